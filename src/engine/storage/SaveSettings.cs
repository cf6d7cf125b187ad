namespace Lamplight.Engine;

/// <summary>How one keyed file is written and read: plain JSON, or sealed with AES-256 under a password.</summary>
public readonly record struct SaveSettings
{
    private SaveSettings(string password) => Password = password;

    /// <summary>Plain JSON: the settings of every keyed file unless a call says otherwise.</summary>
    public static SaveSettings Plain => default;

    public string? Password { get; }

    public bool IsEncrypted => Password is not null;

    /// <summary>AES-256 with a key taken from the password; each write draws a fresh IV.</summary>
    public static SaveSettings Aes(string password)
    {
        ArgumentException.ThrowIfNullOrEmpty(password);
        return new SaveSettings(password);
    }

    // The password never reaches a log line, not even through a record's printout.
    public override string ToString() => IsEncrypted ? "AES" : "plain";
}
