using System.Text;

namespace Lamplight.Game;

public sealed partial class FileSaveBox
{
    private static readonly byte[] DigestTag = Encoding.UTF8.GetBytes(BuildSettings.Get(BuildSettings.DigestTag));

    /// <summary>The digest of the working slot as it lies on disk.</summary>
    public string DataCheckSize() => DigestOf(AutoFolder);

    /// <summary>The digest goes into the same set as the files it covers, so the two never disagree on disk.</summary>
    public override void MakeHash()
    {
        var set = SetFor(AutoFolder);
        var digest = Md5.HexOf(Staged(set, VALUES_FILE), Staged(set, SummaryFile), Staged(set, SCENE_FILE), DigestTag);
        set.Save(HashFile, KEY, digest);
    }

    public override bool CheckHash() => CheckHash(AutoFolder);

    /// <summary>A slot without a digest, or with one that is damaged or differs, fails.</summary>
    public override bool CheckHash(string folder)
    {
        var slot = folder.TrimEnd('/');
        var hashPath = slot + "/" + HashFile;
        if (!store.FileExists(hashPath))
            return false;
        try
        {
            var computed = DigestOf(slot);
            var stored = store.Load<string>(hashPath, KEY);
            Log.Info(computed + " vs " + stored);
            return string.Equals(computed, stored, StringComparison.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The slot {slot} cannot be checked: {e.Message}");
            return false;
        }
    }

    private string DigestOf(string slot) =>
        Md5.HexOf(Stored(slot, VALUES_FILE), Stored(slot, SummaryFile), Stored(slot, SCENE_FILE), DigestTag);

    private byte[] Stored(string slot, string name)
    {
        var path = slot + "/" + name;
        return store.FileExists(path) ? store.ReadBytes(path) : [];
    }

    private static byte[] Staged(SaveSet set, string name) => set.FileExists(name) ? set.ReadBytes(name) : [];
}
