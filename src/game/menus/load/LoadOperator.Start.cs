namespace Lamplight.Game;

// Handing over to play once the loading panel covers the screen.
public sealed partial class LoadOperator
{
    public const float LoadingPoll = 0.1f;

    public void GameStart()
    {
        var switcher = DCScriptletController.Instance;
        if (!(switcher?.IsActive(RegisteredUIID.LOADING) ?? false))
        {
            Invoke(nameof(GameStart), LoadingPoll);
            return;
        }
        var saver = DataSaver.Instance;
        foreach (var summary in summeryList)
        {
            if (summary.isAutoSaveData)
            {
                saver?.Delete(summary);
                break;
            }
        }
        Scenes.Load(newGameScene);
        TitleOperator.ShowHal(TitleOperator.FallMotion);
        switcher.DestroyUI(RegisteredUIID.TITLE_SCREEN);
        switcher.DestroyUI(RegisteredUIID.LOAD_SCREEN);
        saver?.GameStart();
    }

    /// <summary>Continues from the centred slot; one that fails its check leads back to the title.</summary>
    public void GameContinue()
    {
        var switcher = DCScriptletController.Instance;
        if (!(switcher?.IsActive(RegisteredUIID.LOADING) ?? false))
        {
            Invoke(nameof(GameContinue), LoadingPoll);
            return;
        }
        TitleOperator.ShowHal(null);
        if (currentSelectData is { } data && (DataSaver.Instance?.LoadAll(data) ?? false))
        {
            switcher.DestroyUI(RegisteredUIID.TITLE_SCREEN);
            switcher.DestroyUI(RegisteredUIID.LOAD_SCREEN);
            return;
        }
        // Back on the title the list is offered anew, free to move and to take a confirmation again.
        isStarted = false;
        Unlock();
        Hal.Instance?.SceneObject.SetActive(false);
        switcher.ChangeActive(RegisteredUIID.LOADING, false);
        switcher.ChangeActive(RegisteredUIID.TITLE_SCREEN, true);
    }
}
