namespace Lamplight.Game;

/// <summary>How an area tells whether a collider is its business: by the collider's tag or its object's name.</summary>
internal static class AreaTarget
{
    public const string DefaultTag = "Hal";
    public const string DefaultName = "Nothing";

    /// <summary>This tag turns the tag test off, so only the name counts.</summary>
    public const string NoTag = "_";

    public static bool Matches(Collider2D collider, string targetTag, string targetName) =>
        collider.CompareTag(targetTag) || collider.Name == targetName;
}
