namespace Lamplight.Tests;

/// <summary>What the framework's test components did, in order, as "label.what".</summary>
public static class Journal
{
    public static readonly List<string> Lines = [];

    public static void Note(string label, string what) => Lines.Add(label + "." + what);

    /// <summary>The lines of one kind, such as "update", in order.</summary>
    public static List<string> Of(string what) => Lines.FindAll(l => l.EndsWith("." + what, StringComparison.Ordinal));

    /// <summary>The lines of one component.</summary>
    public static List<string> For(string label) => Lines.FindAll(l => l.StartsWith(label + ".", StringComparison.Ordinal));
}
