/*
 * Shows one memory in two states and lets OK switch between them. Opening registers for OK, reads
 * the current memory from MemoryPocket and fills the pictures and titles of both states at once.
 * From then on Request only switches panels through DCScriptletController. Whether the past is
 * showing is kept in no field here: the active state of the OLD_IMAGE panel is the record. Closing
 * takes the OK handler away again.
 */
namespace Lamplight.Game;

/// <summary>
/// The meditation screen: the current memory as the player captured it, now, and on OK the authored picture of
/// its past laid over it, and taken away again by the next OK.
/// </summary>
public sealed class MeditationOperator : DCScriptlet, IVoidRequestHandler
{
    public const string NowText = "UI_MEMROY_NOW_0000";
    public const string PastText = "UI_MEMROY_PAST_0000";
    public const string TutorialText1 = "UI_TUTORIAL_MEDITATION1_0000";
    public const string TutorialText2 = "UI_TUTORIAL_MEDITATION1_0010";

    private const string OkAction = "OK";
    private const string BackAction = "Back";
    private const string MeditationIcon = "Meditation";
    private const string BackIcon = "Back";

    public MemoryPocket.MemoryDataSet? currentMemory;
    public UIImage? oldImage;
    public UIImage? oldImageBack;
    public UIImage? newImage;
    public UIImage? newImageBack;
    public UIText? nowTitleLabel;
    public UIText? pastTitleLabel;

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        InputReceptor.Instance?.AddVoidHandler(InputRequestID.OK, this);
        var pocket = MemoryPocket.Instance;
        currentMemory = pocket?.GetCurrentMemory();
        // With no memory to show, the pictures and labels keep what they held, but the OK handler
        // is already registered and stays so until the screen closes.
        if (pocket is null || currentMemory is not { } memory)
            return;
        var past = pocket.GetOldImage(memory);
        var now = pocket.GetNewImage(memory);
        SetPicture(oldImage, past);
        SetPicture(oldImageBack, past);
        SetPicture(newImage, now);
        SetPicture(newImageBack, now);
        var name = Text(memory.nameId);
        SetLabel(nowTitleLabel, name + Text(NowText));
        SetLabel(pastTitleLabel, name + Text(PastText));
    }

    public override void DCEndOnDisable()
    {
        base.DCEndOnDisable();
        if (!QuitScript.applicationIsQuitting)
            InputReceptor.Instance?.RemoveVoidHandler(InputRequestID.OK, this);
    }

    /// <summary>Any request that reaches it turns the past on or off.</summary>
    public void Request(InputRequestID requestKey, bool isLoop)
    {
        // The handler stays registered for as long as the screen is enabled, so the lock pattern
        // decides whether OK is meant for it; under any other pattern the request is dropped.
        if (!IsValid() || InputReceptor.Instance?.GetLockPattern() != RequestLockPatternID.MEDITATION
            || DCScriptletController.Instance is not { } panels)
            return;
        // The panel's own state picks the branch: from the present, one OK shows OLD_IMAGE and
        // TO_NOW_BUTTON and hides TO_PAST_BUTTON, and the next does the reverse. The two buttons
        // must change together with the picture, or the wrong one is offered.
        if (panels.IsActive(RegisteredUIID.OLD_IMAGE))
        {
            panels.ChangeActive(RegisteredUIID.OLD_IMAGE, false);
            panels.ChangeActive(RegisteredUIID.TO_NOW_BUTTON, false);
            panels.ResetActive(RegisteredUIID.TO_PAST_BUTTON);
            panels.ChangeActive(RegisteredUIID.TO_PAST_BUTTON, true);
        }
        else
        {
            panels.ResetActive(RegisteredUIID.TO_NOW_BUTTON);
            panels.ChangeActive(RegisteredUIID.OLD_IMAGE, true);
            panels.ChangeActive(RegisteredUIID.TO_NOW_BUTTON, true);
            panels.ChangeActive(RegisteredUIID.TO_PAST_BUTTON, false);
        }
    }

    /// <summary>Shows how to look and how to leave, letting OK pass until Back ends it.</summary>
    public void SetMeditationTutorial()
    {
        var command = new RequestCommandSet(InputRequestID.BACK)
            .SetActionId1(OkAction)
            .SetIcon1(MeditationIcon)
            .SetActionId(BackAction)
            .SetIcon2(BackIcon)
            .SetDescriptionID1(TutorialText1)
            .SetDescriptionID2(TutorialText2);
        // The command itself waits for BACK; OK is listed as allowed so that the player can try
        // the switch meanwhile.
        command.allowCommands.Add(new RequestCommandSet(InputRequestID.OK));
        InputReceptor.Instance?.AddRequestCommand(command);
    }

    /// <summary>
    /// Falls back to the key itself when there is no dictionary or it returns null, so a label is
    /// never given null.
    /// </summary>
    private static string Text(string key) => LanguageDictionary.Instance?.GetText(key) ?? key;

    private static void SetPicture(UIImage? image, Sprite? sprite)
    {
        // A missing image is skipped, but a null sprite is still assigned and replaces the picture
        // before it.
        if (image is not null)
            image.Sprite = sprite;
    }

    private static void SetLabel(UIText? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
