namespace Lamplight.Engine;

/// <summary>
/// The store's seam to the machine's file system, in full paths. Every change is one step that either
/// happens or not; a write is on disk before it returns.
/// </summary>
internal interface IFileSystem
{
    bool FileExists(string path);

    bool FolderExists(string path);

    byte[] ReadFile(string path);

    /// <summary>The names of the files in the folder, in ordinal order.</summary>
    string[] ListFiles(string folder);

    /// <summary>The names of the subfolders of the folder, in ordinal order.</summary>
    string[] ListFolders(string folder);

    /// <summary>Creates or replaces the file and flushes it to disk.</summary>
    void WriteFile(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Copies a file over any file of the destination's name and flushes the copy to disk.</summary>
    void CopyFile(string source, string destination);

    /// <summary>Renames a file, replacing any file of the destination's name in one step.</summary>
    void MoveFile(string source, string destination);

    /// <summary>Renames a folder to a name that does not exist yet.</summary>
    void MoveFolder(string source, string destination);

    void CreateFolder(string path);

    void DeleteFile(string path);

    void DeleteEmptyFolder(string path);

    /// <summary>Makes the folder's renames and new entries durable.</summary>
    void FlushFolder(string path);
}
