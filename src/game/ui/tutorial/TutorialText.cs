namespace Lamplight.Game;

/// <summary>
/// The band that explains a tutorial's expected action: a main and a second line, two small pictures and the
/// glyphs of the actions. The first queued command opens it, each next command crossfades from one of its two
/// panels to the other, and the empty queue closes it.
/// </summary>
public partial class TutorialText : DCMoveUI, IChangeRequestCommandHandler
{
    public const float CrossfadeSeconds = 1f;

    public UIText? textAMain;
    public UIText? textASub;
    public UIText? textBMain;
    public UIText? textBSub;

    public UIImage? specifyIconA1;
    public UIImage? specifyIconA2;
    public UIImage? specifyIconB1;
    public UIImage? specifyIconB2;

    public ControllerMapIcon? iconA;
    public ControllerMapIcon? iconASub1;
    public ControllerMapIcon? iconASub2;
    public ControllerMapIcon? iconASub3;
    public ControllerMapIcon? iconASub4;
    public ControllerMapIcon? iconB;
    public ControllerMapIcon? iconBSub1;
    public ControllerMapIcon? iconBSub2;
    public ControllerMapIcon? iconBSub3;
    public ControllerMapIcon? iconBSub4;

    public CanvasGroup? bandGroup;
    public CanvasGroup? subGroupA;
    public CanvasGroup? subGroupB;

    /// <summary>Panel A is the one showing.</summary>
    public bool isFront;

    public List<MiniIcon> icons = [];

    public override void FCStart()
    {
        base.FCStart();
        InputReceptor.Instance?.AddChangeRequestCommandHandler(this);
    }

    public void OnStartRequestCommand(RequestCommandSet firstRequestCommand)
    {
        SetDCActive(true);
        SetText(firstRequestCommand);
    }

    public void OnChangeRequestCommand(RequestCommandSet nextRequestCommand) => SetText(nextRequestCommand);

    public void OnFinishRequestCommand() => SetDCActive(false);

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        InValid(iconA, iconASub1, iconASub2, iconASub3, iconASub4);
        InValid(iconB, iconBSub1, iconBSub2, iconBSub3, iconBSub4);
        ChangeCanvasColor(bandGroup, 1f);
    }

    public override void DCStartOnDisable(bool isCancel)
    {
        base.DCStartOnDisable(isCancel);
        ChangeCanvasColor(subGroupA, 0f);
        ChangeCanvasColor(subGroupB, 0f);
        ChangeCanvasColor(bandGroup, 0f);
    }

    public override void DCEndOnDisable()
    {
        base.DCEndOnDisable();
        Empty(textAMain);
        Empty(textBMain);
    }

    /// <summary>Takes the group's running fades to their ends, then fades it to the alpha.</summary>
    public static void ChangeCanvasColor(CanvasGroup? group, float alpha)
    {
        if (group is null)
            return;
        Tweens.Complete(group);
        group.FadeTo(alpha, CrossfadeSeconds).SetEase(Ease.OutSine).SetId(group);
    }

    /// <summary>Writes the command into the hidden panel and crossfades to it.</summary>
    public void SetText(RequestCommandSet command)
    {
        var main = TextOf(command.descriptonID1);
        var sub = TextOf(command.descriptonID2);
        if (isFront)
        {
            InValid(iconA, iconASub1, iconASub2, iconASub3, iconASub4);
            Write(specifyIconB1, specifyIconB2, textBMain, textBSub, command, main, sub);
            SetActions(command, iconB, iconBSub1, iconBSub2, iconBSub3, iconBSub4);
            ChangeCanvasColor(subGroupA, 0f);
            ChangeCanvasColor(subGroupB, 1f);
            isFront = false;
            Valid(iconB, iconBSub1, iconBSub2, iconBSub3, iconBSub4);
        }
        else
        {
            InValid(iconB, iconBSub1, iconBSub2, iconBSub3, iconBSub4);
            Write(specifyIconA1, specifyIconA2, textAMain, textASub, command, main, sub);
            SetActions(command, iconA, iconASub1, iconASub2, iconASub3, iconASub4);
            ChangeCanvasColor(subGroupB, 0f);
            ChangeCanvasColor(subGroupA, 1f);
            isFront = true;
            Valid(iconA, iconASub1, iconASub2, iconASub3, iconASub4);
        }
    }

    /// <summary>
    /// Puts the named picture on the image at its own size; no such picture leaves it empty at 0 × 0, and a lesson
    /// that names one the band lacks is told in the log.
    /// </summary>
    public void SetIcon(UIImage? image, string name)
    {
        if (image is null)
            return;
        var sprite = string.IsNullOrEmpty(name) ? null : IconOf(name);
        if (sprite is null && !string.IsNullOrEmpty(name))
            Log.Error("The tutorial band has no picture named " + name, this);
        image.Sprite = sprite;
        image.RectTransform.SetSize(sprite?.Size ?? Vector2.Zero);
    }

    private Sprite? IconOf(string name) =>
        Named.First(icons, name, static i => i.name)?.sprite;

    private void Write(UIImage? picture1, UIImage? picture2, UIText? mainLine, UIText? subLine,
        RequestCommandSet command, string main, string sub)
    {
        SetIcon(picture1, command.specifyIcon1);
        SetIcon(picture2, command.specifyIcon2);
        Put(mainLine, main);
        Put(subLine, sub);
    }

    private static string TextOf(string key) =>
        string.IsNullOrEmpty(key) ? "" : LanguageDictionary.Instance?.GetText(key) ?? "";

    /// <summary>The line in the current language's font, sized to its text rounded up to even units.</summary>
    private static void Put(UIText? label, string line)
    {
        if (label is null)
            return;
        label.Text = line;
        if (LanguageDictionary.Instance?.GetLanguage()?.fontAsset is { } font)
            label.Font = font;
        var preferred = label.Layout.PreferredSize;
        label.RectTransform.SetSize(new Vector2(LanguageText.EvenCeiling(preferred.X), LanguageText.EvenCeiling(preferred.Y)));
    }

    private static void Empty(UIText? label)
    {
        if (label is null)
            return;
        Tweens.Kill(label);
        label.Text = "";
    }

    private static void SetActions(RequestCommandSet command, ControllerMapIcon? main, ControllerMapIcon? sub1,
        ControllerMapIcon? sub2, ControllerMapIcon? sub3, ControllerMapIcon? sub4)
    {
        main?.SetAction(command.actionID);
        sub1?.SetAction(command.actionID1);
        sub2?.SetAction(command.actionID2);
        sub3?.SetAction(command.actionID3);
        sub4?.SetAction(command.actionID4);
    }

    private static void Valid(params ReadOnlySpan<ControllerMapIcon?> hints)
    {
        foreach (var hint in hints)
            hint?.Valid();
    }

    private static void InValid(params ReadOnlySpan<ControllerMapIcon?> hints)
    {
        foreach (var hint in hints)
            hint?.InValid();
    }
}
