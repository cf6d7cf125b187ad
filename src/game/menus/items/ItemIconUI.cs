namespace Lamplight.Game;

/// <summary>A small panel with the current item, or with the item just obtained; it stays shut while there is none.</summary>
public sealed class ItemIconUI : DCMoveUI
{
    public UIImage? icon;
    public UIText? itemLabel;

    /// <summary>Shows the current item; otherwise the item obtained last.</summary>
    public bool isCurrent = true;

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        var pocket = ItemPocket.Instance;
        var item = isCurrent ? pocket?.GetCurrentItem() : pocket?.GetObtainItem();
        if (pocket is null || item is null)
        {
            SetDCActive(false);
            SceneObject.SetActive(false);
            return;
        }
        if (icon is not null)
            icon.Sprite = pocket.GetIcon(item);
        if (itemLabel is not null)
            itemLabel.Text = LanguageDictionary.Instance?.GetText(item.nameId) ?? item.nameId;
    }
}
