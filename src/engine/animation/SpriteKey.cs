namespace Lamplight.Engine;

/// <summary>A frame of the clip's sheet, shown from its time until the next key's.</summary>
public sealed class SpriteKey
{
    public float Time;
    public string Frame = "";
}
