namespace Lamplight.Engine;

/// <summary>Where something was written: a file below the content folder and a line in it.</summary>
internal readonly record struct ContentSpot(string File, int Line)
{
    public void Report(string message) => ContentErrors.Report(File, Line, message);
}
