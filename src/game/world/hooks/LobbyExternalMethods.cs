namespace Lamplight.Game;

/// <summary>The lobby's tutorials: the talk log, the hidden object and the blue book.</summary>
public sealed class LobbyExternalMethods : NCScriptlet
{
    /// <summary>The value a found hidden object sends to finish its tutorial.</summary>
    public const string FindObject = "FindObject";

    public void SetLogTutorial() => TutorialRecipes.Queue(TutorialRecipes.LogEye(), TutorialRecipes.LogMenu());

    public void SetHideObjectTutorial()
    {
        var seek = new RequestCommandSet(FindObject).SetActionIds("OK", "Left", "Right", "", "")
            .SetIcon1(TutorialRecipes.SearchIcon)
            .SetDescriptionID1("UI_TUTORIAL_HIDEANDSEEK_0000").SetDescriptionID2("UI_TUTORIAL_HIDEANDSEEK_0010");
        seek.allowAll = true;
        TutorialRecipes.Queue(seek);
    }

    public void SetClearHideTutorial() => InputReceptor.Instance?.SpecifyCommand(FindObject);

    public void SetBlueBookTutorial() => TutorialRecipes.Queue(TutorialRecipes.Use("BlueBook", "UI_TUTORIAL_ITEM4"));
}
