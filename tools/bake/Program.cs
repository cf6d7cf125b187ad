using Lamplight.Bake;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: bake <content folder>");
    return 2;
}

var report = Baker.Run(args[0]);
foreach (var path in report.Baked)
    Console.WriteLine($"baked {path}");
Console.WriteLine($"{report.Baked.Count} baked, {report.UpToDate} up to date, {report.Errors.Count} failed");

// Faults are written the way compilers write them, so a build shows each at its file and line.
foreach (var error in report.Errors)
{
    var file = Path.GetFullPath(Path.Combine(args[0], error.File));
    Console.Error.WriteLine($"{file}({Math.Max(1, error.Line)}): error BAKE: {error.Problem}");
}
return report.Errors.Count == 0 ? 0 : 1;
