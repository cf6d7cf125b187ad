namespace Lamplight.Game;

public partial class FCSceneStartScriptlet
{
    /// <summary>
    /// The scene start's last sequence: exclusive and triggered last, so it runs after the scene's own events and
    /// then ends the hand-over from the last scene.
    /// </summary>
    public class FinishStartEvent : AbstractSequense
    {
        private const string FinishedLine = "FinishStartEvent";

        public bool isOpenSearchScreen;

        public override bool Init() => true;

        public override IEnumerator DoEvent()
        {
            SceneHandOver.End();
            if (Log.IsOn)
                Log.Info(FinishedLine);
            if (isOpenSearchScreen)
                DCScriptletController.Instance?.ChangeActive(RegisteredUIID.SEARCH_SCREEN, true);
            yield return null;
        }

        public void SetOpenSearchScreen(bool isOpenSearchScreen) => this.isOpenSearchScreen = isOpenSearchScreen;
    }
}
