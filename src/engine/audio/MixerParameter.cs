namespace Lamplight.Engine;

/// <summary>A mixer setting that code sets by name, such as a group's volume.</summary>
public sealed class MixerParameter
{
    public string Name = "";

    /// <summary>The name of the group whose setting it is.</summary>
    public string Group = "";

    public MixerControl Control;
}
