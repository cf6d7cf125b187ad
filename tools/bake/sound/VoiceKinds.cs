/*
 * Turns a voice's name and its "name=value" settings into a Voice. Create looks the kind up in the
 * table, lays the settings over that kind's defaults and hands the result to the kind's
 * constructor. A name or number that does not fit ends in a BakeError with the caller's file and
 * line.
 */
using System.Globalization;

namespace Lamplight.Bake;

/// <summary>The voices a stem can name, with their settings and defaults.</summary>
internal static class VoiceKinds
{
    private static readonly Dictionary<string, Kind> Kinds = new(StringComparer.Ordinal)
    {
        ["bell"] = new(BellVoice.Defaults, s => new BellVoice(s)),
        ["pad"] = new(PadVoice.Defaults, s => new PadVoice(s)),
        ["pluck"] = new(PluckVoice.Defaults, s => new PluckVoice(s)),
        ["blip"] = new(BlipVoice.Defaults, s => new BlipVoice(s)),
    };

    /// <summary>A voice of the named kind with the given "name=value" settings, or an error at the line.</summary>
    public static Voice Create(string kind, ReadOnlySpan<string> settings, string file, int line)
    {
        if (!Kinds.TryGetValue(kind, out var entry))
        {
            var hint = NearestName.Hint(kind, Kinds.Keys);
            throw new BakeError(file, line, $"there is no voice '{kind}'{hint}; the voices are {string.Join(", ", Kinds.Keys)}");
        }
        // A copy, because the defaults are shared by all voices of the kind.
        var values = new Dictionary<string, double>(entry.Defaults, StringComparer.Ordinal);
        foreach (var setting in settings)
        {
            // Without '=' the whole setting is taken as the name, so "gain" passes the name check
            // and fails below for want of a number.
            var split = setting.IndexOf('=');
            var name = split > 0 ? setting[..split] : setting;
            if (!values.ContainsKey(name))
                throw new BakeError(file, line, $"the {kind} voice has no setting '{name}'{NearestName.Hint(name, values.Keys)}");
            if (split < 0 || !double.TryParse(setting[(split + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                throw new BakeError(file, line, $"write the setting as '{name}=number'");
            // A setting given twice keeps its last value.
            values[name] = value;
        }
        return entry.Make(new VoiceSettings(values));
    }

    private sealed record Kind(IReadOnlyDictionary<string, double> Defaults, Func<VoiceSettings, Voice> Make);
}
