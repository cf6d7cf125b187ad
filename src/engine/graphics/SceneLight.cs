namespace Lamplight.Engine;

/// <summary>
/// The light a sprite stands in, as programs read it: the buffer of the lamps' light, the ambient light and the
/// steps the lamps' light is shown in. Unlit sprites stand in white ambient light and no lamps.
/// </summary>
internal readonly record struct SceneLight(int Lamps, Color Ambient, int Steps)
{
    public static readonly SceneLight Unlit = new(0, Color.White, 0);
}
