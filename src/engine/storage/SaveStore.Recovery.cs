using System.Text.Json;

namespace Lamplight.Engine;

public sealed partial class SaveStore
{
    /// <summary>
    /// Finishes every change that was committed when the last run stopped and discards every one that was not,
    /// in the whole tree. Called once at start, before any set is open.
    /// </summary>
    public void Recover()
    {
        lock (setsLock)
        {
            if (openSets.Count > 0)
                throw new InvalidOperationException("Recovery runs before any set is open.");
        }
        RecoverTree("");
    }

    private void RecoverTree(string folder)
    {
        Report(folder, SettleContents(folder));
        foreach (var name in files.ListFolders(Full(folder)))
        {
            if (StagedName(name) is { } staged)
                Report(StorePath.Join(folder, staged), SettleEntry(folder, staged));
            else if (RetiredName(name) is { } retired)
                Report(StorePath.Join(folder, retired), SettleEntry(folder, retired));
        }
        foreach (var name in files.ListFolders(Full(folder)))
        {
            if (StorePath.IsPlainName(name))
                RecoverTree(StorePath.Join(folder, name));
        }
    }

    /// <summary>Settles the folder as an entry of its parent and then the files inside it.</summary>
    private Settled Settle(string folder)
    {
        var entry = Settled.Nothing;
        if (folder.Length > 0)
        {
            var (parent, name) = StorePath.Child(folder);
            if (files.FolderExists(Full(parent)))
                entry = SettleEntry(parent, name);
        }
        var contents = files.FolderExists(Full(folder)) ? SettleContents(folder) : Settled.Nothing;
        return entry != Settled.Nothing ? entry : contents;
    }

    internal Settled? TrySettle(string folder)
    {
        try
        {
            return Settle(folder);
        }
        catch (Exception e) when (IsDiskError(e))
        {
            return null;
        }
    }

    /// <summary>
    /// A staged copy of a folder replaces it when the old one was already moved aside, and is thrown away
    /// otherwise; an old one moved aside is deleted.
    /// </summary>
    private Settled SettleEntry(string parent, string name)
    {
        var final = Full(StorePath.Join(parent, name));
        var staged = Full(StorePath.Join(parent, StorePath.StagedPrefix + name));
        var retired = Full(StorePath.Join(parent, StorePath.RetiredPrefix + name));
        var result = Settled.Nothing;
        if (files.FolderExists(staged))
        {
            if (files.FolderExists(retired) && !files.FolderExists(final))
            {
                files.MoveFolder(staged, final);
                files.FlushFolder(Full(parent));
                result = Settled.Finished;
            }
            else
            {
                DeleteTree(staged);
                result = Settled.Discarded;
            }
        }
        if (files.FolderExists(retired))
        {
            DeleteTree(retired);
            if (result == Settled.Nothing)
                result = Settled.Finished;
        }
        return result;
    }

    /// <summary>A set whose journal was written is finished; staged files without one are thrown away.</summary>
    private Settled SettleContents(string folder)
    {
        var result = Settled.Nothing;
        if (files.FileExists(Full(StorePath.Join(folder, StorePath.Journal))))
        {
            FinishSet(folder);
            result = Settled.Finished;
        }
        foreach (var name in files.ListFiles(Full(folder)))
        {
            if (name.StartsWith('.'))
            {
                files.DeleteFile(Full(StorePath.Join(folder, name)));
                result = result == Settled.Nothing ? Settled.Discarded : result;
            }
        }
        return result;
    }

    /// <summary>Renames every staged file the journal names into place, then removes the journal.</summary>
    internal void FinishSet(string folder)
    {
        var journal = Full(StorePath.Join(folder, StorePath.Journal));
        foreach (var name in ReadJournal(journal, folder))
        {
            var staged = Full(StorePath.Join(folder, StorePath.StagedPrefix + name));
            if (files.FileExists(staged))
                files.MoveFile(staged, Full(StorePath.Join(folder, name)));
        }
        files.FlushFolder(Full(folder));
        files.DeleteFile(journal);
    }

    internal static byte[] JournalBytes(List<string> names) =>
        JsonSerializer.SerializeToUtf8Bytes(names.ToArray(), StorageJson.Default.StringArray);

    private string[] ReadJournal(string journal, string folder)
    {
        try
        {
            var names = JsonSerializer.Deserialize(files.ReadFile(journal), StorageJson.Default.StringArray) ?? [];
            foreach (var name in names)
            {
                if (!StorePath.IsPlainName(name))
                    throw new JsonException($"\"{name}\" is no file name.");
            }
            return names;
        }
        catch (JsonException e)
        {
            // The journal is flushed before it is renamed into place, so only a failing disk damages it.
            Log.Warning($"The journal of an interrupted save in {folder} is damaged and the save is dropped: {e.Message}");
            return [];
        }
    }

    private static string? StagedName(string name) =>
        name.StartsWith(StorePath.StagedPrefix, StringComparison.Ordinal) ? name[StorePath.StagedPrefix.Length..] : null;

    private static string? RetiredName(string name) =>
        name.StartsWith(StorePath.RetiredPrefix, StringComparison.Ordinal) ? name[StorePath.RetiredPrefix.Length..] : null;

    private static void Report(string path, Settled settled)
    {
        if (settled == Settled.Finished)
            Log.Warning($"Finished an interrupted change of {(path.Length == 0 ? "the save root" : path)}.");
        else if (settled == Settled.Discarded)
            Log.Warning($"Discarded an unfinished change of {(path.Length == 0 ? "the save root" : path)}.");
    }
}
