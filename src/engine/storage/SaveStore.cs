namespace Lamplight.Engine;

/// <summary>
/// Keyed save files and raw files below one root folder, as the game's saves and settings use them. Every
/// change takes effect whole or not at all: files are written under hidden names, flushed, then renamed into
/// place, and <see cref="Recover"/> at start finishes or discards what a crash left. Paths use "/" and every
/// part of them is one plain name. One thread at a time: the save worker and the main thread take turns.
/// </summary>
public sealed partial class SaveStore
{
    private readonly IFileSystem files;

    /// <summary>A store on the machine's file system, rooted at the folder (created when missing).</summary>
    public SaveStore(string root)
        : this(root, new DiskFileSystem())
    {
    }

    internal SaveStore(string root, IFileSystem files)
    {
        Root = Path.GetFullPath(root);
        this.files = files;
        if (!files.FolderExists(Root))
            files.CreateFolder(Root);
    }

    /// <summary>The full path of the folder that every path of the store is relative to.</summary>
    public string Root { get; }

    internal IFileSystem Files => files;

    /// <summary>Whether the text can be one part of a path: a plain name that stays in its folder on every platform.</summary>
    public static bool IsPlainName(string name) => StorePath.IsPlainName(name);

    /// <summary>The value stored under the key; a missing file or key, damage or a wrong password is a <see cref="SaveFileException"/>.</summary>
    public T Load<T>(string path, string key, SaveSettings settings = default)
    {
        StorePath.RequireName(key, "key");
        return ReadKeyed(path, settings).Get<T>(key, path);
    }

    /// <summary>Whether the file exists and holds the key.</summary>
    public bool HasKey(string path, string key, SaveSettings settings = default)
    {
        StorePath.RequireName(key, "key");
        var (folder, name) = StorePath.File(path);
        return files.FileExists(Full(StorePath.Join(folder, name))) && ReadKeyed(path, settings).Has(key);
    }

    /// <summary>Stores the value under the key, keeping the file's other keys.</summary>
    public void Save<T>(string path, string key, T value, SaveSettings settings = default)
    {
        var (folder, name) = StorePath.File(path);
        using var set = BeginSet(folder);
        set.Save(name, key, value, settings);
        set.Commit();
    }

    /// <summary>The whole file as it lies on disk.</summary>
    public byte[] ReadBytes(string path)
    {
        var (folder, name) = StorePath.File(path);
        return files.ReadFile(Full(StorePath.Join(folder, name)));
    }

    /// <summary>Writes the bytes as the whole file.</summary>
    public void WriteBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var (folder, name) = StorePath.File(path);
        using var set = BeginSet(folder);
        set.WriteBytes(name, bytes);
        set.Commit();
    }

    public bool FileExists(string path)
    {
        var (folder, name) = StorePath.File(path);
        return files.FileExists(Full(StorePath.Join(folder, name)));
    }

    public bool FolderExists(string path) => files.FolderExists(Full(StorePath.Folder(path)));

    /// <summary>Deletes the file; nothing happens when there is none.</summary>
    public void DeleteFile(string path)
    {
        var (folder, name) = StorePath.File(path);
        RefuseOpenSets(folder, wholeTree: false);
        var full = Full(StorePath.Join(folder, name));
        if (files.FileExists(full))
            files.DeleteFile(full);
    }

    /// <summary>The names of the files in the folder, in ordinal order.</summary>
    public IReadOnlyList<string> ListFiles(string folder) => PlainNames(files.ListFiles(Full(StorePath.Folder(folder))));

    /// <summary>The names of the subfolders of the folder, in ordinal order.</summary>
    public IReadOnlyList<string> ListFolders(string folder) => PlainNames(files.ListFolders(Full(StorePath.Folder(folder))));

    internal string Full(string relative) =>
        relative.Length == 0 ? Root : Path.Join(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    internal static bool IsDiskError(Exception e) => e is IOException or UnauthorizedAccessException;

    private KeyedFile ReadKeyed(string path, SaveSettings settings)
    {
        var (folder, name) = StorePath.File(path);
        var full = Full(StorePath.Join(folder, name));
        if (!files.FileExists(full))
            throw new SaveFileException($"There is no file {path}.");
        return KeyedFile.Read(files.ReadFile(full), settings, path);
    }

    private static List<string> PlainNames(string[] names)
    {
        var plain = new List<string>(names.Length);
        foreach (var name in names)
        {
            if (StorePath.IsPlainName(name))
                plain.Add(name);
        }
        return plain;
    }
}
