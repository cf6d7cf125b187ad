namespace Lamplight.Game;

/// <summary>A row of the developer panel's flag list: one bool flag's number and name, and a button that shows and flips it.</summary>
public sealed class DebugBoolLabel : Component
{
    public const string TrueText = "True";
    public const string FalseText = "False";

    private const string NumberFormat = "x7";

    public SaveIDWithBoolValue id;

    public bool hasID;

    public UIText? prefixLabel;

    public UIText? buttonLabel;

    public Button? button;

    public Color releasedColor = Color.White;

    public Color pressedColor = Color.White;

    /// <summary>Binds the row to the flag and writes its number, in at least seven hexadecimal digits, and name.</summary>
    public void SetID(SaveIDWithBoolValue flag)
    {
        id = flag;
        hasID = true;
        if (prefixLabel is not null)
            prefixLabel.Text = ((int)flag).ToString(NumberFormat, System.Globalization.CultureInfo.InvariantCulture) + ":" + flag;
    }

    public void Refresh()
    {
        if (!hasID || NoSceneSaveData.Instance is not { } flags)
            return;
        var value = flags.getBoolValue(id);
        if (buttonLabel is not null)
            buttonLabel.Text = value ? TrueText : FalseText;
        if (button?.TargetGraphic is { } image)
            image.Color = value ? pressedColor : releasedColor;
    }

    /// <summary>Flips the flag, which tells everything that watches flags; the row's button binds it.</summary>
    public void Toggle()
    {
        if (!hasID || NoSceneSaveData.Instance is not { } flags)
            return;
        flags.setBoolValue(id, !flags.getBoolValue(id));
        Refresh();
    }

    protected override void OnHostEnable() => Refresh();
}
