namespace Lamplight.Engine;

/// <summary>One action's state for one player in this frame.</summary>
internal struct ActionState
{
    public bool Held;
    public bool Pressed;
    public bool Released;
    public bool Repeating;
    public float Value;
    public double NextRepeat;
}
