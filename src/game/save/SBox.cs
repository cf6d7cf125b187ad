using System.Collections;

namespace Lamplight.Game;

/// <summary>
/// The game's one gateway to its save files. The main thread fills a write set and closes it onto a queue; one
/// save worker writes the sets in order, each whole or not at all. Every read first waits until the queue is
/// empty, so readers only ever see finished files.
/// </summary>
public abstract partial class SBox
{
    private static SBox? saveBox;

    private readonly List<SaveDataSet> saveDataBuffer = [];
    // Sets that could not be written, whose owners the main thread has not told yet.
    private readonly List<SaveDataSet> failedSets = [];
    // A monitor rather than a plain lock: readers sleep on it until the worker has drained the queue.
    private readonly object queueLock = new();
    private SaveDataSet? currentImportData;
    private volatile bool isKill;
    private volatile bool saving;

    // An engine started again in the same process, as the tests do, gets a box of its own on its own data folder.
    static SBox() => Application.WasReset += static () => saveBox?.Destroy();

    /// <summary>The worker is writing the set at the head of the queue.</summary>
    public bool isSaving => saving;

    /// <summary>The one box of the process, made with its worker on first use.</summary>
    public static SBox I()
    {
        if (saveBox is null)
        {
            var host = Application.Host ?? throw new InvalidOperationException("The save box needs a running engine.");
            saveBox = new FileSaveBox(host.DataFolder);
            Start();
        }
        return saveBox;
    }

    /// <summary>The box if one was made and not yet shut down.</summary>
    internal static SBox? Current => saveBox;

    /// <summary>Makes the box the one of the process, in place of one on the host's data folder.</summary>
    internal static void Use(SBox box)
    {
        saveBox?.Destroy();
        saveBox = box;
        Start();
    }

    /// <summary>A plain set, such as the settings file, that writes no digest.</summary>
    public void Open(string notice, NotificationPost.NoticeType type, bool isAuto)
    {
        RequireNoOpenSet();
        currentImportData = new SaveDataSet(notice, type) { isAuto = isAuto };
    }

    /// <summary>A game save into the working slot, copied to the backup folder afterwards when asked.</summary>
    public void Open(bool isBackUp, string saveFolder, string backupFolder, string notice, bool isAuto)
    {
        RequireNoOpenSet();
        currentImportData = new SaveDataSet(isBackUp, saveFolder, backupFolder, notice) { isAuto = isAuto };
    }

    public void SaveIntBoolDictionary(Dictionary<int, bool> map, string path) => Add(SaveDataType.INT_BOOL_DICTIONARY, map, path);

    public void SaveIntFloatDictionary(Dictionary<int, float> map, string path) => Add(SaveDataType.INT_FLOAT_DICTIONARY, map, path);

    public void SaveIntIntDictionary(Dictionary<int, int> map, string path) => Add(SaveDataType.INT_INT_DICTIONARY, map, path);

    public void SaveIntStringDictionary(Dictionary<int, string> map, string path) => Add(SaveDataType.INT_STRING_DICTIONARY, map, path);

    public void SaveStringList(List<string> list, string path) => Add(SaveDataType.STRING_LIST, list, path);

    /// <summary>Queues a copy of the map as it is now.</summary>
    public void SaveStringStringDictionary(Dictionary<string, string> saveValues, string path) =>
        Add(SaveDataType.STRING_STRING_DICTIONARY, new Dictionary<string, string>(saveValues), path);

    /// <summary>
    /// Queues a copy of the map as it is now, and of the picture's pixels, which the worker deflates and writes
    /// under the key in base64, as <see cref="ThumbnailToString"/> gives them.
    /// </summary>
    public void SaveStringStringDictionary(Dictionary<string, string> saveValues, string path, string pictureKey, Texture picture)
    {
        var set = OpenSet();
        set.Add(new SaveDataPiece(path, new Dictionary<string, string>(saveValues), SaveDataType.STRING_STRING_DICTIONARY)
        {
            pictureKey = pictureKey,
            picture = ImageRawData.Copy(picture),
        });
    }

