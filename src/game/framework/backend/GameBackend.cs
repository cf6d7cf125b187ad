using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lamplight.Game;

/// <summary>
/// The game backend as this build has it: the one account of the device lives in a file of the data folder,
/// and every call is answered on a later frame, on the main thread, through its success or its failure.
/// The file holds the device id the account belongs to and the account's user data, key by key:
/// <c>{ "deviceId": "…", "userData": { "debug": "…" } }</c>. Without a device id it takes any device.
/// </summary>
public static class GameBackend
{
    public const string AccountFile = "backend.json";

    public const string DeviceIdKey = "deviceId";
    public const string UserDataKey = "userData";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>Logs in with the device id; a device without an account gets one when the request asks for it.</summary>
    public static void LoginWithDeviceId(LoginRequest request, Action<BackendSession> onSuccess, Action<string> onFailure) =>
        Answer(() =>
        {
            var account = ReadAccount();
            if (account is null)
            {
                if (!request.CreateAccount)
                    return () => onFailure("There is no account for this device.");
                WriteAccount(new JsonObject { [DeviceIdKey] = request.DeviceId, [UserDataKey] = new JsonObject() });
            }
            else if (account[DeviceIdKey]?.GetValue<string>() is { } owner && owner != request.DeviceId)
            {
                return () => onFailure("The account belongs to another device.");
            }
            var session = new BackendSession(request.DeviceId);
            return () => onSuccess(session);
        }, onFailure);

    /// <summary>The records of the keys that the account has, read afresh from the file.</summary>
    internal static void GetUserData(IReadOnlyList<string> keys, Action<Dictionary<string, UserDataRecord>> onSuccess,
        Action<string> onFailure) =>
        Answer(() =>
        {
            if (ReadAccount()?[UserDataKey] is not JsonObject data)
                return () => onFailure("The account has no user data.");
            var records = new Dictionary<string, UserDataRecord>(StringComparer.Ordinal);
            foreach (var key in keys)
            {
                if (data[key] is JsonValue value && value.TryGetValue<string>(out var text))
                    records[key] = new UserDataRecord(text);
            }
            return () => onSuccess(records);
        }, onFailure);

    /// <summary>Carries out the call on the next frame, then tells the caller what it came to.</summary>
    private static async void Answer(Func<Action> call, Action<string> onFailure)
    {
        await MainThread.NextFrame();
        Action reply;
        try
        {
            reply = call();
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or UnauthorizedAccessException)
        {
            var reason = e.Message;
            reply = () => onFailure(reason);
        }
        reply();
    }

    private static string AccountPath => Path.Combine(DeviceSecureId.DataFolder, AccountFile);

    /// <summary>The account, or none when the file is not there; a file that is not an account throws.</summary>
    private static JsonObject? ReadAccount()
    {
        if (!File.Exists(AccountPath))
            return null;
        return JsonNode.Parse(File.ReadAllText(AccountPath)) as JsonObject
            ?? throw new JsonException($"{AccountFile} holds no account.");
    }

    private static void WriteAccount(JsonObject account) => File.WriteAllText(AccountPath, account.ToJsonString(Indented));
}
