/*
 * Waits on the title screen for input and turns it into a mode change, an exit or an unlock.
 * StartOnEnabledUIID empties the letter buffer, and EndOnEnabledUIID registers the input handlers,
 * so Request hears nothing before that. Request only sets isNext or isQuit; the operator learns of
 * the choice when it polls GetGameMode each frame. EndOnDisabledUIID takes the handlers away
 * again.
 */
using System.Text;

namespace Lamplight.Game;

/// <summary>
/// The mini-game's title on the television: OK goes on to deck selection, BACK leaves through the scene's
/// "GameQuit" event, and the directions fill a buffer of eight letters in which six codes unlock six cards.
/// </summary>
public sealed partial class TitleMode : VoltaGameMode, IVoidRequestHandler
{
    public const int CodeLength = 8;

    private const string Music = "TitleOfVolta";
    private const string TvScreen = "VoltaTVScreen";
    private const float TvOpenLevel = 0.5f;
    private const float TvRestLevel = 0.25f;
    private const float TvEaseTime = 0.5f;

    /// <summary>
    /// Registered and removed from this one list, so the two always match.
    /// </summary>
    private static readonly InputRequestID[] Requests =
    [
        InputRequestID.OK, InputRequestID.BACK, InputRequestID.EXIT, InputRequestID.LEFT,
        InputRequestID.RIGHT, InputRequestID.DOWN, InputRequestID.UP,
    ];

    public bool isNext;
    /// <summary>
    /// Nothing in this class sets it back: after a quit, requests are ignored and the title stays
    /// the current mode.
    /// </summary>
    public bool isQuit;
    /// <summary>
    /// The latest letters, oldest first; Request keeps it at eight or fewer.
    /// </summary>
    public readonly StringBuilder command = new(CodeLength);

    public TitleMode(RegisteredUIID id) : base(id)
    {
    }

    public override void OnStart(RegisteredUIID prevScreen)
    {
        Screens?.ChangeActive(RegisteredUIID.SEARCH_SCREEN, false);
        // UNKNOWN comes from the operator's first start, when there is no earlier mode's screen to
        // change from.
        if (prevScreen == RegisteredUIID.UNKNOWN)
        {
            Screens?.ChangeActive(voltaScreen, true);
            GC.Collect();
        }
        else
        {
            Screens?.ChangeScreen(prevScreen, voltaScreen);
        }
    }

    /// <summary>
    /// OK is dropped as soon as the mode is left; the other requests wait for EndOnDisabledUIID.
    /// </summary>
    public override void OnFinish() => InputReceptor.Instance?.RemoveVoidHandler(InputRequestID.OK, this);

    public override void VoltUpdate()
    {
    }

    public override VoltaGameMode GetGameMode(Dictionary<string, VoltaGameMode> gameModeList)
    {
        // An exclusive event only delays the change: isNext stays set, and a later frame acts on
        // it.
        if (isQuit || !isNext || ExclusiveEventRuns())
            return this;
        // The same object serves the next visit to the title, which would otherwise move on to
        // deck selection at once.
        isNext = false;
        return gameModeList[VoltaOperator.SelectKey];
    }

    public override void StartOnEnabledUIID(RegisteredUIID id)
    {
        PlayMusic(Music);
        SetEffect(TvScreen, TvOpenLevel);
        Hal.Instance?.FadeIn(0f, Ease.OutExpo);
        command.Clear();
    }

    public override void EndOnEnabledUIID(RegisteredUIID id)
    {
        TriggerEvent("TitleStart");
        foreach (var request in Requests)
            InputReceptor.Instance?.AddVoidHandler(request, this);
        SetEffect(TvScreen, TvRestLevel, TvEaseTime);
        if (Flag(SaveIDWithBoolValue.SUBEVENT_VOLTA_PLAY))
            Screens?.ChangeActive(RegisteredUIID.VOLTA_TITLE_BACK, true);
    }

    public override void StartOnDisabledUIID(RegisteredUIID id) =>
        Screens?.ChangeActive(RegisteredUIID.VOLTA_TITLE_BACK, false);

    public override void EndOnDisabledUIID(RegisteredUIID id)
    {
        foreach (var request in Requests)
            InputReceptor.Instance?.RemoveVoidHandler(request, this);
    }

    public void Request(InputRequestID requestKey, bool isLoop)
    {
        // Without an InputReceptor the lock pattern is null, which differs from VOLTA_TITLE, so
        // the request is dropped too.
        if (isQuit || isNext || InputReceptor.Instance?.GetLockPattern() != RequestLockPatternID.VOLTA_TITLE
            || ExclusiveEventRuns())
            return;
        switch (requestKey)
        {
            case InputRequestID.BACK:
                Quit();
                return;
            case InputRequestID.OK:
                isNext = true;
                PlaySound("volta_ready");
                return;
        }
        // The buffer slides by one letter: URRLLUDU followed by L drops the first U and becomes
        // RRLLUDUL, which is a code. A wrong start therefore never has to be cleared.
        if (command.Length > CodeLength - 1)
            command.Remove(0, 1);
        if (Letter(requestKey) is { } letter)
            command.Append(letter);
        if (!TakeCode())
            PlaySound("volta_cursor");
    }

    private void Quit()
    {
        // If the event is missing or its conditions fail, isQuit stays false and BACK can be tried
        // again.
        if (GetEvent("GameQuit") is not { } quit || !quit.CheckAllFlag())
            return;
        isQuit = true;
        quit.Trigger();
    }

    private static char? Letter(InputRequestID request) => request switch
    {
        InputRequestID.DOWN => 'D',
        InputRequestID.UP => 'U',
        InputRequestID.RIGHT => 'R',
        InputRequestID.LEFT => 'L',
        _ => null,
    };
}
