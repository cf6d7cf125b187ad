namespace Lamplight.Game;

/// <summary>What the release of a named action asks for: a void request, or a string request when it has a value.</summary>
internal readonly record struct ButtonRequest(string Action, InputRequestID Id, string? Value = null);
