namespace Lamplight.Game;

/// <summary>
/// The memories: authored pictures of the past, each against the picture of the same object that the player
/// captures in play. What the player has is in the flags; the captured pictures are in the flag store's atlas.
/// </summary>
public sealed partial class MemoryPocket : NCSingletonScriptlet<MemoryPocket>
{
    public const string NoticeIcon = "eye";
    public const string NoticeLeading = "UI_NOTICE_PRE_MEMORY_0000";
    public const string NoticeTrailing = "UI_NOTICE_POST_MEMORY_0000";

    private const string ImagePrefix = "MEMORY_";
    private const string HeldFlagPrefix = "MEMORY_HAS_";

    public List<MemoryDataSet> spriteDatas = [];

    /// <summary>
    /// A capture of the memory's object: the first is announced and gives the player the memory, a later one
    /// only replaces the picture. A picture whose id the list has no row for is still kept.
    /// </summary>
    public void SetNewMemory(SaveIDWithImageValue imageId, Texture picture)
    {
        if (NoSceneSaveData.Instance is not { } flags)
            return;
        if (GetMemory(imageId) is { } row)
        {
            if (!flags.getBoolValue(row.boolId))
                ContentNotices.Post(NotificationPost.NoticeType.GAME, NoticeIcon, NoticeLeading, row.nameId, NoticeTrailing);
            flags.setBoolValue(row.boolId, true);
        }
        else
        {
            Log.Error($"The memory list has no row for {imageId}.", this);
        }
        flags.setImageValue(imageId, picture);
    }

    /// <summary>The memories the player has, in the list's order.</summary>
    public List<MemoryDataSet> GetMemorys()
    {
        var held = new List<MemoryDataSet>();
        if (NoSceneSaveData.Instance is not { } flags)
            return held;
        foreach (var row in spriteDatas)
        {
            if (flags.getBoolValue(row.boolId))
                held.Add(row);
        }
        return held;
    }

    /// <summary>The row whose picture's id has this name, or none.</summary>
    public MemoryDataSet? GetMemory(string imageName)
    {
        foreach (var row in spriteDatas)
        {
            if (row.imageId.ToString() == imageName)
                return row;
        }
        return null;
    }

    public MemoryDataSet? GetMemory(SaveIDWithImageValue imageId)
    {
        foreach (var row in spriteDatas)
        {
            if (row.imageId == imageId)
                return row;
        }
        return null;
    }

    public void SetCurrentMemory(MemoryDataSet row) =>
        NoSceneSaveData.Instance?.setStringValue(SaveIDWithStringValue.CURRENT_MEMORY_ID, row.boolId.ToString());

    public MemoryDataSet? GetCurrentMemory()
    {
        var current = NoSceneSaveData.Instance?.getStringValue(SaveIDWithStringValue.CURRENT_MEMORY_ID) ?? "";
        if (current.Length == 0)
            return null;
        foreach (var row in spriteDatas)
        {
            if (row.boolId.ToString() == current)
                return row;
        }
        return null;
    }

    /// <summary>The authored picture of the past.</summary>
    public Sprite? GetOldImage(MemoryDataSet row) => GetMemory(row.imageId)?.memorySprite;

    /// <summary>The picture the player captured.</summary>
    public Sprite? GetNewImage(MemoryDataSet row) => NoSceneSaveData.Instance?.getImageValue(row.imageId);

    /// <summary>The event replayed for the memory.</summary>
    public MultiMethodScript? GetEvent(MemoryDataSet row) => GetMemory(row.imageId)?.script;

    /// <summary>
    /// Gives every row without a name key its picture id's name with "_0000", and every row without a flag the
    /// flag its picture id names: MEMORY_SHOES has MEMORY_HAS_SHOES.
    /// </summary>
    public void SetAutReset()
    {
        foreach (var row in spriteDatas)
        {
            var image = row.imageId.ToString();
            if (row.nameId.Length == 0)
                row.nameId = image + "_0000";
            if (row.boolId == SaveIDWithBoolValue.UNSET &&
                Enum.TryParse(image.Replace(ImagePrefix, HeldFlagPrefix, StringComparison.Ordinal), out SaveIDWithBoolValue flag))
                row.boolId = flag;
        }
    }
}
