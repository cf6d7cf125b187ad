/*
 * Pins down the order of component callbacks: create and enable inside the call that makes an
 * object active, start and frame once a frame runs, disable and destroy on the way out. Probes
 * append lines such as "a.create" to the static Probe.Journal, and the tests compare that list or
 * positions in it. Lines present before RunFrames were therefore written synchronously. Hooks such
 * as OnFrame let a test change the scene in the middle of a walk.
 */
namespace Lamplight.Tests;

public sealed class LifecycleTests : EngineTest
{
    /// <summary>
    /// The journal is static and outlives a test, so lines left by an earlier one would break the
    /// exact comparisons.
    /// </summary>
    public LifecycleTests() => Probe.Journal.Clear();

    [Fact]
    public void A_template_is_whole_before_the_first_create_and_starts_wait_for_the_frame()
    {
        Probe? seenFromA = null;
        var template = new CodeTemplate(b =>
        {
            var root = b.Root("Root");
            var a = Probe.On(root, "a");
            var child = b.Child(root, "Child");
            var c = Probe.On(child, "c");
            // Runs during a's create, before c has had its own; finding c here shows that the
            // whole tree was built before the first callback.
            a.OnCreate = p => seenFromA = p.SceneObject.Transform.Find("Child")!.SceneObject.GetComponent<Probe>();
            _ = c;
        });

        SceneObject.Instantiate(template);

        Assert.Equal("c", seenFromA?.Label);
        Assert.Equal(["a.create", "a.enable", "c.create", "c.enable"], Probe.Journal);
        RunFrames(1);
        Assert.Equal(["a.create", "a.enable", "c.create", "c.enable", "a.start", "c.start", "a.frame", "c.frame"],
            Probe.Journal);
    }

    [Fact]
    public void An_inactive_object_is_created_when_it_first_becomes_active()
    {
        var obj = new SceneObject("Sleeper");
        obj.SetActive(false);
        Probe.On(obj, "p");
        RunFrames(2);
        Assert.Empty(Probe.Journal);

        obj.SetActive(true);
        Assert.Equal(["p.create", "p.enable"], Probe.Journal);
        obj.SetActive(false);
        Assert.Equal("p.disable", Probe.Journal[^1]);
        RunFrames(1);
        // The object was enabled and disabled with no frame between, so p is still owed its start.
        // It gets it once, after the next enable.
        Assert.DoesNotContain("p.start", Probe.Journal);
        obj.SetActive(true);
        RunFrames(1);
        Assert.Equal(["p.create", "p.enable", "p.disable", "p.enable", "p.start", "p.frame"], Probe.Journal);
    }

    [Fact]
    public void Activation_runs_down_the_tree_inside_the_call_and_reparenting_follows_the_new_parent()
    {
        var off = new SceneObject("Off");
        off.SetActive(false);
        var on = new SceneObject("On");
        var child = new SceneObject("Child");
        Probe.On(child, "k");
        // Drops the create and enable lines written when the probe was added to an active object.
        Probe.Journal.Clear();

        child.Transform.SetParent(off.Transform);
        Assert.Equal(["k.disable"], Probe.Journal);
        Assert.False(child.ActiveInHierarchy);

        child.Transform.SetParent(on.Transform);
        Assert.Equal(["k.disable", "k.enable"], Probe.Journal);

        on.SetActive(false);
        Assert.Equal("k.disable", Probe.Journal[^1]);
    }

    [Fact]
    public void Destruction_takes_effect_at_the_end_of_the_frame_disable_then_destroy()
    {
        var obj = new SceneObject("Doomed");
        var child = new SceneObject("Child");
        child.Transform.SetParent(obj.Transform);
        var p = Probe.On(obj, "p");
        Probe.On(child, "c");
        var killer = Probe.On(new SceneObject("Killer"), "k");
        RunFrames(1);
        Probe.Journal.Clear();

        killer.OnFrame = _ =>
        {
            EngineObject.Destroy(obj);
            Assert.True(obj.IsAlive);
        };
        RunFrames(1);

        Assert.False(obj.IsAlive);
        Assert.False(child.IsAlive);
        Assert.False(p.IsAlive);
        // Without the killer's lines, what remains shows both disables coming before either
        // destroy, parent before child each time.
        var ownLines = Probe.Journal.FindAll(l => !l.StartsWith("k.", StringComparison.Ordinal));
        Assert.Equal(["p.frame", "c.frame", "p.disable", "c.disable", "p.destroy", "c.destroy"], ownLines);
    }

