namespace Lamplight.Game;

/// <summary>Hal's room's hooks: the gallery tutorial, and Hal asleep, fallen, hidden or shown at once.</summary>
public sealed class MyRoomExternalMethods : NCScriptlet
{
    public void SetGalleryTutorial() => TutorialRecipes.Queue(
        TutorialRecipes.Button(TutorialRecipes.Eye, TutorialRecipes.Eye, TutorialRecipes.Eye, "UI_TUTORIAL_GALLERY1"),
        TutorialRecipes.Button("Gallery", "MenuGallery", "ToGallery", "UI_TUTORIAL_GALLERY2"),
        TutorialRecipes.ListChoice("UI_TUTORIAL_GALLERY3"));

    public void HalSleep() => HalHooks.Pose(HalHooks.SleepIdle);

    public void HalFall() => HalHooks.Pose(HalHooks.FallIdle);

    public void InvisibleHal() => HalHooks.FadeOut(0f, Ease.OutExpo);

    public void VisibleHal() => HalHooks.FadeIn(0f, Ease.OutExpo);
}
