/*
 * Makes one component change the scene from inside its own update hook and checks, through
 * Journal, when each change takes hold. The Actor's OnUpdate creates, destroys, deactivates and
 * reparents within a single frame; the lines of that frame and of the next are then compared with
 * exact lists.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class CallbackChangeTests : FrameworkTest
{
    [Fact]
    public void Objects_created_destroyed_deactivated_and_reparented_inside_a_frame_hook_take_effect_in_order()
    {
        DefineScene("Busy", b =>
        {
            BaseSystem(b);
            Driven.On(b.Root("Actor"), "actor");
            Driven.On(b.Root("Doomed"), "doomed");
            Driven.On(b.Root("Sleeper"), "sleeper");
            Driven.On(b.Root("Mover"), "mover");
            b.Root("Closet").SetActive(false);
        });
        LoadAndStart("Busy");
        var closet = FindRoot("Closet");
        Find<Driven>("Actor").OnUpdate = actor =>
        {
            // Unhooks itself first, so the second frame doesn't repeat the changes.
            actor.OnUpdate = null;
            new SceneObject("Newcomer").AddComponent(new Driven { Label = "new" });
            EngineObject.Destroy(SceneObject.Find("Doomed"));
            SceneObject.Find("Sleeper")!.SetActive(false);
            SceneObject.Find("Mover")!.Transform.SetParent(closet.Transform);
        };
        Journal.Lines.Clear();

        RunFrames(1);

        // The doomed member goes at the frame's end; the newcomer is created at once and starts next frame.
        Assert.Equal(["actor.update", "new.awake", "doomed.update", "actor.late", "doomed.late", "doomed.destroy"],
            WithoutSteps());
        Journal.Lines.Clear();

        RunFrames(1);

        Assert.Equal(["new.start", "actor.update", "new.update", "actor.late", "new.late"], WithoutSteps());
        // The sequencer, Actor, Sleeper, Mover and Newcomer make five: an inactive member keeps
        // its place, the destroyed one doesn't.
        Assert.Equal(5, Driver.LineUpCount);
    }

    /// <summary>
    /// Fixed steps are left out because their number in a frame isn't what these lists pin down.
    /// </summary>
    private static List<string> WithoutSteps() =>
        Journal.Lines.FindAll(l => !l.EndsWith(".fixed", StringComparison.Ordinal));

    /// <summary>
    /// Compares names only, so a root that is switched off is found too.
    /// </summary>
    private static SceneObject FindRoot(string name)
    {
        var scene = Scenes.ActiveScene;
        for (var i = 0; i < scene.RootCount; i++)
        {
            if (scene.GetRoot(i).Name == name)
                return scene.GetRoot(i);
        }
        throw new InvalidOperationException($"No root '{name}'.");
    }
}
