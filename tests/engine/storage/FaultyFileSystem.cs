namespace Lamplight.Tests.Storage;

public enum FaultKind
{
    /// <summary>The change fails with an IO error, as on a full disk; later changes succeed.</summary>
    IoError,

    /// <summary>The process dies at the change: nothing after it runs.</summary>
    Death,

    /// <summary>A read of a file or a folder's list fails with an IO error, as on a failing disk; changes all succeed.</summary>
    ReadError,
}

/// <summary>Thrown where an interrupted process would simply have stopped.</summary>
internal sealed class ProcessDied : Exception;

/// <summary>
/// The machine's file system with one fault at the chosen step: a change, or for <see cref="FaultKind.ReadError"/>
/// a read. A write or copy that meets the fault leaves half its bytes behind, as an interrupted one does.
/// </summary>
internal sealed class FaultyFileSystem(FaultKind kind, int faultAt) : IFileSystem
{
    private readonly DiskFileSystem disk = new();
    private bool dead;

    /// <summary>The steps counted so far: changes, or reads for <see cref="FaultKind.ReadError"/>.</summary>
    public int Changes { get; private set; }

    public bool Faulted { get; private set; }

    /// <summary>Steps are counted only while armed, so the start of a store can be left out.</summary>
    public bool Armed { get; set; } = true;

    // Asking whether something exists never fails on the machine's file system: it answers no.
    public bool FileExists(string path) => dead ? throw new ProcessDied() : disk.FileExists(path);

    public bool FolderExists(string path) => dead ? throw new ProcessDied() : disk.FolderExists(path);

    public byte[] ReadFile(string path) => Alive(() => disk.ReadFile(path));

    public string[] ListFiles(string folder) => Alive(() => disk.ListFiles(folder));

    public string[] ListFolders(string folder) => Alive(() => disk.ListFolders(folder));

    public void WriteFile(string path, ReadOnlySpan<byte> bytes)
    {
        if (IsFaultNext())
            disk.WriteFile(path, bytes[..(bytes.Length / 2)]);
        Change();
        disk.WriteFile(path, bytes);
    }

    public void CopyFile(string source, string destination)
    {
        if (IsFaultNext())
        {
            var bytes = disk.ReadFile(source);
            disk.WriteFile(destination, bytes.AsSpan(0, bytes.Length / 2));
        }
        Change();
        disk.CopyFile(source, destination);
    }

    public void MoveFile(string source, string destination) => Change(() => disk.MoveFile(source, destination));

    public void MoveFolder(string source, string destination) => Change(() => disk.MoveFolder(source, destination));

    public void CreateFolder(string path) => Change(() => disk.CreateFolder(path));

    public void DeleteFile(string path) => Change(() => disk.DeleteFile(path));

    public void DeleteEmptyFolder(string path) => Change(() => disk.DeleteEmptyFolder(path));

    public void FlushFolder(string path) => Change(() => disk.FlushFolder(path));

    private bool IsFaultNext() => !dead && kind != FaultKind.ReadError && Armed && Changes + 1 == faultAt;

    private T Alive<T>(Func<T> query)
    {
        if (dead)
            throw new ProcessDied();
        if (kind == FaultKind.ReadError && Armed && ++Changes == faultAt)
        {
            Faulted = true;
            throw new IOException("Injected read fault.");
        }
        return query();
    }

    private void Change(Action change)
    {
        Change();
        change();
    }

    private void Change()
    {
        if (dead)
            throw new ProcessDied();
        if (kind == FaultKind.ReadError || !Armed || ++Changes != faultAt)
            return;
        Faulted = true;
        if (kind == FaultKind.Death)
        {
            dead = true;
            throw new ProcessDied();
        }
        throw new IOException("Injected fault.");
    }
}
