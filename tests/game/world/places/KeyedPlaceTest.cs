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

    /// <summary>How many frames a read through talks may take in this place.</summary>
    protected virtual int ReadPatience => Patience;

    /// <summary>Chooses a row of the open action menu by the arrows and OK, and waits for its script to start.</summary>
    protected MultiMethodScript Pick(string row)
    {
        var rows = Menu.actionCellDatas.ConvertAll(r => r.method!.SceneObject.Name);
        Assert.Contains(row, rows);
        var script = Menu.actionCellDatas[rows.IndexOf(row)].method!;
        for (var i = 0; i < rows.IndexOf(row); i++)
            Tap(Key.Down, 20);
        Tap(Key.Enter);
        RunUntil(() => script.alive || !script.first, $"{row} to start", 120);
        return script;
    }

    /// <summary>Opens the action menu on the object and picks the row.</summary>
    protected MultiMethodScript Choose(string objectPath, string row)
    {
        OpenMenu(objectPath);
        return Pick(row);
    }

    /// <summary>Reads on until done: Back leaves a new memory's meditation screen, OK pages everything else.</summary>
    protected void ReadUntil(Func<bool> done, string what, int? limit = null) =>
        RunUntil(() =>
        {
            if (done())
                return true;
            Tap(Pattern == RequestLockPatternID.MEDITATION ? Key.Escape : Key.Enter, 8);
            return false;
        }, what, limit ?? ReadPatience);

    /// <summary>Picks the row of the open menu and reads on until Hal can walk again.</summary>
    protected void PickAndRead(string row)
    {
        var script = Pick(row);
        ReadUntil(() => !script.alive && Pattern == RequestLockPatternID.SEARCH, row + " to end");
    }

    /// <summary>Opens the menu on the object, picks the row and reads on until Hal can walk again.</summary>
    protected void Search(string objectPath, string row)
    {
        OpenMenu(objectPath);
        PickAndRead(row);
    }
}
