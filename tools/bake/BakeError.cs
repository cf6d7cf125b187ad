namespace Lamplight.Bake;

/// <summary>A fault in a source, with the file and line it was found at.</summary>
internal sealed class BakeError(string file, int line, string problem) : Exception($"{file}({line}): {problem}")
{
    public string File { get; } = file;

    /// <summary>The line of the fault, from 1; 0 when it belongs to the whole file.</summary>
    public int Line { get; } = line;

    public string Problem { get; } = problem;
}
