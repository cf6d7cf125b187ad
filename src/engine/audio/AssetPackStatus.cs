namespace Lamplight.Engine;

/// <summary>Where a request for an asset pack stands.</summary>
public enum AssetPackStatus
{
    Pending,
    Retrieving,

    /// <summary>The store holds the download back until Wi-Fi, or until the player allows cellular data.</summary>
    WaitingForWifi,

    Completed,
    Failed,
}
