using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// A test of the menus of play: the game's own content on the night road, driven by keys, pad and mouse on the
/// headless host as a player drives them.
/// </summary>
public abstract class InGameMenuTest : EngineTest
{
    private const int Patience = 300;

    protected InGameMenuTest() => NightRoad.Open(() => RunFrames(1));

    protected HeadlessInput Devices => Host.Input;

    protected static InputReceptor Receptor => InputReceptor.Instance!;

    protected static DCScriptletController Switcher => DCScriptletController.Instance!;

    protected static NoSceneSaveData Flags => NoSceneSaveData.Instance!;

    protected static RequestLockPatternID Pattern => Receptor.GetLockPattern();

    protected void RunUntil(Func<bool> done, string what, int limit = Patience) => Host.RunUntil(done, limit, what);

    protected void WaitFor(RequestLockPatternID pattern) => RunUntil(() => Pattern == pattern, "the lock pattern " + pattern);

    /// <summary>A key pressed and let go, and the frames that read it.</summary>
    protected void Tap(Key key)
    {
        Devices.Tap(key);
        RunFrames(2);
    }

    /// <summary>From the search screen by the eye key into the memory screen's main folder.</summary>
    protected void OpenMemoryScreen()
    {
        WaitFor(RequestLockPatternID.SEARCH);
        Tap(Key.E);
        WaitFor(RequestLockPatternID.MEMORY);
    }

    /// <summary>From the main folder by a tab's key into its folder, until its list has come to rest.</summary>
    protected void OpenFolder(Key tab, RequestLockPatternID pattern, ListScroller list)
    {
        Tap(tab);
        WaitFor(pattern);
        RunUntil(() => !list.IsScrolling, "the list to come to rest");
    }

    /// <summary>The mouse moved onto the component, pressed and let go over the next frames.</summary>
    protected void ClickOn(Component component)
    {
        Devices.MoveMouse(WindowPoint(component));
        RunFrames(1);
        Devices.PressMouse();
        RunFrames(1);
        Devices.ReleaseMouse();
        RunFrames(2);
    }

    /// <summary>
    /// A step request sent as the pad sends it, and the frames the list then scrolls for; 0 when it does not
    /// scroll at all.
    /// </summary>
    protected int ScrollFrames(ListScroller list, InputRequestID step, bool isLoop)
    {
        Receptor.Request(step, isLoop);
        var frames = 0;
        while (list.IsScrolling && frames < Patience)
        {
            RunFrames(1);
            frames++;
        }
        RunFrames(1);
        return frames;
    }

    /// <summary>The frames a scroll of that many seconds takes; one for a scroll of no time.</summary>
    protected static int FramesOf(float seconds) =>
        Math.Max(1, (int)Math.Ceiling(seconds / HeadlessHost.FrameSeconds - 1e-3));

    /// <summary>Where the centre of a rectangle is in the window.</summary>
    protected static Vector2 WindowPoint(RectTransform rect)
    {
        var centre = Vector2.Transform(rect.Rect.Center, rect.LocalToCanvas);
        return UIScene.Window(centre.X, centre.Y);
    }

    protected static T Find<T>() where T : Component => All<T>()[0];

    /// <summary>Every component of the type, inactive ones too.</summary>
    protected static List<T> All<T>() where T : Component
    {
        var found = new List<T>();
        Scenes.FindAll(found, true);
        return found;
    }

    protected static Vector2 WindowPoint(Component component) => WindowPoint(RectTransform.Of(component.SceneObject));
}
