namespace Lamplight.Game;

/// <summary>The station's tutorial: using the bottle of shrimp.</summary>
public sealed class StationExternalMethods : NCScriptlet
{
    public void SetBottleTutorial() => TutorialRecipes.Queue(TutorialRecipes.Use("Shrimp", "UI_TUTORIAL_BOTTLE1"));
}
