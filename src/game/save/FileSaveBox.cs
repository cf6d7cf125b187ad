/*
 * Saves and loads take different roads here. A save is staged in a set for its folder, which
 * SetFor opens on first use and keeps in the shared writing list, while loads and folder
 * operations go straight to the store. The order is therefore saves first, then MakeHash, which
 * digests what the working slot's set holds at that moment, then Commit. Commit and Abandon both
 * empty the list, so the next save opens new sets.
 */
namespace Lamplight.Game;

/// <summary>
/// The save box on the device's storage: slot folders under "savedatas/" in the data folder, keyed files as
/// JSON, the values file sealed with the build's password. What one set writes takes effect at its commit.
/// </summary>
public sealed partial class FileSaveBox : SBox
{
    /// <summary>
    /// The whole key in a dictionary or digest file, but only a prefix in the values file, where
    /// index 2 would give "values2".
    /// </summary>
    public const string KEY = "values";
    public const string VALUES_FILE = "values";
    public const string SCENE_FILE = "SceneData";

    private const string SummaryFile = DataSaver.SUMMARY_FILENAME;
    private const string HashFile = DataSaver.SAVE_HASH;

    /// <summary>
    /// Trimmed because paths are built as folder, "/" and name, and SetFor compares folder names
    /// without an ending slash.
    /// </summary>
    private static readonly string AutoFolder = DataSaver.AUTO_DIRECTORY.TrimEnd('/');

    private static readonly SaveSettings Sealed = SaveSettings.Aes(BuildSettings.Get(BuildSettings.SavePassword));

    private readonly SaveStore store;

    // The sets of the write in progress, one per folder, committed together.
    private readonly List<SaveSet> writing = [];

    /// <summary>A box over the folder: finishes or discards what an interrupted run left, then clears empty slots.</summary>
    public FileSaveBox(string dataFolder)
        : this(new SaveStore(dataFolder))
    {
    }

    internal FileSaveBox(SaveStore store)
    {
        this.store = store;
        basePath = store.Root + "/";
        store.Recover();
        store.CreateFolder(DataSaver.SAVE_PATH);
        // Runs after Recover, so a slot is judged empty only once interrupted work has been
        // settled.
        foreach (var slot in store.ListFolders(DataSaver.SAVE_PATH))
        {
            var folder = DataSaver.SAVE_PATH + "/" + slot;
            if (store.ListFiles(folder).Count == 0)
                store.DeleteFolder(folder);
        }
    }

    /// <summary>The data folder that every path of the box is relative to, ending in "/".</summary>
    public string basePath { get; }

    /// <summary>
    /// Not wrapped in Try, unlike copy and move, so a failed delete reaches the caller as an
    /// exception.
    /// </summary>
    public override void DeleteDirectoryInner(string path) => store.DeleteFolder(path);

    public override bool CopyDirectoryInner(string srcDir, string dstDir) =>
        Try(() => store.CopyFolder(srcDir, dstDir), $"copy {srcDir} to {dstDir}");

    public override bool MoveDirectoryInner(string srcDir, string dstDir) =>
        Try(() => store.MoveFolder(srcDir, dstDir), $"move {srcDir} to {dstDir}");

    public override bool DirectoryExistsInner(string path) => store.FolderExists(path);

    public override bool FileExistsInner(string path) => store.FileExists(path);

    public override IReadOnlyList<string> GetDirectoriesInner(string path) => store.ListFolders(path);

    public override Dictionary<string, string> LoadStringStringDictionaryInner(string path) =>
        store.Load<Dictionary<string, string>>(path, KEY);

    public override Texture LoadImageInner(string path, int width, int height, TextureFilter filter)
    {
        var picture = new Texture(width, height, filter);
        LoadImageInner(path, picture);
        return picture;
    }

    /// <summary>
    /// The length is checked only after inflating, so on a mismatch the picture may already be
    /// overwritten; a caller that catches the error has to clear it.
    /// </summary>
    public override void LoadImageInner(string path, Texture into) => Decompress(store.ReadBytes(path), into.EditPixels());

