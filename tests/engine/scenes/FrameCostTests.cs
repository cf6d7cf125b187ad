/*
 * Runs a thousand components that override the frame, late-frame and step callbacks and expects
 * sixty frames to allocate nothing.
 */
namespace Lamplight.Tests;

public sealed class FrameCostTests : EngineTest
{
    [Fact]
    public void A_frame_with_a_thousand_busy_components_allocates_nothing()
    {
        for (var i = 0; i < 1000; i++)
            new SceneObject("Busy").AddComponent<Busy>();
        // Keeps creation and first starts out of the measured frames.
        RunFrames(10);

        Assert.Equal(0, Allocations.Steady(() => RunFrames(60)));
    }

    public sealed class Busy : Component
    {
        public int Count;

        protected internal override void OnHostFrame() => Count++;
        protected internal override void OnHostLateFrame() => Count++;
        protected internal override void OnHostStep() => Count++;
    }
}
