namespace Lamplight.Game;

/// <summary>Pictures by name from an authored list, and the pictures captured in play by their atlas cells.</summary>
public sealed class ImagePocket : NCSingletonScriptlet<ImagePocket>
{
    public SpriteDatas? sprites;

    /// <summary>The first sprite of that name, or none.</summary>
    public Sprite? GetImage(string name) => sprites?.Find(name);

    /// <summary>The picture captured into the atlas cell.</summary>
    public Sprite? GetImage(SaveIDWithImageValue imageId) => NoSceneSaveData.Instance?.getImageValue(imageId);
}
