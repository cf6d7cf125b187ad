/*
 * Gives events parameterless calls that queue tutorial steps, break or restore the talk window,
 * and change Hal's state. The tutorial methods build their steps and hand them to
 * TutorialRecipes.Queue, which appends them in argument order; the other methods act at once
 * through TalkHooks, HalHooks or Hal himself.
 */
using Condition = Lamplight.Game.ThresholdCommandSet<float>.CONDITIONS;

namespace Lamplight.Game;

/// <summary>
/// The school road's hooks: the first tutorials (moving, searching, the talk log), the broken talk window, and
/// Hal waiting in place, hidden or fallen.
/// </summary>
public sealed class SchoolRoadExternalMethods : NCScriptlet
{
    /// <summary>Triggered when the last step of the remain tutorial is done.</summary>
    public MultiMethodScript? rememberEvent;

    public void SetMoveTutorial() => TutorialRecipes.Queue(TutorialRecipes.Move());

    public void SetSearchTutorial()
    {
        var search = new RequestCommandSet(InputRequestID.SEARCH).SetActionIds("OK", "Left", "Right", "", "")
            .SetIcon1(TutorialRecipes.SearchIcon)
            .SetDescriptionID1("UI_TUTORIAL_SEARCH1_0000").SetDescriptionID2("UI_TUTORIAL_SEARCH1_0010");
        // These requests are let through while the step still waits for SEARCH; Condition.ALL
        // admits the stick at any value, so Hal can walk to the spot.
        search.allowCommands.Add(new FloatCommandSet(InputRequestID.AXIS_X, 0f, Condition.ALL));
        search.allowCommands.Add(new RequestCommandSet(InputRequestID.OK));
        search.allowCommands.Add(new RequestCommandSet(InputRequestID.ANYKEY));
        TutorialRecipes.Queue(search, TutorialRecipes.ListChoice("UI_TUTORIAL_SEARCH2"));
    }

    public void SetRemainTutorial()
    {
        // The callback hangs on this step alone, so it must stay last in the queue for the event
        // to follow both log steps.
        var top = new RequestCommandSet(InputRequestID.TOP).SetActionId1("Top").SetIcon1("Top")
            .SetDescriptionID1("UI_TUTORIAL_REMAIN_LOG_0000").SetDescriptionID2("UI_TUTORIAL_REMAIN_LOG_0010")
            .SetCallbackEvent(rememberEvent);
        TutorialRecipes.Queue(TutorialRecipes.LogEye(), TutorialRecipes.LogMenu(), top);
    }

    public void BreakText() => TalkHooks.Break();

    public void UnBreakText() => TalkHooks.UnBreak();

    public void EnableBlueShoesWaitMode() => SetBlueShoesWait(true);

    public void DisableBlueShoesWaitMode() => SetBlueShoesWait(false);

    /// <summary>
    /// Zero seconds hides him at once, without a visible fade.
    /// </summary>
    public void HideHal() => HalHooks.FadeOut(0f, Ease.Unset);

    public void UnHideHal() => HalHooks.FadeIn(0f, Ease.Unset);

    public void FallHal() => HalHooks.Pose(HalHooks.FallIdle);

    /// <summary>
    /// Without a Hal instance the wish is dropped, not kept for a later one.
    /// </summary>
    private static void SetBlueShoesWait(bool wait)
    {
        if (Hal.Instance is { } hal)
            hal.isBlueShoesWait = wait;
    }
}
