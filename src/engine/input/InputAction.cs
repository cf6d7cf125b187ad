namespace Lamplight.Engine;

/// <summary>A named action of the bindings: a button, or an axis from -1 to 1 with its dead zone.</summary>
public sealed class InputAction(string name, int index, bool isAxis, float deadZone)
{
    public string Name { get; } = name;

    /// <summary>The action's place in the bindings, which every player's state follows.</summary>
    public int Index { get; } = index;

    public bool IsAxis { get; } = isAxis;

    /// <summary>Deflections of a pad axis up to this are read as 0; beyond it the rest is stretched to 1.</summary>
    public float DeadZone { get; } = deadZone;
}
