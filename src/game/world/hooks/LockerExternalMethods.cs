namespace Lamplight.Game;

/// <summary>The lockers' tutorial: the eye, then the memories.</summary>
public sealed class LockerExternalMethods : NCScriptlet
{
    public void SetMemoryTutorial() => TutorialRecipes.Queue(
        TutorialRecipes.Button(TutorialRecipes.Eye, TutorialRecipes.Eye, TutorialRecipes.Eye, "UI_TUTORIAL_MEMORY1"),
        TutorialRecipes.Button("Memory", "MenuMemory", "ToHand", "UI_TUTORIAL_MEMORY2"));
}
