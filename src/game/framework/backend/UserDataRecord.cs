namespace Lamplight.Game;

/// <summary>One record of an account's user data, as the backend answers it.</summary>
public sealed record UserDataRecord(string Value);
