namespace Dunmar.DunmarUtils;

/// <summary>
/// A flip-book player that shows its frames as a texture of its own copy of a material, which it puts on the
/// renderer of its object. The renderer draws its own texture as the main one, so the frames show through a
/// shader that samples the texture under <see cref="texturePropertyName"/>.
/// </summary>
public sealed class FlipAnimMaterial : FlipAnimation
{
    public const string MainTexture = "_MainTex";

    public Material? sourceMaterial;
    public string texturePropertyName = MainTexture;
    public Material? copiedMaterial;

    public override void Setup() => CreateMaterial();

    public override void SetSprites(Sprite[] sprites)
    {
        CreateMaterial();
        base.SetSprites(sprites);
    }

    public override void SetSprites(Sprite[] sprites, float secPerSpr)
    {
        CreateMaterial();
        base.SetSprites(sprites, secPerSpr);
    }

    public override void SetSprite(Sprite sprite) => copiedMaterial?.SetTexture(texturePropertyName, sprite.Texture);

    /// <summary>Copies the source material onto the renderer, unless a live copy is there already.</summary>
    public void CreateMaterial()
    {
        if (EngineObject.Alive(copiedMaterial) && !copiedMaterial.IsDestroying)
            return;
        if (sourceMaterial is null)
            return;
        copiedMaterial = sourceMaterial.Copy();
        copiedMaterial.Name = sourceMaterial.Name + " (flip-book)";
        if (GetComponent<Renderer>() is { } renderer)
            renderer.Material = copiedMaterial;
    }

    // The renderer goes back to the source, so it never draws with a destroyed copy.
    protected override void OnHostDisable()
    {
        if (copiedMaterial is null)
            return;
        if (GetComponent<Renderer>() is { } renderer && renderer.Material == copiedMaterial)
            renderer.Material = sourceMaterial;
        EngineObject.Destroy(copiedMaterial);
        copiedMaterial = null;
    }
}
