namespace Lamplight.Engine;

/// <summary>
/// How a cursor picture is shown. On a desktop both are the window system's cursor made from the picture,
/// enlarged to the UI's scale; the choice is kept for hosts that draw a cursor of their own.
/// </summary>
public enum CursorMode
{
    Auto,
    ForceSoftware,
}
