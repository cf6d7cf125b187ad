/*
 * Shows that FCDependentBehabiour works out the active state of its switchTarget from its targets
 * as frames run, and hides it when the list is empty or every target is itself inactive.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class DependentObjectTests : UITest
{
    private FCDependentBehabiour dependent = null!;
    private SceneObject shown = null!;
    private readonly SceneObject[] targets = new SceneObject[2];

    public DependentObjectTests() => StartWith((b, canvas) =>
    {
        var holder = b.Root("Holder");
        dependent = holder.AddComponent<FCDependentBehabiour>();
        shown = b.Root("Shown");
        dependent.switchTarget = shown;
        var parent = b.Root("Parent");
        targets[0] = b.Child(parent, "A");
        targets[1] = b.Root("B");
    });

    [Fact]
    public void The_object_shows_exactly_while_a_target_is_active_in_itself_whatever_its_parents()
    {
        RunFrames(1);
        Assert.False(shown.ActiveSelf);

        dependent.targets.AddRange(targets);
        // B is off in itself while A only loses its parent, so A's own flag stays true and that
        // one target is enough to show the object.
        targets[1].SetActive(false);
        targets[0].Transform.Parent!.SceneObject.SetActive(false);
        RunFrames(1);
        Assert.True(shown.ActiveSelf);

        targets[0].SetActive(false);
        RunFrames(1);
        Assert.False(shown.ActiveSelf);
    }
}
