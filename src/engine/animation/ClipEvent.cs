namespace Lamplight.Engine;

/// <summary>
/// A method called at a time of a clip on every component of the clip's object that has it. The argument, when
/// there is one, is read as the method's parameter wants it: text, a number, true or false, or a member's name.
/// </summary>
public sealed class ClipEvent
{
    public float Time;
    public string Method = "";
    public string Argument = "";
}
