namespace Lamplight.Game;

/// <summary>Pictures by name from an authored list, and the pictures captured in play by their atlas cells.</summary>
public sealed partial class ImagePocket : NCSingletonScriptlet<ImagePocket>
{
    public SpriteDatas? sprites;

    /// <summary>The first sprite of that name, or none.</summary>
    public Sprite? GetImage(string name) => sprites?.Find(name);
}
