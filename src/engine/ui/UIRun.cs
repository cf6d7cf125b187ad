namespace Lamplight.Engine;

/// <summary>Quads in a row of the UI's vertices that share a texture, a material and a clip, and so go in one draw.</summary>
internal struct UIRun
{
    public Texture Texture;
    public Material? Material;
    public Rect Clip;
    public int First;
    public int Quads;
}
