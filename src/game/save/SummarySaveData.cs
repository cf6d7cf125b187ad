namespace Lamplight.Game;

/// <summary>
/// What the slot list shows of a slot: the scene it was saved in, when, a thumbnail and its state. Built anew for
/// every save of the working slot and read back for every slot folder.
/// </summary>
public sealed partial class SummarySaveData
{
    public const string LAST_SCENE_NAME = "lastscenename";
    public const string LAST_SCENE_TITLE = "lastscenetitle";
    public const string LAST_TIME = "last_time";
    public const string FIRST_TIME = "first_time";
    public const string DATA_TYPE = "data_type";
    public const string THUMBNAIL_IMAGE = "thumbnail";
    public const int THUMBNAIL_WIDTH = 256;
    public const int THUMBNAIL_HEIGHT = 144;

    private const string NoPath = "none";

    /// <summary>A slot's state: an ordinary save, or one made at a turn of the story.</summary>
    public enum DataType
    {
        NORMAL = 0,
        BREAK = 1,
        COMPLETE = 16,
        ED1 = 32,
        ED2 = 48,
        ED3 = 64,
        ED4 = 80,
    }

    public Dictionary<string, string> saveData = [];
    public readonly string savePath = NoPath;
    public readonly string saveDirectory = NoPath;
    public string? lastSceneName;
    public string? lastSceneTitle;
    public readonly string folderName = "_";

    /// <summary>The working slot.</summary>
    public readonly bool isAutoSaveData;

    public DataType dataType = DataType.NORMAL;

    /// <summary>The user slot.</summary>
    public readonly bool isUserSaveData;

    public Texture? thumbnail;
    private Sprite? thumbnailSprite;
    public DateTime lastTime;
    public DateTime firstTime;

    public SummarySaveData(string saveDirectory, string folderName, string? specifyDataType)
    {
        this.saveDirectory = saveDirectory;
        this.folderName = folderName;
        savePath = saveDirectory + DataSaver.SUMMARY_FILENAME;
        isAutoSaveData = folderName == DataSaver.AUTO_PATH;
        isUserSaveData = folderName == DataSaver.USER_PATH;
        saveData[LAST_SCENE_NAME] = "";
        saveData[LAST_SCENE_TITLE] = "";
        saveData[LAST_TIME] = "";
        saveData[FIRST_TIME] = "";
        dataType = ReadType(specifyDataType, ignoreCase: false) ?? DataType.NORMAL;
        saveData[THUMBNAIL_IMAGE] = "";
        saveData[DATA_TYPE] = dataType.ToString();
    }

    /// <summary>Fills the record and adds it to the open write set.</summary>
    public void Save(string lastSceneName, string lastSceneTitle, DateTime lastTime, Texture thumbnail)
    {
        this.lastSceneName = lastSceneName;
        this.lastSceneTitle = lastSceneTitle;
        this.lastTime = lastTime;
        this.thumbnail = thumbnail;
        saveData[LAST_SCENE_NAME] = lastSceneName;
        saveData[LAST_SCENE_TITLE] = lastSceneTitle;
        saveData[LAST_TIME] = FormatDate(lastTime);
        if (saveData[FIRST_TIME].Length == 0)
        {
            firstTime = DateTime.Now;
            saveData[FIRST_TIME] = FormatDate(firstTime);
        }
        // The thumbnail is deflated and written out by the save worker, not in the frame that asked for the save.
        SBox.I().SaveStringStringDictionary(saveData, savePath, THUMBNAIL_IMAGE, thumbnail);
    }

    /// <summary>
    /// Reads the record once the queue is written. False, with the reason logged, for a summary that cannot be
    /// read whole: the slot then stays on disk but is not listed.
    /// </summary>
    public bool Load()
    {
        try
        {
            var stored = SBox.I().LoadStringStringDictionary(savePath);
            var name = stored[LAST_SCENE_NAME];
            var title = stored[LAST_SCENE_TITLE];
            var type = ReadType(stored[DATA_TYPE], ignoreCase: true)
                ?? throw new InvalidDataException($"\"{stored[DATA_TYPE]}\" is no slot state.");
            var picture = SBox.StringToThumbnail(stored[THUMBNAIL_IMAGE], THUMBNAIL_WIDTH, THUMBNAIL_HEIGHT);
            saveData = stored;
            lastSceneName = name;
            lastSceneTitle = title;
            ReadTimes();
            thumbnail = picture;
            dataType = type;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException
            or KeyNotFoundException or ArgumentNullException)
        {
            Log.Warning($"The slot {folderName} is not listed: its summary cannot be read ({e.Message}).");
            return false;
        }
    }

    /// <summary>The whole thumbnail as a sprite, its pivot at the lower left.</summary>
    public Sprite? GetThumbnail()
    {
        if (thumbnail is null)
            return null;
        if (thumbnailSprite?.Texture != thumbnail)
            thumbnailSprite = new Sprite(thumbnail, new Rect(0, 0, thumbnail.Width, thumbnail.Height), Vector2.Zero);
        return thumbnailSprite;
    }

    private void ReadTimes()
    {
        if (!saveData.TryGetValue(FIRST_TIME, out var first) || !saveData.TryGetValue(LAST_TIME, out var last))
        {
            firstTime = lastTime = DateTime.Now;
            return;
        }
        firstTime = TryParseDate(first);
        lastTime = TryParseDate(last);
    }

    private static DataType? ReadType(string? text, bool ignoreCase)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        return Enum.TryParse<DataType>(text, ignoreCase, out var type) ? type : null;
    }
}
