namespace Lamplight.Engine;

/// <summary>
/// The font assets by name, read from their records in the content's font folder the first time they are
/// asked for. A record or face that is missing or damaged is an error that names its file; its text is then
/// drawn by the next font of its chain, and the chain always ends in the system's fonts.
/// </summary>
public static class Fonts
{
    /// <summary>The folder of font records within the content folder.</summary>
    public const string FolderName = "fonts";

    private const string RecordExtension = ".yaml";
    private const float SystemFontSize = 16f;
    private const float SystemLineHeight = 20f;

    private static readonly Dictionary<string, FontAsset> byName = new(StringComparer.Ordinal);
    private static List<string>? collected;
    private static FontAsset? system;

    /// <summary>Where the records are read from; none until the content says.</summary>
    public static string? Folder { get; private set; }

    /// <summary>A smooth font of the system's default face, for text whose own font could not be had.</summary>
    public static FontAsset System =>
        system ??= new FontAsset("system", FontRendering.Smooth, SystemFontSize, SystemLineHeight, FontFace.SystemDefault, []);

    /// <summary>Reads fonts from this folder from now on; fonts read before are forgotten. A reset keeps the folder.</summary>
    public static void UseFolder(string folder)
    {
        Reset();
        Folder = folder;
    }

    /// <summary>The font of that name, read from its record on first use.</summary>
    public static FontAsset Get(string name)
    {
        if (byName.TryGetValue(name, out var known))
            return known;
        var font = Read(name);
        byName[name] = font;
        return font;
    }

    /// <summary>Reads every record of a folder and the faces and fallbacks they name, and lists what is wrong; fonts read before are forgotten.</summary>
    public static List<string> Check(string folder)
    {
        var before = Folder;
        UseFolder(folder);
        collected = [];
        try
        {
            if (Directory.Exists(folder))
            {
                foreach (var file in Directory.EnumerateFiles(folder, "*" + RecordExtension))
                    _ = Get(Path.GetFileNameWithoutExtension(file)).Faces;
            }
            return collected;
        }
        finally
        {
            collected = null;
            Reset();
            Folder = before;
        }
    }

    private static FontAsset Read(string name)
    {
        if (Folder is null)
            return Fail($"There is no font folder to read the font '{name}' from; its text is drawn in the system's font.");
        var path = Path.Combine(Folder, name + RecordExtension);
        if (!File.Exists(path))
            return Fail($"There is no font '{name}': {path} is missing. Its text is drawn in the system's font.");
        FontRecord record;
        try
        {
            record = FontRecord.Parse(File.ReadAllText(path), path);
        }
        catch (InvalidDataException e)
        {
            return Fail($"{e.Message} The font '{name}' is drawn in the system's font.");
        }
        var face = FindFace(record, path, out var problem);
        if (face is null)
        {
            var instead = record.Fallback.Length > 0 ? $"'{record.Fallback[0]}'" : "the system's font";
            Report($"{path}: {problem}. The font '{name}' falls back to {instead}.");
        }
        return new FontAsset(name, record.Rendering, record.Size, record.LineHeight, face, record.Fallback);
    }

    private static FontFace? FindFace(FontRecord record, string recordPath, out string problem)
    {
        problem = "";
        if (record.File.Length == 0)
        {
            var face = FontFace.FromFamily(record.Family);
            if (face is null)
                problem = $"the system's fonts have no family '{record.Family}'";
            return face;
        }
        var recordFolder = Path.GetDirectoryName(recordPath) ?? "";
        var file = FontFiles.Find(record.File, recordFolder);
        if (file is null)
        {
            problem = $"the face file '{record.File}' is in none of {recordFolder}, {FontFiles.SearchedFolders}";
            return null;
        }
        return FontFace.FromFile(file, record.Face, out problem);
    }

    private static FontAsset Fail(string message)
    {
        Report(message);
        return System;
    }

    private static void Report(string message)
    {
        if (collected is not null)
            collected.Add(message);
        else
            Log.Error(message);
    }

    internal static void Reset()
    {
        foreach (var font in byName.Values)
            font.ReleaseAtlases();
        byName.Clear();
        system?.ReleaseAtlases();
        system = null;
    }
}
