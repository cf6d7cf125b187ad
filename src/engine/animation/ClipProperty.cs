namespace Lamplight.Engine;

/// <summary>What a clip's curve drives on its object.</summary>
public enum ClipProperty
{
    PositionX,
    PositionY,
    PositionZ,
    ScaleX,
    ScaleY,
    Angle,
    ColorR,
    ColorG,
    ColorB,
    ColorA,
    Active,
    Enabled,
    Field,
}
