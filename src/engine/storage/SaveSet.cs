namespace Lamplight.Engine;

/// <summary>
/// Files of one folder written as one change. Until <see cref="Commit"/> they lie under hidden names, so
/// readers of the store see the folder as it was; disposing a set that was not committed throws it away.
/// Reads through the set see what the folder will hold once it is committed.
/// </summary>
public sealed class SaveSet : IDisposable
{
    private readonly SaveStore store;
    private readonly IFileSystem files;
    private readonly bool isNewFolder;
    private readonly List<string> names = [];
    private readonly Dictionary<string, StagedFile> staged = new(StringComparer.Ordinal);
    private bool closed;
    private Exception? failure;

    internal SaveSet(SaveStore store, string folder, bool isNewFolder)
    {
        this.store = store;
        files = store.Files;
        Folder = folder;
        this.isNewFolder = isNewFolder;
    }

    /// <summary>The folder of the set, below the store's root.</summary>
    public string Folder { get; }

    /// <summary>Stores the value under the key of the file, keeping the file's other keys.</summary>
    public void Save<T>(string name, string key, T value, SaveSettings settings = default)
    {
        StorePath.RequireName(key, "key");
        var file = KeyedFileOf(name, settings);
        file.Keyed!.Put(key, value);
        file.Seal(settings);
    }

    /// <summary>Writes the bytes as the whole file; they go to disk at once and are not kept.</summary>
    public void WriteBytes(string name, ReadOnlySpan<byte> bytes)
    {
        var file = Stage(name);
        try
        {
            PrepareStagingFolder();
            files.WriteFile(StagedPath(name), bytes);
        }
        catch (Exception e) when (SaveStore.IsDiskError(e))
        {
            failure = e;
            throw;
        }
        file.Keyed = null;
        file.Bytes = null;
        file.IsWritten = true;
    }

    public bool FileExists(string name)
    {
        ThrowIfClosed();
        return ChangedFile(name) is not null || (!isNewFolder && files.FileExists(FinalPath(name)));
    }

    /// <summary>The file's bytes exactly as the commit will leave them.</summary>
    public byte[] ReadBytes(string name)
    {
        ThrowIfClosed();
        if (ChangedFile(name) is { } file)
            return file.Bytes ?? files.ReadFile(StagedPath(name));
        if (isNewFolder)
            throw new FileNotFoundException($"There is no file {StorePath.Join(Folder, name)}.");
        return files.ReadFile(FinalPath(name));
    }

    /// <summary>Makes every file of the set take effect at once; after an interruption the next start finishes it.</summary>
    public void Commit()
    {
        ThrowIfClosed();
        closed = true;
        var committed = false;
        try
        {
            if (failure is not null)
                throw new IOException($"The set of {Folder} was not written whole: {failure.Message}", failure);
            DropUnchangedFiles();
            if (names.Count == 0)
                return;
            WriteSealedFiles();
            if (isNewFolder)
            {
                var parent = ParentFolder();
                files.FlushFolder(StagingFolder());
                files.MoveFolder(StagingFolder(), store.Full(Folder));
                committed = true;
                files.FlushFolder(store.Full(parent));
            }
            else if (names.Count == 1)
            {
                files.MoveFile(StagedPath(names[0]), FinalPath(names[0]));
                committed = true;
                files.FlushFolder(store.Full(Folder));
            }
            else
            {
                var draft = store.Full(StorePath.Join(Folder, StorePath.JournalDraft));
                files.WriteFile(draft, SaveStore.JournalBytes(names));
                files.MoveFile(draft, store.Full(StorePath.Join(Folder, StorePath.Journal)));
                committed = true;
                // The journal is on disk before any file is renamed, so no rename can outlive it in a power cut.
                files.FlushFolder(store.Full(Folder));
                store.FinishSet(Folder);
            }
        }
        catch (Exception e) when (SaveStore.IsDiskError(e) && !committed)
        {
            Discard();
            throw;
        }
        catch (Exception e) when (SaveStore.IsDiskError(e))
        {
            // The set has taken effect; what failed after that is finished now, or else at the next start.
            if (store.TrySettle(Folder) is null)
                throw;
        }
        finally
        {
            store.EndSet(Folder);
        }
    }

