using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// A test on the talk window as the game's content makes it, with the game's input, sound, texts and talk log,
/// and a table of lines of its own for the speakers.
/// </summary>
public abstract class TalkWindowTest : ReceptorTest
{
    protected const string Three = "TALK_THREE";
    protected const string Sakura = "TALK_SAKURA";
    protected const string Mark = "TALK_MARK";

    // Long enough for three pages of the window in English; the other languages hold a line each.
    private const string ThreePages =
        "The street lamps are going out one by one, but the ground under my feet is still bright, as if someone " +
        "walked ahead of me and left the light behind. I think something I forgot is waiting at the end of this " +
        "road. I can't remember what it is, but my pocket feels a little warm, and the wind smells of rain. " +
        "Let's walk a little further. The night is long, and the houses are asleep, but I don't think I'm alone " +
        "here. Somewhere a window is still lit. Somewhere someone is still awake and listening for my steps. " +
        "When I reach the bridge I will stop and count the lamps that are left, and then I will know the way.";

    private static readonly Entity_Text.Param[] Rows =
    [
        new(Three, "HAL", ["街灯がひとつずつ消えていく。", ThreePages, "路灯", "路燈", "가로등", "Réverbères", "Laternen", "Lampioni", "Farolas"]),
        new(Sakura, "SAKURA", ["そこにいるの？", "Are you there?", "你在吗？", "你在嗎？", "거기 있어?", "Tu es là ?", "Bist du da?", "Ci sei?", "¿Estás ahí?"]),
        new(Mark, "HAL", ["^", "^", "^", "^", "^", "^", "^", "^", "^"]),
    ];

    protected TalkWindowTest()
    {
        GameStart.UseContent(Path.GetDirectoryName(Path.GetDirectoryName(GameBindings.Path))!);
        Input.UseBindings(GameBindings.Load());
        new SceneObject("Panels").AddComponent<DCScriptletController>();
        foreach (var part in new[] { "templates/InputServices", "templates/Sound", "templates/Language", "templates/Pockets", "templates/TalkWindow" })
            SceneObject.Instantiate(Assets.Load<Template>(part)!);
        RunFrames(2);
        Texts.textInfos.Add(new Entity_Text("TalkTests", [.. Rows]));
        Texts.ChangeLanguage("FontPixel_en", false);
    }

    protected static TalkText Window => TalkText.Instance!;

    protected static LanguageDictionary Texts => LanguageDictionary.Instance!;

    protected static List<string> TalkLog => LogPocket.Instance!.GetLogs();

    protected static bool BoxOpen => DCScriptletController.Instance!.IsActive(RegisteredUIID.TEXT_BOX);

    protected static bool RingShown => Window.nextRing!.ActiveSelf;

    /// <summary>Starts a talk on the window itself, as an event would run it inside its own routine.</summary>
    protected static Routine Talk(string[] texts, bool noLog = false, bool rawText = false,
        RequestLockPatternID pattern = RequestLockPatternID.TEXTBOX, float[]? times = null) =>
        Window.StartRoutine(Window.TalkWithOption(texts, noLog, rawText, pattern, times, false));

    /// <summary>Presses Enter whenever a page waits for it, until the talk ends.</summary>
    protected void PageThrough(Routine talk, int maxFrames = 60 * 60)
    {
        for (var frame = 0; talk.IsRunning && frame < maxFrames; frame++)
        {
            if (RingShown)
                Host.Input.Tap(Key.Enter);
            RunFrames(1);
        }
        Assert.False(talk.IsRunning, "The talk did not end.");
    }

    protected void Press() => Host.Input.Tap(Key.Enter);
}
