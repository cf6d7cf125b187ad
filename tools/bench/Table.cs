using System.Diagnostics;
using System.Globalization;

namespace Lamplight.Bench;

/// <summary>Runs every measure in a process of its own, one after another in this run, and prints one table of what they found.</summary>
public static class Table
{
    private const double FrameMilliseconds = 1000.0 / 60.0;

    // Memory that moves by less than this over the scene changes is level; the collector's own slack is about that.
    private const double LevelMegabytes = 16.0;

    // Starts and loads vary from run to run more than the rest: each is taken this many times and the median kept.
    private const int StartRepeats = 7;
    private const int LoadRepeats = 5;

    public static int Run()
    {
        var all = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var measure in new[] { "bare", "places", "battle", MemoryMeasure.Name })
            Merge(all, Measure(measure));
        Starts(all);
        Merge(all, Medians(LoadRepeats, LoadMeasure.Name));
        var busiest = Busiest(all);
        Merge(all, Measure("window", busiest));
        Print(all, busiest);
        return 0;
    }

    /// <summary>The bare loop's start and the game's, taken in turn so that both meet the same load on the machine.</summary>
    private static void Starts(Dictionary<string, string> all)
    {
        var bare = new List<double>();
        var game = new List<double>();
        for (var i = 0; i < StartRepeats; i++)
        {
            bare.Add(StartToFrame(StartMeasure.Bare));
            game.Add(StartToFrame(StartMeasure.Game));
        }
        all["start.bare"] = Invariant($"{Figures.Median(bare)}");
        all["start.game"] = Invariant($"{Figures.Median(game)}");
    }

    /// <summary>Milliseconds from just before the process is started to its first frame, on the machine's one clock.</summary>
    private static double StartToFrame(string measure)
    {
        var before = Stopwatch.GetTimestamp();
        var reached = Measure(measure).Number(StartMeasure.Reached);
        return (reached - before) * 1000.0 / Stopwatch.Frequency;
    }

    /// <summary>The measure taken in that many processes, one after another, with the median of each figure.</summary>
    private static Dictionary<string, string> Medians(int repeats, string measure)
    {
        var runs = new List<Dictionary<string, string>>();
        for (var i = 0; i < repeats; i++)
            runs.Add(Measure(measure));
        var medians = new Dictionary<string, string>(runs[0], StringComparer.Ordinal);
        foreach (var (name, first) in runs[0])
        {
            // A figure that is a name, such as the place's, is the same in every run.
            if (!double.TryParse(first, CultureInfo.InvariantCulture, out _))
                continue;
            var values = new List<double>();
            foreach (var run in runs)
                values.Add(run.Number(name));
            medians[name] = Invariant($"{Figures.Median(values)}");
        }
        return medians;
    }

    private static void Merge(Dictionary<string, string> all, Dictionary<string, string> figures)
    {
        foreach (var (name, value) in figures)
            all[name] = value;
    }

    private static Dictionary<string, string> Measure(params string[] args)
    {
        Console.Error.WriteLine($"Measuring {string.Join(' ', args)}...");
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0)
            Console.Error.WriteLine($"The measure {args[0]} ended with {child.ExitCode}; its figures are missing.");
        return Figures.Read(output);
    }

    /// <summary>The busiest place: the one with the most objects awake as Hal comes in, the first of the road's on a tie.</summary>
    private static string Busiest(Dictionary<string, string> all)
    {
        var busiest = Place.Shipped[0].Name;
        foreach (var place in Place.Shipped)
        {
            if (all.Number($"place.{place.Name}.objects") > all.Number($"place.{busiest}.objects"))
                busiest = place.Name;
        }
        return busiest;
    }

    /// <summary>Which place the busiest is, and what is awake in it.</summary>
    private static string Busiest(Dictionary<string, string> all, string busiest) =>
        Invariant($"{busiest}, the most objects awake: {all.Number($"place.{busiest}.objects"):F0}, with {all.Number($"place.{busiest}.sprites"):F0} sprites and {all.Number($"place.{busiest}.colliders"):F0} colliders");

    private static void Print(Dictionary<string, string> all, string busiest)
    {
        Console.WriteLine("Per place, Hal walking back and forth without a window (objects, sprites and colliders awake; logic x real time, the sound mix's, bytes a frame apart from the physics library's step, the library's, full collections, draws; the walk):");
        double mostAllocated = 0, mostLibrary = 0, full = 0;
        foreach (var place in Place.Shipped)
        {
            var name = place.Name;
            var (allocated, library) = (all.Number($"place.{name}.allocated"), all.Number($"place.{name}.library"));
            (mostAllocated, mostLibrary) = (Math.Max(mostAllocated, allocated), Math.Max(mostLibrary, library));
            full += all.Number($"place.{name}.full");
            Console.WriteLine(Invariant($"  {name,-20} {all.Number($"place.{name}.objects"),4:F0} {all.Number($"place.{name}.sprites"),4:F0} {all.Number($"place.{name}.colliders"),4:F0}  {all.Number($"place.{name}.speed"),8:F0} x {all.Number($"place.{name}.mix"),6:F0} x {allocated,8:F0} B {library,8:F0} B {all.Number($"place.{name}.full"),3:F0} {all.Number($"place.{name}.draws"),4:F0}   {Walk(all, $"place.{name}")}"));
        }
        Console.WriteLine();

        var bare = all.Number("window.bare");
        var rows = new List<(string What, string Measured, string Must, bool Holds)>
        {
            Row(Invariant($"Logic without a window, busiest place ({Busiest(all, busiest)}; sound mix apart: {all.Number($"place.{busiest}.mix"):F0} x)"), all.Number($"place.{busiest}.speed"), "x real time", ">= 100", v => v >= 100),
            Row(Invariant($"Logic without a window, level 8 battle ({Battle(all)}; sound mix apart: {all.Number("battle.mix"):F0} x)"), all.Number("battle.speed"), "x real time", ">= 100", v => v >= 100),
            Row($"Allocation a frame exploring (library's step apart: {mostLibrary:F0} B)", mostAllocated, "B", "<= 64", v => v <= 64),
            Row($"Allocation a frame in battle (library's step apart: {all.Number("battle.library"):F0} B)", all.Number("battle.allocated"), "B", "<= 2048", v => v <= 2048),
            Row("Full collections in steady play", full + all.Number("battle.full"), "", "0", v => v == 0),
            Row(Invariant($"Frame at 1280x720, effects off ({all.Number("window.plain"):F2} ms; bare loop {bare:F2} ms; Hal walking {Walk(all, "window")})"), all.Number("window.plain") / bare, "x bare", "<= 2", v => v <= 2),
            Row(Invariant($"Frame with bloom and aberration ({all.Number("window.effects"):F2} ms)"), all.Number("window.effects") / bare, "x bare", "<= 4", v => v <= 4),
            Row($"Draw calls in the busiest place ({busiest}; with effects: {all.Number("window.effectsDraws"):F0})", all.Number("window.plainDraws"), "", "<= 40", v => v <= 40),
            Row(Invariant($"Start to first frame, medians of {StartRepeats} ({all.Number("start.game"):F0} ms; bare loop {all.Number("start.bare"):F0} ms)"), all.Number("start.game") / all.Number("start.bare"), "x bare", "<= 3", v => v <= 3),
            Row(Invariant($"Largest scene's load in the window, the first: its request to the new scene's first frame ({all.GetValueOrDefault("load.place")}; again: {all.Number("load.again") / FrameMilliseconds:F1}{(all.Number("load.title") == 1 ? "" : "; title NOT reached")})"), all.Number("load.first") / FrameMilliseconds, "frames", "<= 6", v => v <= 6),
            Row(Invariant($"Main thread's share of an autosave with the atlas (first {all.Number("save.first") / FrameMilliseconds:F1}, most {all.Number("save.most") / FrameMilliseconds:F1})"), all.Number("save.main") / FrameMilliseconds, "frames", "<= 1", v => v <= 1),
            Row($"Frame with 10 times the sprites and colliders (of {all.GetValueOrDefault("window.crowdOf")})", all.Number("window.crowd") / all.Number("window.plain"), "x", "<= 12", v => v <= 12),
            Row(Invariant($"Resident memory above the bare loop's, after the whole walkthrough in the window ({all.Number("walk.resident"):F0} MB over {all.Number("bare.resident"):F0} MB; heap {all.Number("walk.heap"):F0} MB, music {all.Number("walk.music"):F0} MB)"), all.Number("walk.resident") - all.Number("bare.resident"), "MB", "<= 250", v => v <= 250),
            Changes(all),
        };
        var width = 0;
        foreach (var row in rows)
            width = Math.Max(width, row.What.Length);
        Console.WriteLine($"| {"What".PadRight(width)} | {"Measured",-18} | {"Must reach",-14} | Holds |");
        Console.WriteLine($"|{new string('-', width + 2)}|{new string('-', 20)}|{new string('-', 16)}|-------|");
        foreach (var (what, measured, must, holds) in rows)
            Console.WriteLine($"| {what.PadRight(width)} | {measured,-18} | {must,-14} | {(holds ? "yes" : "NO"),-5} |");
    }

    /// <summary>
    /// The resident memory from the first sample of the scene changes to the last, with every sample and the live
    /// heap's: the heap tells growth that stays from the collector's slack.
    /// </summary>
    private static (string, string, string, bool) Changes(Dictionary<string, string> all)
    {
        var samples = new List<string>();
        for (var i = MemoryMeasure.SampleEvery; i <= MemoryMeasure.SceneChanges; i += MemoryMeasure.SampleEvery)
            samples.Add(Invariant($"{all.Number($"changes.{i}.resident"):F0}"));
        var (first, last) = ($"changes.{MemoryMeasure.SampleEvery}", $"changes.{MemoryMeasure.SceneChanges}");
        var heap = Invariant($"{all.Number($"{first}.heap"):F1} to {all.Number($"{last}.heap"):F1} MB");
        return Row($"Resident memory over {MemoryMeasure.SceneChanges} scene changes after it, every {MemoryMeasure.SampleEvery} ({string.Join(' ', samples)} MB; heap {heap})",
            all.Number($"{last}.resident") - all.Number($"{first}.resident"), "MB", $"level (< {LevelMegabytes:F0})", v => v < LevelMegabytes);
    }

    /// <summary>
    /// How far Hal walked, his turns, how often what he would search changed and the share of frames he was the
    /// player's to walk; and if he left the place, that.
    /// </summary>
    private static string Walk(Dictionary<string, string> all, string prefix) =>
        Invariant($"{all.Number($"{prefix}.walked"):F0} units, {all.Number($"{prefix}.turns"):F0} turns, {all.Number($"{prefix}.sights"):F0} changes of sight, {all.Number($"{prefix}.exploring"):F0}% exploring{(all.Number($"{prefix}.stayed") == 1 ? "" : ", LEFT the place")}");

    /// <summary>How long the measured battle lasts, and whether every run of it on the same seed lasted as long.</summary>
    private static string Battle(Dictionary<string, string> all) =>
        Invariant($"{all.Number("battle.length"):F0} frames, {(all.Number("battle.same") == 1 ? "each run alike" : "runs NOT alike")}{(all.Number("battle.over") == 1 ? ", measured past its end" : "")}");

    private static (string, string, string, bool) Row(string what, double value, string unit, string must, Func<double, bool> holds) =>
        (what, double.IsNaN(value) ? "missing" : Invariant($"{value:F2} {unit}").TrimEnd(), must, !double.IsNaN(value) && holds(value));

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
