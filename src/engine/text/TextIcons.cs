namespace Lamplight.Engine;

/// <summary>
/// The pictures text can show in its flow, by name: "&lt;icon=ok&gt;" in a text stands for the sprite set here
/// as "ok", drawn one line high on the baseline.
/// </summary>
public static class TextIcons
{
    private static readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Sprite>.AlternateLookup<ReadOnlySpan<char>> bySpan =
        byName.GetAlternateLookup<ReadOnlySpan<char>>();

    public static void Set(string name, Sprite sprite) => byName[name] = sprite;

    public static Sprite? Find(string name) => byName.GetValueOrDefault(name);

    internal static Sprite? Find(ReadOnlySpan<char> name) => bySpan.TryGetValue(name, out var sprite) ? sprite : null;

    internal static void Reset() => byName.Clear();
}
