namespace Lamplight.Game;

/// <summary>A login that succeeded: the account's user data can be read through it.</summary>
public sealed class BackendSession
{
    internal BackendSession(string deviceId) => DeviceId = deviceId;

    public string DeviceId { get; }

    /// <summary>Reads the records of the keys; keys the account has no record for are left out of the map.</summary>
    public void GetUserData(IReadOnlyList<string> keys, Action<Dictionary<string, UserDataRecord>> onSuccess,
        Action<string> onFailure) => GameBackend.GetUserData(keys, onSuccess, onFailure);
}
