namespace Lamplight.Game;

/// <summary>A sequence that shows one talk in the talk window and then calls its callback.</summary>
public sealed class TalkerEvent : AbstractSequense
{
    public string[] texts = [];

    public RequestLockPatternID requestLockPatternID = RequestLockPatternID.TEXTBOX;

    public bool noLog;

    /// <summary>The texts are ready texts, not keys.</summary>
    public bool rawText = true;

    /// <summary>Called when the talk has ended.</summary>
    public Action? callback;

    public void SetData(string[] texts, bool noLog, bool rawText, RequestLockPatternID requestLockPatternID)
    {
        this.texts = texts;
        this.noLog = noLog;
        this.rawText = rawText;
        this.requestLockPatternID = requestLockPatternID;
    }

    public void SetCallback(Action callback) => this.callback = callback;

    public void StopTalk() => Kill();

    public override bool Init() => true;

    public override IEnumerator DoEvent()
    {
        if (TalkText.Instance is { } window)
            yield return window.TalkWithOption(texts, noLog, rawText, requestLockPatternID, null, false);
        callback?.Invoke();
    }

    public override void OnCanceled()
    {
        base.OnCanceled();
        TalkText.Instance?.Clean();
    }
}
