namespace Lamplight.Game;

/// <summary>One page of the talk log: the text's page as the talk window showed it, and its speaker.</summary>
public sealed class LogScrollCell : ListCell<LogCellData>
{
    /// <summary>Laid out as the talk window's text, so that it breaks into the same pages.</summary>
    public UIText? message;

    public UIImage? icon;

    /// <summary>The plate behind the speaker, shown only with one.</summary>
    public UIImage? plate;
    public ILogSelectHandler? selectHandler;
    public int index = -1;
    public bool selected;

    public override void UpdateContent(LogCellData row)
    {
        index = row.index;
        selectHandler = row.handler;
        if (LanguageDictionary.Instance is not { } texts)
            return;
        var text = texts.GetTextObject(row.ID);
        if (message is not null)
        {
            message.Text = text.text;
            message.Page = row.page - 1;
        }
        if (icon is not null)
        {
            var speaker = texts.GetIconInfo(text.icon);
            icon.Sprite = speaker?.GetIcon(Hal.Instance?.currentCloth ?? Hal.DefaultCloth);
            icon.Enabled = icon.Sprite is not null && speaker is { isNone: false };
            if (plate is not null)
                plate.Enabled = icon.Enabled;
        }
    }

    public override void UpdatePosition(float position)
    {
        var centred = ListCellPlacement.Place(this, position);
        if (centred && selectHandler is not null && !selected)
            selectHandler.OnSelectData(index);
        selected = centred;
    }
}
