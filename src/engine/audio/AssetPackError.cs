namespace Lamplight.Engine;

/// <summary>Why an asset pack could not be had.</summary>
public enum AssetPackError
{
    None,

    /// <summary>There is no pack of that name.</summary>
    NotFound,

    /// <summary>The name is not one a pack can have: empty, or with a path in it.</summary>
    InvalidName,

    /// <summary>The pack is there but cannot be read.</summary>
    Unreadable,
}
