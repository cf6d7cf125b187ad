using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

// The bridge: east through the parting fog to the bench, Sakura named, and carried home at daybreak.
public abstract partial class Playthrough
{
    /// <summary>Over the bridge, stopping for every word the fog and the far bank have, to the girl on the bench.</summary>
    protected void OverTheBridge()
    {
        Assert.True(Flags.getBoolValue(STORY_BEEN_OPPOSITEROAD));
        var sakura = Thing("Sakura");
        while (SearchIconOver != sakura)
        {
            Walk(Key.Right, () => !Exploring || SearchIconOver == sakura, "the next word on the bridge, or the bench");
            if (!Exploring)
                ReadThrough();
        }
        Do("Sakura", "Look");
        Assert.True(Flags.getBoolValue(STORY_SAKURA_ANSWERED));
        TakeABreak();
    }

    /// <summary>Carries her home, and reads the ending through its end roll until the title is back.</summary>
    protected void CarrySakuraHome()
    {
        WalkTo("Sakura");
        Search();
        Choose("Carry");
        RunUntil(() =>
        {
            if (Scenes.ActiveScene.Name == TitleScene && Pattern == RequestLockPatternID.TITLE)
                return true;
            Note();
            if (Pattern == RequestLockPatternID.TEXTBOX && !Switcher.IsActive(RegisteredUIID.ENDROLL_SCREEN))
                Tap(Key.Enter);
            RunFrames(FramesPerRead);
            return false;
        }, "the end roll to give back the title", 14000);
    }
}
