namespace Lamplight.Engine;

/// <summary>
/// A mark on a signal track: when the play head passes it, its method is called on every component of the
/// track's object that has it, with the argument read as the method's parameter wants it.
/// </summary>
public sealed class TimelineSignal
{
    public float Time;
    public string Method = "";
    public string Argument = "";
}
