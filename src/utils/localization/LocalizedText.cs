namespace Dunmar.DunmarUtils;

/// <summary>Shows a localised text on the UI text of its object.</summary>
public sealed class LocalizedText : AbstractLocalizedText
{
    private UIText? _textUI;

    public UIText? textUI => this.OwnComponent(ref _textUI);

    /// <summary>The text shown, refreshed from the tables first.</summary>
    public override string text
    {
        get
        {
            UpdateText();
            return textUI?.Text ?? "";
        }
    }

    /// <summary>Shows the key's text in the language in use; a key the tables lack throws.</summary>
    public override void UpdateText()
    {
        var target = textUI;
        if (target is not null && LocalizationManager.Instance is { } manager)
            target.Text = manager.Get(key);
    }
}
