namespace Lamplight.Engine;

/// <summary>
/// An asset that holds named parts, which content names as "asset#part": a sprite sheet's frames, or a
/// picture's whole-picture sprite (the part with no name).
/// </summary>
public interface IAssetParts
{
    /// <summary>The part of that name and type, or null when there is none.</summary>
    Asset? Part(string name, Type wanted);

    /// <summary>The names of the parts, for "did you mean" hints.</summary>
    IEnumerable<string> PartNames { get; }
}
