/*
 * Carries measurements between processes as marked lines of text, and works out the memory, median
 * and maximum that go into them. Write prints a line under Mark, Read picks such lines out of the
 * captured output and passes over the rest, and Number parses one value. Numbers are written and
 * parsed in the invariant culture, so the machine's decimal sign does not matter.
 */
using System.Diagnostics;
using System.Globalization;

namespace Lamplight.Bench;

/// <summary>What a measure found, written as "= name value" lines that the process running the table reads back.</summary>
public static class Figures
{
    public const string Mark = "= ";

    public static void Write(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{Mark}{name} {value}"));

    public static void Write(string name, string value) => Console.WriteLine($"{Mark}{name} {value}");

    /// <summary>The process's resident memory in megabytes, after the collector has let go of what it can.</summary>
    public static double ResidentMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Frees what the finalizers have just let go of.
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>
    /// Needs at least one value; sorts a copy, so the caller's list keeps its order.
    /// </summary>
    public static double Median(List<double> values)
    {
        var sorted = new List<double>(values);
        sorted.Sort();
        var middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2.0;
    }

    public static double Max(List<double> values)
    {
        var most = double.NegativeInfinity;
        foreach (var value in values)
            most = Math.Max(most, value);
        return most;
    }

    public static Dictionary<string, string> Read(string output)
    {
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in output.Split('\n'))
        {
            if (!line.StartsWith(Mark, StringComparison.Ordinal))
                continue;
            // Trimming also drops the '\r' that a Windows line end leaves after the split.
            var rest = line[Mark.Length..].TrimEnd();
            var space = rest.IndexOf(' ');
            // The first space ends the name, so a value may hold spaces but a name may not; a
            // repeated name keeps its last value.
            if (space > 0)
                found[rest[..space]] = rest[(space + 1)..];
        }
        return found;
    }

    /// <summary>
    /// A missing figure answers NaN, while text that is no number throws.
    /// </summary>
    public static double Number(this Dictionary<string, string> figures, string name) =>
        figures.TryGetValue(name, out var text) ? double.Parse(text, CultureInfo.InvariantCulture) : double.NaN;
}
