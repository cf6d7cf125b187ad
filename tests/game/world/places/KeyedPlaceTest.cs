using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>A place played by the keys a player presses: walking to what OK would search and opening its menu.</summary>
public abstract class KeyedPlaceTest : PlaceTest
{
    protected const int Patience = 900;

    protected static RequestLockPatternID Pattern => InputReceptor.Instance!.GetLockPattern();

    protected static ActionOperator Menu => Components.First<ActionOperator>();

    protected static NCDioramaScriptlet? Focus => Components.First<SearchAreaScript>().currentFocusObject;

    /// <summary>The main lines of the tutorial band while it is up, or none.</summary>
    protected static string? Band()
    {
        if (!DCScriptletController.Instance!.IsActive(RegisteredUIID.TUTORIAL_TEXT))
            return null;
        var band = Components.First<TutorialText>();
        return band.textAMain!.Text + "|" + band.textBMain!.Text;
    }

    protected static string Says(string key) => LanguageDictionary.Instance!.GetText(key);

    /// <summary>A key held for a frame and let go, as a finger gives it, and the frames after.</summary>
    protected void Tap(Key key, int frames = 3)
    {
        Host.Input.Press(key);
        RunFrames(1);
        Host.Input.Release(key);
        RunFrames(frames);
    }

    /// <summary>Walks by the arrow keys until OK would search the object.</summary>
    protected void WalkTo(string objectPath)
    {
        var target = At<NCDioramaScriptlet>(objectPath);
        if (Focus == target)
            return;
        var key = target.Transform.Position.X < HalAt.X ? Key.Left : Key.Right;
        Host.Input.Press(key);
        RunUntil(() => Focus == target, $"Hal to come to {objectPath}", Patience);
        Host.Input.Release(key);
        RunFrames(2);
    }

    /// <summary>Opens the action menu on the object by OK, and answers the row names it offers.</summary>
    protected List<string> OpenMenu(string objectPath)
    {
        WalkTo(objectPath);
        Tap(Key.Enter);
        RunUntil(() => Pattern == RequestLockPatternID.ACTION, "the action menu", Patience);
        RunUntil(() => !Menu.controller!.IsScrolling, "the menu to come to rest");
        return Menu.actionCellDatas.ConvertAll(r => r.method!.SceneObject.Name);
    }
}
