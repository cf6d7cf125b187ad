namespace Lamplight.Engine;

public sealed partial class SaveStore
{
    private readonly List<string> openSets = [];
    private readonly Lock setsLock = new();

    /// <summary>
    /// Opens a set of files of one folder that takes effect whole at <see cref="SaveSet.Commit"/>, or not at all.
    /// A folder that does not exist yet appears only with the commit. One set at a time per folder.
    /// </summary>
    public SaveSet BeginSet(string folder)
    {
        var relative = StorePath.Folder(folder);
        lock (setsLock)
        {
            foreach (var open in openSets)
            {
                if (open == relative)
                    throw new InvalidOperationException($"A set is already open on \"{open}\".");
            }
            openSets.Add(relative);
        }
        try
        {
            Settle(relative);
            return new SaveSet(this, relative, isNewFolder: !files.FolderExists(Full(relative)));
        }
        catch
        {
            EndSet(relative);
            throw;
        }
    }

    internal void EndSet(string folder)
    {
        lock (setsLock)
            openSets.Remove(folder);
    }

    /// <summary>Refuses to change a folder while a set is open on it or, for a whole tree, anywhere below it.</summary>
    private void RefuseOpenSets(string folder, bool wholeTree)
    {
        lock (setsLock)
        {
            foreach (var open in openSets)
            {
                if (wholeTree ? StorePath.IsWithin(open, folder) : open == folder)
                    throw new InvalidOperationException($"A set is open on \"{open}\".");
            }
        }
    }
}
