namespace Lamplight.Game;

public abstract partial class SBox
{
    /// <summary>Deletes the folder with everything in it.</summary>
    public abstract void DeleteDirectoryInner(string path);

    /// <summary>Makes the destination a whole copy of the source; false, with the error logged, when it could not.</summary>
    public abstract bool CopyDirectoryInner(string srcDir, string dstDir);

    /// <summary>Renames the folder; false, with the error logged, when it could not.</summary>
    public abstract bool MoveDirectoryInner(string srcDir, string dstDir);

    public abstract bool DirectoryExistsInner(string path);

    public abstract bool FileExistsInner(string path);

    /// <summary>The names, not the paths, of the folder's subfolders.</summary>
    public abstract IReadOnlyList<string> GetDirectoriesInner(string path);

    /// <summary>Whether the working slot's digest matches its files.</summary>
    public virtual bool CheckHash() => true;

    /// <summary>Whether the digest of the slot in that folder matches its files.</summary>
    public virtual bool CheckHash(string folder) => true;

    /// <summary>Writes the working slot's digest into the set being written.</summary>
    public virtual void MakeHash() { }

    public abstract Dictionary<string, string> LoadStringStringDictionaryInner(string path);

    public abstract Texture LoadImageInner(string path, int width, int height, TextureFilter filter);

    /// <summary>Inflates the picture file straight into the pixels of a picture of its size.</summary>
    public abstract void LoadImageInner(string path, Texture into);

    public abstract LoadDataSet LoadValuesInner();

    public abstract void SaveStringStringDictionaryInner(Dictionary<string, string> saveValues, string path);

    /// <summary>Writes already deflated picture bytes as the whole file.</summary>
    public abstract void SaveImageInner(byte[] textureRaw, string path);

    /// <summary>Writes the set's flag maps and talk log into the working slot's values file.</summary>
    public abstract void SaveValuesInner(SaveDataSet dataSet);

    public abstract void UnMount();

    /// <summary>Makes everything written since the last commit take effect at once.</summary>
    public abstract void Commit();

    /// <summary>Throws away everything written since the last commit.</summary>
    public abstract void Abandon();
}
