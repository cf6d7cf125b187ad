namespace Lamplight.Engine;

/// <summary>How a body moves: by forces and contacts, only as code moves it, or not at all.</summary>
public enum BodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
