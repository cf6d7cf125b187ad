namespace Lamplight.Game;

/// <summary>What a login to the game backend carries: the device, its id, and whether a first login makes the account.</summary>
public readonly record struct LoginRequest(string DeviceModel, string DeviceId, bool CreateAccount);
