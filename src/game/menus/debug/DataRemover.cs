namespace Lamplight.Game;

/// <summary>The developer panel's save remover: it says whether there are saves, and deletes every slot at once.</summary>
public sealed class DataRemover : Component
{
    public const string FoundText = "DEBUG_SAVE_FOUND_0000";
    public const string NoneText = "DEBUG_SAVE_NONE_0000";
    public const string DeletedText = "DEBUG_SAVE_DELETED_0000";

    public static readonly Color DeletedColor = new(1f, 0f, 0f);

    public UIText? message;

    protected override void OnHostStart()
    {
        var box = SBox.I();
        box.SaveWait();
        Say(box.DirectoryExistsInner(DataSaver.SAVE_PATH) ? FoundText : NoneText);
    }

    /// <summary>Deletes the save folder with every slot in it; a button binds it.</summary>
    public void DeleteAll()
    {
        var box = SBox.I();
        box.SaveWait();
        if (!box.DirectoryExistsInner(DataSaver.SAVE_PATH))
            return;
        box.DeleteDirectoryInner(DataSaver.SAVE_PATH);
        Say(DeletedText);
        if (message is not null)
            message.Color = DeletedColor;
    }

    private void Say(string key)
    {
        if (message is not null)
            message.Text = LanguageDictionary.Instance?.GetText(key) ?? key;
    }
}
