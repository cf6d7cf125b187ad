/*
 * Carries out the save store's file operations on the real disk through File, Directory and
 * FileStream. Written and copied files are flushed before the call returns, but a rename is made
 * durable only by a later FlushFolder on the folder that holds it, as SaveSet does after its
 * moves. Failures are not caught here and reach the caller as exceptions.
 */
using System.Runtime.InteropServices;

namespace Lamplight.Engine;

/// <summary>The machine's own file system, with writes and renames flushed to disk.</summary>
internal sealed partial class DiskFileSystem : IFileSystem
{
    private const int ReadOnly = 0;

    public bool FileExists(string path) => File.Exists(path);

    public bool FolderExists(string path) => Directory.Exists(path);

    public byte[] ReadFile(string path) => File.ReadAllBytes(path);

    public string[] ListFiles(string folder) => Names(Directory.GetFiles(folder));

    public string[] ListFolders(string folder) => Names(Directory.GetDirectories(folder));

    public void WriteFile(string path, ReadOnlySpan<byte> bytes)
    {
        // With no buffer in the stream the bytes go straight to the system, and the flush below
        // then forces them to disk.
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void CopyFile(string source, string destination)
    {
        File.Copy(source, destination, overwrite: true);
        // File.Copy does not flush, so the copy is reopened, with write access because flushing to
        // disk needs it.
        using var stream = new FileStream(destination, FileMode.Open, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        stream.Flush(flushToDisk: true);
    }

    public void MoveFile(string source, string destination) => File.Move(source, destination, overwrite: true);

    /// <summary>
    /// Throws if the destination exists, unlike MoveFile, which replaces it.
    /// </summary>
    public void MoveFolder(string source, string destination) => Directory.Move(source, destination);

    public void CreateFolder(string path) => Directory.CreateDirectory(path);

    public void DeleteFile(string path) => File.Delete(path);

    /// <summary>
    /// Throws if the folder still holds anything, so no content is deleted along with it.
    /// </summary>
    public void DeleteEmptyFolder(string path) => Directory.Delete(path, recursive: false);

    public void FlushFolder(string path)
    {
        // Windows cannot open a folder for flushing; there the file system's own log keeps renames in order.
        if (OperatingSystem.IsWindows())
            return;
        var handle = Open(path, ReadOnly);
        if (handle < 0)
            throw new IOException($"Could not open the folder {path} to flush it (error {Marshal.GetLastPInvokeError()}).");
        try
        {
            if (Fsync(handle) != 0)
                throw new IOException($"Could not flush the folder {path} (error {Marshal.GetLastPInvokeError()}).");
        }
        finally
        {
            // Runs after a failed flush too, so the handle is not leaked; the error number has
            // been read by then.
            _ = Close(handle);
        }
    }

    private static string[] Names(string[] paths)
    {
        for (var i = 0; i < paths.Length; i++)
            paths[i] = Path.GetFileName(paths[i]);
        // The system lists names in no promised order; sorting gives the order the interface
        // states.
        Array.Sort(paths, StringComparer.Ordinal);
        return paths;
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
