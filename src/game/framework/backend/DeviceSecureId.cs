using System.Security.Cryptography;

namespace Lamplight.Game;

/// <summary>
/// The device's own id for the game backend: random, made on first use and kept in the data folder, so the
/// device logs in as the same account every time.
/// </summary>
public static class DeviceSecureId
{
    public const string FileName = "device-id";

    private const int Bytes = 8;

    public static string Get()
    {
        var path = Path.Combine(DataFolder, FileName);
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } kept)
            return kept;
        var made = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(Bytes));
        File.WriteAllText(path, made);
        return made;
    }

    internal static string DataFolder =>
        (Application.Host ?? throw new InvalidOperationException("The engine has not started.")).DataFolder;
}
