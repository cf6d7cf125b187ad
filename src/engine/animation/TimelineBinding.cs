namespace Lamplight.Engine;

/// <summary>The object a timeline player gives to the track of that name.</summary>
public sealed class TimelineBinding
{
    public string Track = "";
    public SceneObject? Target;
}