    /// <summary>Throws away a set that was not committed.</summary>
    public void Dispose()
    {
        if (closed)
            return;
        closed = true;
        try
        {
            Discard();
        }
        finally
        {
            store.EndSet(Folder);
        }
    }

    private StagedFile KeyedFileOf(string name, SaveSettings settings)
    {
        var file = Stage(name);
        if (file.Keyed is not null)
            return file;
        var path = StorePath.Join(Folder, name);
        file.Keyed = new KeyedFile();
        var source = file.IsWritten ? StagedPath(name) : isNewFolder ? null : FinalPath(name);
        if (source is not null && files.FileExists(source))
        {
            try
            {
                file.Keyed = KeyedFile.Read(files.ReadFile(source), settings, path);
            }
            catch (SaveFileException e)
            {
                // What cannot be read cannot be kept; the file starts afresh rather than blocking every later save.
                Log.Warning($"{path} is written afresh: {e.Message}");
            }
        }
        return file;
    }

    private StagedFile Stage(string name)
    {
        ThrowIfClosed();
        StorePath.RequireName(name, "file name");
        if (!staged.TryGetValue(name, out var file))
        {
            file = new StagedFile();
            staged.Add(name, file);
            names.Add(name);
        }
        return file;
    }

    private StagedFile? ChangedFile(string name) =>
        staged.TryGetValue(StorePath.RequireName(name, "file name"), out var file) && file.IsChanged ? file : null;

    private void DropUnchangedFiles()
    {
        for (var i = names.Count - 1; i >= 0; i--)
        {
            if (!staged[names[i]].IsChanged)
            {
                staged.Remove(names[i]);
                names.RemoveAt(i);
            }
        }
    }

    private void WriteSealedFiles()
    {
        PrepareStagingFolder();
        foreach (var name in names)
        {
            var file = staged[name];
            if (file.Bytes is not null)
            {
                files.WriteFile(StagedPath(name), file.Bytes);
                file.IsWritten = true;
            }
        }
    }

    private void PrepareStagingFolder()
    {
        if (!isNewFolder || files.FolderExists(StagingFolder()))
            return;
        var parent = store.Full(ParentFolder());
        if (!files.FolderExists(parent))
            files.CreateFolder(parent);
        files.CreateFolder(StagingFolder());
    }

    private void Discard()
    {
        try
        {
            if (isNewFolder)
            {
                store.TrySettle(Folder);
                return;
            }
            foreach (var name in names)
            {
                if (files.FileExists(StagedPath(name)))
                    files.DeleteFile(StagedPath(name));
            }
            var draft = store.Full(StorePath.Join(Folder, StorePath.JournalDraft));
            if (files.FileExists(draft))
                files.DeleteFile(draft);
        }
        catch (Exception e) when (SaveStore.IsDiskError(e))
        {
            // Hidden leftovers; the next set on this folder or the next start clears them.
        }
    }

    private string ParentFolder() => StorePath.Child(Folder).Parent;

    private string StagingFolder() =>
        store.Full(StorePath.Join(ParentFolder(), StorePath.StagedPrefix + StorePath.Child(Folder).Name));

    private string StagedPath(string name) =>
        isNewFolder ? Path.Join(StagingFolder(), name) : store.Full(StorePath.Join(Folder, StorePath.StagedPrefix + name));

    private string FinalPath(string name) => store.Full(StorePath.Join(Folder, name));

    private void ThrowIfClosed() =>
        ObjectDisposedException.ThrowIf(closed, this);

    /// <summary>One file of the set: a keyed file kept whole in memory with its sealed bytes, or raw bytes already on disk.</summary>
    private sealed class StagedFile
    {
        public KeyedFile? Keyed;
        public byte[]? Bytes;
        public bool IsWritten;

        public bool IsChanged => Bytes is not null || IsWritten;

        public void Seal(SaveSettings settings) => Bytes = Keyed!.ToBytes(settings);
    }
}