    /// <summary>
    /// A piece whose key is missing comes back as an empty collection, which lets
    /// NoSceneSaveData.Restore look up ids without a null check.
    /// </summary>
    public override LoadDataSet LoadValuesInner()
    {
        var path = AutoFolder + "/" + VALUES_FILE;
        return new LoadDataSet
        {
            intBoolDictionary = LoadOrEmpty<Dictionary<int, bool>>(path, LoadDataSet.INT_BOOL_INDEX),
            intIntDictionary = LoadOrEmpty<Dictionary<int, int>>(path, LoadDataSet.INT_INT_INDEX),
            intFloatDictionary = LoadOrEmpty<Dictionary<int, float>>(path, LoadDataSet.INT_FLOAT_INDEX),
            intStringDictionary = LoadOrEmpty<Dictionary<int, string>>(path, LoadDataSet.INT_STRING_INDEX),
            stringList = LoadOrEmpty<List<string>>(path, LoadDataSet.STRING_INDEX),
        };
    }

    public override void SaveStringStringDictionaryInner(Dictionary<string, string> saveValues, string path)
    {
        var (folder, name) = Split(path);
        SetFor(folder).Save(name, KEY, saveValues);
    }

    /// <summary>
    /// The bytes must come from Compress, since LoadImageInner inflates whatever the file holds.
    /// </summary>
    public override void SaveImageInner(byte[] textureRaw, string path)
    {
        var (folder, name) = Split(path);
        SetFor(folder).WriteBytes(name, textureRaw);
    }

    public override void SaveValuesInner(SaveDataSet dataSet)
    {
        foreach (var piece in dataSet.pieces)
        {
            // Each type must use the same index here as in LoadValuesInner, or its data is not
            // found again.
            switch (piece.saveDataType)
            {
                case SaveDataType.INT_BOOL_DICTIONARY:
                    SaveValue(piece.GetData<Dictionary<int, bool>>(), LoadDataSet.INT_BOOL_INDEX);
                    break;
                case SaveDataType.INT_FLOAT_DICTIONARY:
                    SaveValue(piece.GetData<Dictionary<int, float>>(), LoadDataSet.INT_FLOAT_INDEX);
                    break;
                case SaveDataType.INT_INT_DICTIONARY:
                    SaveValue(piece.GetData<Dictionary<int, int>>(), LoadDataSet.INT_INT_INDEX);
                    break;
                case SaveDataType.INT_STRING_DICTIONARY:
                    SaveValue(piece.GetData<Dictionary<int, string>>(), LoadDataSet.INT_STRING_INDEX);
                    break;
                case SaveDataType.STRING_LIST:
                    SaveValue(piece.GetData<List<string>>(), LoadDataSet.STRING_INDEX);
                    break;
            }
        }
    }

    public override void UnMount() { }

    /// <summary>
    /// Sets commit one by one in the order they were opened. If one throws, those before it stay
    /// committed, the rest are dropped, and the exception goes on to the caller.
    /// </summary>
    public override void Commit()
    {
        try
        {
            foreach (var set in writing)
                set.Commit();
        }
        finally
        {
            Abandon();
        }
    }

    public override void Abandon()
    {
        foreach (var set in writing)
            set.Dispose();
        writing.Clear();
    }

    private void SaveValue<T>(T? value, int index) where T : class =>
        SetFor(AutoFolder).Save(VALUES_FILE, KEY + index, value, Sealed);

    private T LoadOrEmpty<T>(string path, int index) where T : class, new() =>
        store.HasKey(path, KEY + index, Sealed) ? store.Load<T>(path, KEY + index, Sealed) : new T();

    /// <summary>
    /// One set per folder lets MakeHash find the values, summary and scene files staged by separate
    /// calls. "a/b/" and "a/b" share a set; the comparison is case-sensitive.
    /// </summary>
    private SaveSet SetFor(string path)
    {
        var folder = path.TrimEnd('/');
        foreach (var set in writing)
        {
            if (set.Folder == folder)
                return set;
        }
        var opened = store.BeginSet(folder);
        writing.Add(opened);
        return opened;
    }

    /// <summary>
    /// Cuts at the last slash: "a/b/c" gives "a/b" and "c", and a bare "c" gives an empty folder.
    /// </summary>
    private static (string Folder, string Name) Split(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? ("", path) : (path[..slash], path[(slash + 1)..]);
    }

    /// <summary>
    /// Turns the listed failures into a logged false; other exceptions pass through.
    /// </summary>
    private bool Try(Action change, string what)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            LogError($"Could not {what}: {e.Message}");
            return false;
        }
    }
}
