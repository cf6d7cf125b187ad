/*
 * Turns each recognised source under a content folder into files under its baked folder, redoing
 * only what is out of date. Run compares each source's digest with the manifest, bakes the stale
 * ones in parallel, then records the results one by one. Only the baking is parallel; the manifest
 * and the output files are touched from a single thread. A faulty source becomes an error in the
 * report and does not stop the others.
 */
using System.Security.Cryptography;
using System.Text;

namespace Lamplight.Bake;

/// <summary>
/// Bakes the sources of a content folder into its "baked" folder, at the same paths. A source is baked again
/// only when it, the palette or the baker has changed, and the same sources always give the same bytes.
/// </summary>
internal static class Baker
{
    public const string BakedFolder = "baked";

    /// <summary>
    /// A missing or unreadable palette ends the run before any output or manifest is touched. Other
    /// bake faults are gathered, so one run reports them all.
    /// </summary>
    public static BakeReport Run(string contentFolder)
    {
        var content = Path.GetFullPath(contentFolder);
        var baked = Path.Combine(content, BakedFolder);
        var palettePath = Path.Combine(content, Palette.SourcePath);
        if (!File.Exists(palettePath))
            return Failed(new BakeError(Palette.SourcePath, 0, "there is no palette, and every picture is mapped onto it"));
        var paletteBytes = File.ReadAllBytes(palettePath);
        Palette palette;
        try
        {
            palette = Palette.Parse(Encoding.UTF8.GetString(paletteBytes), Palette.SourcePath);
        }
        catch (BakeError e)
        {
            return Failed(e);
        }

        // These are the assembly's raw bytes, which Digest hashes, so a changed baker makes every
        // source stale.
        var bakerDigest = File.ReadAllBytes(typeof(Baker).Assembly.Location);
        var manifestPath = Path.Combine(baked, BakeManifest.FileName);
        var manifest = BakeManifest.Read(manifestPath);
        var sources = FindSources(content);
        var stale = new List<Job>();
        foreach (var (path, kind) in sources)
        {
            var bytes = File.ReadAllBytes(Path.Combine(content, path));
            // A kind that ignores the palette gets an empty array in its place, so a palette edit
            // leaves its digest alone.
            var digest = Digest(bakerDigest, kind.UsesPalette ? paletteBytes : [], bytes);
            if (!manifest.TryGet(path, out var entry) || entry.Digest != digest || !AllExist(baked, entry.Outputs))
                stale.Add(new Job(new BakeSource(path, Encoding.UTF8.GetString(bytes)), kind, digest));
        }
        // This must come before recording: if a new source gives the same output path as a removed
        // one, deleting afterwards would take the new file.
        ForgetRemovedSources(manifest, sources, baked);

        var done = new List<string>();
        var errors = new List<BakeError>();
        // Results sit at their job's index, so Zip pairs them correctly and the report keeps the
        // sorted source order.
        foreach (var (job, result) in stale.Zip(BakeAll(stale, palette)))
        {
            if (Record(job, result, manifest, baked) is { } error)
                errors.Add(error);
            else
                done.Add(job.Source.Path);
        }
        // Written last, so a run cut short by an exception leaves the old manifest and its
        // unrecorded sources are still stale next time.
        WriteIfChanged(manifestPath, Encoding.UTF8.GetBytes(manifest.Write()));
        return new BakeReport(done, sources.Count - stale.Count, errors);
    }

    private static List<(string Path, SourceKind Kind)> FindSources(string content)
    {
        var sources = new List<(string, SourceKind)>();
        // The slash keeps a sibling such as "baked-art" from being skipped along with "baked".
        var bakedPrefix = BakedFolder + "/";
        foreach (var file in Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories))
        {
            var path = Path.GetRelativePath(content, file).Replace('\\', '/');
            if (path.StartsWith(bakedPrefix, StringComparison.Ordinal))
                continue;
            foreach (var kind in SourceKind.All)
            {
                if (kind.Accepts(path))
                {
                    sources.Add((path, kind));
                    // The first kind to accept a path takes it, so the order of SourceKind.All
                    // matters.
                    break;
                }
            }
        }
        // Enumeration order is not guaranteed, so an ordinal sort keeps reports alike between
        // machines.
        sources.Sort((a, b) => string.CompareOrdinal(a.Item1, b.Item1));
        return sources;
    }

    /// <summary>
    /// Each slot ends up holding either a list of baked files or a BakeError. One kind instance may
    /// serve several threads at once, so Bake must not keep state in its fields.
    /// </summary>
    private static object[] BakeAll(List<Job> jobs, Palette palette)
    {
        var results = new object[jobs.Count];
        Parallel.For(0, jobs.Count, i =>
        {
            var job = jobs[i];
            try
            {
                results[i] = job.Kind.Bake(job.Source, palette);
            }
            catch (BakeError e)
            {
                results[i] = e;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                results[i] = new BakeError(job.Source.Path, 0, e.Message);
            }
        });
        return results;
    }

    /// <summary>Writes a job's files and notes them in the manifest, or forgets the source if it failed.</summary>
    private static BakeError? Record(Job job, object result, BakeManifest manifest, string baked)
    {
        var path = job.Source.Path;
        var outputs = new List<string>();
        if (result is IReadOnlyList<BakedFile> files)
        {
            foreach (var file in files)
            {
                WriteIfChanged(Path.Combine(baked, file.Path), file.Bytes);
                outputs.Add(file.Path);
            }
        }
        // Clears outputs no longer made: if a source gave a.png and b.png and now gives only
        // a.png, b.png goes. After a failure the keep list is empty, so all its old outputs go.
        if (manifest.TryGet(path, out var old))
            DeleteOutputs(baked, old.Outputs, keep: outputs);
        if (result is BakeError error)
        {
            // With no entry, the failed source counts as stale and is tried again on the next run.
            manifest.Remove(path);
            return error;
        }
        manifest.Set(path, new BakeManifest.Entry(job.Digest, outputs));
        return null;
    }

    private static void ForgetRemovedSources(BakeManifest manifest, List<(string Path, SourceKind)> sources, string baked)
    {
        var present = new HashSet<string>(sources.ConvertAll(s => s.Path), StringComparer.Ordinal);
        // The copy is needed because removing an entry while enumerating the dictionary would
        // throw.
        foreach (var (path, entry) in manifest.Entries.ToList())
        {
            if (!present.Contains(path))
            {
                DeleteOutputs(baked, entry.Outputs, keep: []);
                manifest.Remove(path);
            }
        }
    }

    private static void DeleteOutputs(string baked, IReadOnlyList<string> outputs, List<string> keep)
    {
        foreach (var output in outputs)
        {
            // A file whose folder someone has already removed is gone all the same.
            var file = Path.Combine(baked, output);
            if (!keep.Contains(output) && File.Exists(file))
                File.Delete(file);
        }
    }

    private static bool AllExist(string baked, IReadOnlyList<string> outputs) =>
        outputs.All(o => File.Exists(Path.Combine(baked, o)));

    private static void WriteIfChanged(string path, byte[] bytes)
    {
        // Identical bytes are not rewritten, which leaves the file's modification time as it was.
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    private static string Digest(byte[] baker, byte[] palette, byte[] source)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // Baker and palette are each reduced to 32 bytes first, so bytes cannot shift between the
        // parts and give the same digest for different inputs.
        hash.AppendData(SHA256.HashData(baker));
        hash.AppendData(SHA256.HashData(palette));
        hash.AppendData(source);
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    private static BakeReport Failed(BakeError error) => new([], 0, [error]);

    private sealed record Job(BakeSource Source, SourceKind Kind, string Digest);
}