    /// <summary>
    /// Queues the picture, which the worker deflates from its own pixels: the caller changes them only after
    /// <see cref="SaveWait"/>, so a large picture costs the main thread nothing.
    /// </summary>
    public void SaveImage(Texture picture, string path) => Add(SaveDataType.IMAGE, ImageRawData.Over(picture), path);

    /// <summary>What to do on the main thread if the open set cannot be written.</summary>
    public void WhenFailed(Action action)
    {
        var set = currentImportData ?? throw new InvalidOperationException("There is no open write set.");
        set.onFailed += action;
    }

    /// <summary>Throws the open set away unwritten, as when filling it failed half way.</summary>
    public void DropOpenSet()
    {
        currentImportData?.Release();
        currentImportData = null;
    }

    /// <summary>Puts the open set on the queue.</summary>
    public void Close()
    {
        var set = currentImportData ?? throw new InvalidOperationException("There is no open write set to close.");
        currentImportData = null;
        lock (queueLock)
            saveDataBuffer.Add(set);
    }

    /// <summary>
    /// Blocks until every queued set is written, or the box is shut down. On the main thread, what did not get
    /// written is handed back to its owners before the wait ends, so the data goes with the next save.
    /// </summary>
    public void SaveWait()
    {
        lock (queueLock)
        {
            while (saveDataBuffer.Count > 0 && !isKill)
                Monitor.Wait(queueLock);
        }
        if (MainThread.IsMainThread)
            SettleFailures();
    }

    /// <summary>A routine that ends in the first frame, this one included, in which the queue is empty.</summary>
    public static IEnumerator SaveWaitPerFrame()
    {
        while (saveBox is { } box && !box.IsQueueEmpty())
            yield return null;
    }

    /// <summary>Writes out the queue and shuts the box down; the last use of a box.</summary>
    public void Destroy()
    {
        Log.Info("UnMount SBox");
        if (saveBox != this)
            return;
        SaveWait();
        UnMount();
        saveBox = null;
        isKill = true;
        lock (queueLock)
            Monitor.PulseAll(queueLock);
    }

    public bool DirectoryExists(string path)
    {
        SaveWait();
        return DirectoryExistsInner(path);
    }

    public bool FileExists(string path)
    {
        SaveWait();
        return FileExistsInner(path);
    }

    public void DeleteDirectory(string path)
    {
        SaveWait();
        DeleteDirectoryInner(path);
    }

    public bool CopyDirectory(string srcDir, string dstDir)
    {
        SaveWait();
        return CopyDirectoryInner(srcDir, dstDir);
    }

    public bool MoveDirectory(string srcDir, string dstDir)
    {
        SaveWait();
        return MoveDirectoryInner(srcDir, dstDir);
    }

    public IReadOnlyList<string> GetDirectories(string path)
    {
        SaveWait();
        return GetDirectoriesInner(path);
    }

    public Dictionary<string, string> LoadStringStringDictionary(string path)
    {
        SaveWait();
        return LoadStringStringDictionaryInner(path);
    }

    public Texture LoadImage(string path, int width, int height, TextureFilter filter = TextureFilter.Point)
    {
        SaveWait();
        return LoadImageInner(path, width, height, filter);
    }

    public LoadDataSet LoadValues()
    {
        SaveWait();
        return LoadValuesInner();
    }

    private bool IsQueueEmpty()
    {
        if (isKill)
            return true;
        lock (queueLock)
            return saveDataBuffer.Count == 0;
    }

    private void Add(SaveDataType type, object value, string path) => OpenSet().Add(new SaveDataPiece(path, value, type));

    private SaveDataSet OpenSet() =>
        currentImportData ?? throw new InvalidOperationException("Open a write set before adding to it.");

    private void RequireNoOpenSet()
    {
        if (currentImportData is not null)
            throw new InvalidOperationException("A write set is already open; close it first.");
    }
}
