/*
 * Creates, deletes, copies and moves whole folders below the store's root. Delete, copy and move
 * share one order: check the paths, refuse while a set is open in the tree, settle what an
 * interruption left, then change the disk. Copy builds its result under the staged name, and both
 * copy and delete rename the old folder to the retired name; SettleEntry later reads which of
 * these names exist to finish or discard the change. The tree helpers at the end take full paths,
 * not store paths.
 */
namespace Lamplight.Engine;

public sealed partial class SaveStore
{
    /// <summary>Creates the folder and any missing folders above it.</summary>
    public void CreateFolder(string path)
    {
        var full = Full(StorePath.Folder(path));
        if (!files.FolderExists(full))
            files.CreateFolder(full);
    }

    /// <summary>Deletes the folder with everything in it; nothing happens when there is none.</summary>
    public void DeleteFolder(string path)
    {
        var folder = StorePath.Folder(path);
        // Child throws for the root, so the root is refused before anything is touched.
        var (parent, name) = StorePath.Child(folder);
        RefuseOpenSets(folder, wholeTree: true);
        // Clears a retired folder left under the same name, which would otherwise be in the way of
        // the rename below.
        Settle(folder);
        if (!files.FolderExists(Full(folder)))
            return;
        // Out of sight first, so no reader ever meets a half-deleted folder.
        var retired = Full(StorePath.Join(parent, StorePath.RetiredPrefix + name));
        files.MoveFolder(Full(folder), retired);
        try
        {
            files.FlushFolder(Full(parent));
            DeleteTree(retired);
        }
        catch (Exception e) when (IsDiskError(e))
        {
            Log.Warning($"The deleted folder {folder} is cleared away at the next start: {e.Message}");
        }
    }

    /// <summary>
    /// Makes the destination a copy of the source, replacing whatever it held. The copy is complete before
    /// the old destination goes, so an interruption leaves one or the other whole.
    /// </summary>
    public void CopyFolder(string source, string destination)
    {
        var from = StorePath.Folder(source);
        var to = StorePath.Folder(destination);
        // "a" and "a/b" are refused in either direction, and so is "a" to "a"; "a" and "ab" pass,
        // because IsWithin wants a "/" after the shared part.
        if (StorePath.IsWithin(to, from) || StorePath.IsWithin(from, to))
            throw new ArgumentException($"Cannot copy {from} to {to}: one holds the other.");
        var (parent, name) = StorePath.Child(to);
        RefuseOpenSets(from, wholeTree: true);
        RefuseOpenSets(to, wholeTree: true);
        Settle(from);
        Settle(to);
        if (!files.FolderExists(Full(from)))
            throw new DirectoryNotFoundException($"There is no folder {from} to copy.");
        CreateFolder(parent);

        var staged = Full(StorePath.Join(parent, StorePath.StagedPrefix + name));
        var retired = Full(StorePath.Join(parent, StorePath.RetiredPrefix + name));
        var swapping = false;
        try
        {
            CopyTree(Full(from), staged);
            if (files.FolderExists(Full(to)))
            {
                // Set before the rename, because once the old folder is aside the staged copy must
                // survive: the first catch would delete it, while the second lets TrySettle put it
                // in place.
                swapping = true;
                files.MoveFolder(Full(to), retired);
            }
            swapping = true;
            files.MoveFolder(staged, Full(to));
            files.FlushFolder(Full(parent));
            if (files.FolderExists(retired))
                DeleteTree(retired);
        }
        catch (Exception e) when (IsDiskError(e) && !swapping)
        {
            TryDeleteTree(staged);
            throw;
        }
        catch (Exception e) when (IsDiskError(e))
        {
            // The copy was complete: the swap is finished now, or undone when it had not begun.
            if (TrySettle(to) is not (Settled.Nothing or Settled.Finished) || !files.FolderExists(Full(to)))
                throw;
        }
    }

    /// <summary>Renames a folder, also into another folder; the destination must not exist.</summary>
    public void MoveFolder(string source, string destination)
    {
        var from = StorePath.Folder(source);
        var to = StorePath.Folder(destination);
        // The root as source also ends here, since every path is within it. Moving "a/b" to "a"
        // passes, but is stopped below because "a" exists.
        if (StorePath.IsWithin(to, from))
            throw new ArgumentException($"Cannot move {from} into itself.");
        var fromParent = StorePath.Child(from).Parent;
        var toParent = StorePath.Child(to).Parent;
        RefuseOpenSets(from, wholeTree: true);
        RefuseOpenSets(to, wholeTree: true);
        Settle(from);
        Settle(to);
        if (!files.FolderExists(Full(from)))
            throw new DirectoryNotFoundException($"There is no folder {from} to move.");
        if (files.FolderExists(Full(to)) || files.FileExists(Full(to)))
            throw new IOException($"Cannot move {from} to {to}: {to} already exists.");
        CreateFolder(toParent);
        files.MoveFolder(Full(from), Full(to));
        try
        {
            // The rename has already happened, so a failed flush is only logged; an exception
            // would suggest that the source is still in place.
            files.FlushFolder(Full(toParent));
            if (fromParent != toParent)
                files.FlushFolder(Full(fromParent));
        }
        catch (Exception e) when (IsDiskError(e))
        {
            Log.Warning($"{from} was moved to {to}, but the move may not be on disk yet: {e.Message}");
        }
    }

    private void CopyTree(string from, string to)
    {
        files.CreateFolder(to);
        foreach (var name in files.ListFiles(from))
        {
            // Skips dot names, so a leftover journal or staged file is not carried into the copy,
            // where settling would act on it.
            if (StorePath.IsPlainName(name))
                files.CopyFile(Path.Join(from, name), Path.Join(to, name));
        }
        foreach (var name in files.ListFolders(from))
        {
            if (StorePath.IsPlainName(name))
                CopyTree(Path.Join(from, name), Path.Join(to, name));
        }
        files.FlushFolder(to);
    }

    /// <summary>
    /// Takes hidden names too, unlike CopyTree, because the folder must be empty before its own
    /// removal.
    /// </summary>
    private void DeleteTree(string full)
    {
        foreach (var name in files.ListFiles(full))
            files.DeleteFile(Path.Join(full, name));
        foreach (var name in files.ListFolders(full))
            DeleteTree(Path.Join(full, name));
        files.DeleteEmptyFolder(full);
    }

    private void TryDeleteTree(string full)
    {
        try
        {
            if (files.FolderExists(full))
                DeleteTree(full);
        }
        catch (Exception e) when (IsDiskError(e))
        {
            // Left hidden; the next start clears it.
        }
    }
}
