namespace Dunmar.DunmarUtils;

/// <summary>
/// A small JSON codec over generic values: dictionaries from text to value, lists, texts, 64-bit integers,
/// doubles, booleans and none. Numbers are read and written in the invariant culture.
/// </summary>
public static partial class Json
{
    /// <summary>The first JSON value of the text, or none; damaged input gives what could be read.</summary>
    public static object? Deserialize(string? json) => json is null ? null : Parser.Parse(json);

    public static string Serialize(object? value) => Serializer.Serialize(value);
}
