namespace Lamplight.Engine;

/// <summary>What a render texture's pixels hold.</summary>
public enum RenderFormat
{
    /// <summary>Four bytes a pixel, 0 to 1 a channel: pictures that are shown or read back.</summary>
    Rgba8,

    /// <summary>Four half floats a pixel, which go past 1 and keep faint values: light and bloom buffers.</summary>
    RgbaHalf,
}
