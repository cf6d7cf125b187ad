/*
 * Runs a crowd of counting components through the frame driver and requires that steady frames
 * allocate no memory, then checks the counters so that an idle driver can't pass.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class DrivenFrameCostTests : FrameworkTest
{
    private const int Members = 1000;

    [Fact]
    public void A_frame_driving_a_thousand_members_allocates_nothing()
    {
        DefineScene("Crowd", b =>
        {
            BaseSystem(b).AddComponent<BaseScript>();
            for (var i = 0; i < Members; i++)
                b.Root("Member").AddComponent<Counter>();
            for (var i = 0; i < 20; i++)
                Seq.On(b.Root("Idle"), "idle");
        });
        LoadAndStart("Crowd");
        // The two extra are the sequencer and BaseScript; the idle sequences don't join the
        // driver's lineup.
        Assert.Equal(Members + 2, Driver.LineUpCount);
        // Lets first-use allocations happen before measuring starts.
        RunFrames(10);

        Assert.Equal(0, Allocations.Steady(() => RunFrames(60)));
        // The first of the 251 updates comes from the driving frame in LoadAndStart: 1 + 10 + 240.
        var member = Find<Counter>("Member");
        // Ten frames, then four runs of sixty while measuring, each updating every member once.
        Assert.Equal(251, member.Updates);
        Assert.Equal(251, member.LateUpdates);
        Assert.True(member.Steps >= 250);
    }

    public sealed class Counter : FCScriptlet
    {
        public int Updates;
        public int Steps;
        public int LateUpdates;

        public override void FCUpdate() => Updates++;
        public override void FCFixedUpdate() => Steps++;
        public override void FCLateUpdate() => LateUpdates++;
    }
}
