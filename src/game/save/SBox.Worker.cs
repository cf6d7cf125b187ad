namespace Lamplight.Game;

public abstract partial class SBox
{
    private const int WorkerPollMilliseconds = 10;

    private SynchronizationContext? mainThread;

    /// <summary>The worker has been started for this box.</summary>
    public bool isRun { get; private set; }

    /// <summary>Starts the save worker of the current box, once.</summary>
    public static void Start()
    {
        Log.Info("Start SaveThread...");
        var box = saveBox;
        if (box is null || box.isRun)
            return;
        Log.Info("Start SaveThread... OK");
        box.mainThread = MainThread.Context;
        box.isRun = true;
        _ = Task.Run(box.RunWorker);
    }

    private async Task RunWorker()
    {
        while (!isKill && saveBox == this)
        {
            await Task.Delay(WorkerPollMilliseconds).ConfigureAwait(false);
            if (isKill || saveBox != this)
                return;
            SaveDataSet set;
            int count;
            lock (queueLock)
            {
                if (saveDataBuffer.Count == 0 || saving)
                    continue;
                set = saveDataBuffer[0];
                count = saveDataBuffer.Count;
                saving = true;
            }
            PostLog(count, "データ発見");
            Exception? failure;
            try
            {
                failure = WriteSet(set);
            }
            catch (Exception e)
            {
                // Whatever happens to one set, the queue goes on and the waits on it end.
                failure = e;
            }
            // The toast is on its way before any wait on the queue ends. A failure is settled by whichever comes
            // first, that post or a wait on the main thread, so no reader ever takes the set for written.
            if (failure is not null)
            {
                set.failure = failure;
                OnMainThread(SettleFailures);
            }
            else
            {
                OnMainThread(set.Written);
            }
            PostLog(count, "個:コミット開始");
            set.Release();
            lock (queueLock)
            {
                if (failure is not null)
                    failedSets.Add(set);
                saveDataBuffer.RemoveAt(0);
                count = saveDataBuffer.Count;
                saving = false;
                Monitor.PulseAll(queueLock);
            }
            PostLog(count, "個:コミット終了");
        }
    }

    /// <summary>Writes one set whole, or leaves every file as it was and returns what went wrong.</summary>
    private Exception? WriteSet(SaveDataSet set)
    {
        try
        {
            SaveValuesInner(set);
            foreach (var piece in set.pieces)
            {
                if (piece.saveDataType == SaveDataType.STRING_STRING_DICTIONARY)
                {
                    var map = piece.GetData<Dictionary<string, string>>()!;
                    if (piece.picture is { } picture)
                        map[piece.pictureKey] = Convert.ToBase64String(picture.GetCompressBytes());
                    SaveStringStringDictionaryInner(map, piece.path);
                }
                else if (piece.saveDataType == SaveDataType.IMAGE)
                {
                    var raw = piece.GetData<ImageRawData>()!;
                    var deflated = raw.GetCompressBytes();
                    raw.Release();
                    SaveImageInner(deflated, piece.path);
                }
            }
            if (set.isAuto)
                MakeHash();
            Commit();
        }
        catch (Exception e)
        {
            try
            {
                Abandon();
            }
            catch (Exception again)
            {
                LogError($"What a failed save left is cleared at the next start: {again.Message}");
            }
            return e;
        }
        // The working slot is saved by now; the copy replaces the backup only once it is complete.
        if (set.isBackUp && !CopyDirectoryInner(set.saveFolder, set.backupFolder))
            return new IOException($"The copy of {set.saveFolder} to {set.backupFolder} failed.");
        return null;
    }

    /// <summary>Tells the owners of every set that could not be written, on the main thread, once each.</summary>
    private void SettleFailures()
    {
        while (true)
        {
            SaveDataSet set;
            lock (queueLock)
            {
                if (failedSets.Count == 0)
                    return;
                set = failedSets[0];
                failedSets.RemoveAt(0);
            }
            set.Failed(set.failure!);
        }
    }

    /// <summary>Runs the work on the main thread in its next frame; at once when already there.</summary>
    protected void OnMainThread(Action work)
    {
        if (MainThread.IsMainThread)
            work();
        else
            (mainThread ?? MainThread.Context).Post(static w => ((Action)w!)(), work);
    }

    /// <summary>An error of the file layer, logged on the main thread whichever thread met it.</summary>
    protected void LogError(string text) => OnMainThread(() => Log.Error(text));

    private void PostLog(int count, string text)
    {
        if (Log.IsOn)
            OnMainThread(() => Log.Info(count + text));
    }
}
