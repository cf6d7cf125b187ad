using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

// The station: the bottle of shrimp, the stationmaster fed and heard out, the ticket and the trolley.
public abstract partial class Playthrough
{
    // Where the trolley stands at the near platform and at the far one.
    private const float NearDock = 250f;
    private const float FarDock = 310f;
    private const float NearEdge = 210f;
    private const int TrolleyPatience = 900;

    /// <summary>From the concourse to the alley down the far platform's stair, with the ticket remembered and the timetable read.</summary>
    protected void InTheStation()
    {
        Assert.True(Flags.getBoolValue(STORY_BEEN_STATION));
        Do("Kiosk", "Take");
        Assert.True(Flags.getBoolValue(ITEM_HAS_BOTTLE));

        // The band teaches the use key, by which a shrimp is tipped out of the bottle.
        RunUntil(() => Tutorial.Step is not null, "the bottle's lesson");
        AsTheBandSays("UI_TUTORIAL_BOTTLE1_0000");
        RunUntil(() => Tutorial.Step is null, "the bottle's lesson to end");

        // The shut gate turns Hal back while the stationmaster paces behind it, too hungry to look up; a shrimp
        // tipped out there brings him through to eat.
        Walk(Key.Right, () => Pattern == RequestLockPatternID.TEXTBOX, "the shut gate to speak");
        ReadThrough();
        Use();
        RunUntil(() => Pattern == RequestLockPatternID.TEXTBOX, "the stationmaster to eat and speak", TrolleyPatience);
        ReadThrough();
        Assert.True(Flags.getBoolValue(STORY_WAKEUP_PENGUIN));
        Assert.Null(Tutorial.Step);
        // 195 sees that the stationmaster has more to say.
        Assert.Contains("STATION_MASTER_0115", TalkLog());

        // Fed, he is heard out about the girl on the bench: the goodbye that the night asks of Hal later.
        Do("Gate", "Talk");
        Assert.True(Flags.getBoolValue(STORY_PENGUIN_TALKED_1));
        TakeABreak();

        Do("TicketMachine", "Remember");
        Assert.True(Flags.getBoolValue(MEMORY_HAS_TICKETMACHINE));
        RideTheTrolley();
        Do("Timetable", "Look");
        Assert.True(Flags.getBoolValue(STORY_KNOW_TRAIN));
        WalkOn(Key.Right, "AlleyScene");
    }

    /// <summary>To the platform's edge, on to the trolley when it stands there, over the tracks and off on the far side.</summary>
    private void RideTheTrolley()
    {
        var trolley = PlaceTest.At("Rail/Trolley").Transform;
        Walk(Key.Right, () => HalAt.X >= NearEdge, "Hal to come to the platform's edge");
        RunUntil(() => MathF.Abs(trolley.Position.X - NearDock) < 0.5f, "the trolley at the near platform", TrolleyPatience);
        Walk(Key.Right, () => Hal.linkTransform == trolley, "Hal to step on the trolley");
        RunUntil(() => MathF.Abs(trolley.Position.X - FarDock) < 0.5f, "the trolley at the far platform", TrolleyPatience);
        Walk(Key.Right, () => Hal.linkTransform is null && Hal.footCollider!.isGround, "Hal to step off on the far platform");
    }
}