    [Fact]
    public void Objects_made_destroyed_and_moved_inside_callbacks_keep_every_walk_sound()
    {
        var parent = new SceneObject("Parent");
        var worker = Probe.On(new SceneObject("Worker"), "w");
        var victim = Probe.On(new SceneObject("Victim"), "v");
        SceneObject? made = null;
        var frames = 0;
        worker.OnFrame = _ =>
        {
            // Only the first call changes the scene: frames is 0 when compared and 1 afterwards,
            // so the second frame returns here.
            if (frames++ != 0)
                return;
            made = new SceneObject("Made");
            Probe.On(made, "m");
            EngineObject.Destroy(victim.SceneObject);
            // Destroy leaves the victim alive until the frame ends, so it can still be switched
            // off, and that must keep it out of the walk in progress.
            victim.SceneObject.SetActive(false);
            worker.SceneObject.Transform.SetParent(parent.Transform);
        };
        RunFrames(1);
        Assert.Contains("m.create", Probe.Journal);
        Assert.DoesNotContain("m.start", Probe.Journal);
        // Searches the journal from the first w.frame to its end. The victim was added after the
        // worker, so its turn would have come later in the same walk.
        Assert.DoesNotContain("v.frame", Probe.Journal.GetRange(Probe.Journal.IndexOf("w.frame"),
            Probe.Journal.Count - Probe.Journal.IndexOf("w.frame")));
        Assert.False(victim.IsAlive);

        RunFrames(1);
        Assert.Contains("m.start", Probe.Journal);
        Assert.Equal(parent.Transform, worker.Transform.Parent);
        // The worker changed parent during its own frame; two lines over two frames show it was
        // neither skipped nor visited twice.
        Assert.Equal(2, Probe.Journal.FindAll(l => l == "w.frame").Count);
    }

    [Fact]
    public void A_start_never_runs_inside_another_callback()
    {
        var outer = Probe.On(new SceneObject("Outer"), "o");
        outer.OnStart = _ => Probe.On(new SceneObject("Inner"), "i");
        RunFrames(1);
        var oStart = Probe.Journal.IndexOf("o.start");
        var iStart = Probe.Journal.IndexOf("i.start");
        Assert.True(oStart >= 0 && iStart > oStart);
        // Inner's create and enable run inside Outer's start and follow it directly, while its own
        // start has to wait until that callback is over.
        Assert.Equal(["i.create", "i.enable"], Probe.Journal.GetRange(oStart + 1, 2));
    }

    [Fact]
    public void A_callback_that_throws_is_logged_with_the_path_and_the_frame_goes_on()
    {
        var parent = new SceneObject("Parent");
        var bad = new SceneObject("Bad");
        bad.Transform.SetParent(parent.Transform);
        Probe.On(bad, "b").OnFrame = _ => throw new InvalidOperationException("boom");
        Probe.On(new SceneObject("Good"), "g");
        string? logged = null;
        // Keeps the first message only, so a later one cannot replace the text being checked.
        Log.MessageLogged += m => logged ??= m.Text;
        ExpectError("boom");

        RunFrames(1);

        Assert.Contains("g.frame", Probe.Journal);
        Assert.Contains("Parent/Bad", logged);
    }

    [Fact]
    public void A_copy_of_a_live_object_points_into_itself()
    {
        var original = new SceneObject("Original");
        var child = new SceneObject("Child");
        child.Transform.SetParent(original.Transform);
        var holder = original.AddComponent<Holder>();
        holder.target = child.Transform;
        holder.numbers = [1, 2];
        // Despite the field's name this points at the original's own root, so the copy is expected
        // to point at the copy's root.
        holder.outside = original.Transform;

        var copy = SceneObject.Instantiate(original);
        var copied = copy.GetComponent<Holder>()!;

        Assert.Same(copy.Transform.Find("Child"), copied.target);
        Assert.NotSame(holder.numbers, copied.numbers);
        Assert.Equal([1, 2], copied.numbers);
        Assert.Same(copy.Transform, copied.outside);
    }

    public sealed class Holder : Component
    {
        public Transform? target;
        public Transform? outside;
        public List<int> numbers = [];
    }
}
