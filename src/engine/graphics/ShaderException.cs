namespace Lamplight.Engine;

/// <summary>A shader that does not compile or link; the message names its file and carries the driver's log.</summary>
public sealed class ShaderException(string message) : Exception(message);
