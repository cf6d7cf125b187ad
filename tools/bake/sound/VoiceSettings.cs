namespace Lamplight.Bake;

/// <summary>The settings of one stem's voice: the kind's defaults with what the stem line changed.</summary>
internal sealed class VoiceSettings(IReadOnlyDictionary<string, double> values)
{
    public double this[string name] => values[name];

    public double Gain => values["gain"];

    public double Attack => values["attack"];

    public double Decay => values["decay"];

    public double Sustain => values["sustain"];

    public double Release => values["release"];
}
