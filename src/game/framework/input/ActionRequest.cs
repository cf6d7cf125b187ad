namespace Lamplight.Game;

/// <summary>The request a named action makes: a void or float one, or a string one when it carries a value.</summary>
internal readonly record struct ActionRequest(string Action, InputRequestID Id, string? Value = null);
