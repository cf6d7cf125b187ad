namespace Lamplight.Game;

/// <summary>
/// The talk window: shows a talk, a list of text keys or ready texts, one page after another, typed out
/// character by character with the speaker's portrait, voice and blips, paged by the any key or by given
/// times, and written to the talk log. A broken look, another frame and a reddish text of one page, serves
/// the glitches of the story.
/// </summary>
public sealed partial class TalkText : FCSingletonScriptlet<TalkText>, IVoidRequestHandler
{
    /// <summary>The speaker whose portrait stands in for a text without one of its own.</summary>
    public const string AlphaIconID = "ALPHA";

    private const string AnyKeyLine = "AnyKeyが押されました。";

    /// <summary>The text area of the normal look.</summary>
    public UIText? uiText;

    /// <summary>The text area of the broken look.</summary>
    public UIText? bugText;

    public UIImage? uiIcon;

    /// <summary>The window frame, which shows one of the two looks.</summary>
    public UIImage? TextBox;

    public Sprite? normalSprite;

    public Sprite? bugSprite;

    /// <summary>Fades the portrait.</summary>
    public CanvasGroup? iconGroup;

    /// <summary>The backdrop behind the window.</summary>
    public UIImage? talkTextBack;

    /// <summary>The marker that asks for the next page.</summary>
    public SceneObject? nextRing;

    /// <summary>Seconds per character at text speed 1.</summary>
    public float intervalForCharacterDisplay = 0.01f;

    /// <summary>The keys, or texts, still to show, head first.</summary>
    public List<string> readTextIDs = [];

    /// <summary>The looped speaker voice of the current text; none when empty.</summary>
    public string voiceName = "";

    /// <summary>The blip table of the current speaker.</summary>
    public VoiceDictionary? voiceData;

    public bool isBreak;

    public string currentText = "";

    /// <summary>An any key arrived; the talk reads and clears it.</summary>
    public bool nextTrigger;

    /// <summary>While on, nothing is written to the talk log.</summary>
    public bool deleteLogMode;

    /// <summary>The characters during which a looped speaker voice is muted.</summary>
    public char[] silenceCharJp =
    [
        ' ', '\u3000', '\u3001', '\u3002', '\u2026', '\u30FB', '"', '[', ']', '\u300C', '\u300D', '\uFF08', '\uFF09',
        '!', '?', '.',
    ];

    public override void FCStart()
    {
        base.FCStart();
        InputReceptor.Instance?.AddVoidHandler(InputRequestID.ANYKEY, this);
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        if (!QuitScript.applicationIsQuitting)
            InputReceptor.Instance?.RemoveVoidHandler(InputRequestID.ANYKEY, this);
    }

    /// <summary>Shows the talk with the default options: keys, logged, paged by the any key.</summary>
    public IEnumerator Talk(string[] textids)
    {
        yield return TalkWithOption(textids, false, false, RequestLockPatternID.TEXTBOX, null, false);
    }

    /// <summary>The any key turns the page, but only while the talk window's lock pattern holds.</summary>
    public void Request(InputRequestID requestKey, bool isLoop)
    {
        if (requestKey != InputRequestID.ANYKEY || InputReceptor.Instance?.GetLockPattern() != RequestLockPatternID.TEXTBOX)
            return;
        if (onLog && Log.IsOn)
            Log.Info(AnyKeyLine, this);
        nextTrigger = true;
    }

    public void Break()
    {
        if (TextBox is not null)
            TextBox.Sprite = bugSprite;
        isBreak = true;
    }

    public void UnBreak()
    {
        if (TextBox is not null)
            TextBox.Sprite = normalSprite;
        isBreak = false;
    }

    /// <summary>Empties both text areas and the queue, as when a talk is cancelled.</summary>
    public void Clean()
    {
        if (uiText is not null)
            uiText.Text = "";
        if (bugText is not null)
            bugText.Text = "";
        readTextIDs.Clear();
    }

    public void setTexts(string[] texts)
    {
        readTextIDs.Clear();
        readTextIDs.AddRange(texts);
    }

    /// <summary>Whether a looped voice keeps silent on the character; a plain space only while the voice is not playing.</summary>
    public bool IsSilenceWord(char target)
    {
        if (target == ' ' && SEPlayer.Instance?.IsPlayingLoopVoice() == true)
            return false;
        return Array.IndexOf(silenceCharJp, target) >= 0;
    }
}
