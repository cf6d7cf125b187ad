using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Lamplight.Game;

/// <summary>
/// Value types as the scene object store writes them: JSON objects of their fields in lower case, such as
/// {"x":1,"y":2.5,"z":0}. Vectors and rotations, which every savable object writes, are done by hand.
/// </summary>
internal static class SceneValueText
{
    private static readonly JsonSerializerOptions Fields = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static string Write<T>(T value) where T : struct
    {
        if (typeof(T) == typeof(Vector3))
        {
            var v = Unsafe.As<T, Vector3>(ref value);
            return $"{{\"x\":{Number(v.X)},\"y\":{Number(v.Y)},\"z\":{Number(v.Z)}}}";
        }
        if (typeof(T) == typeof(Quaternion))
        {
            var q = Unsafe.As<T, Quaternion>(ref value);
            return $"{{\"x\":{Number(q.X)},\"y\":{Number(q.Y)},\"z\":{Number(q.Z)},\"w\":{Number(q.W)}}}";
        }
        return JsonSerializer.Serialize(value, Fields);
    }

    public static T Read<T>(string text) where T : struct
    {
        if (typeof(T) == typeof(Vector3))
        {
            using var json = JsonDocument.Parse(text);
            var v = new Vector3(Member(json, "x"), Member(json, "y"), Member(json, "z"));
            return Unsafe.As<Vector3, T>(ref v);
        }
        if (typeof(T) == typeof(Quaternion))
        {
            using var json = JsonDocument.Parse(text);
            var q = new Quaternion(Member(json, "x"), Member(json, "y"), Member(json, "z"), Member(json, "w"));
            return Unsafe.As<Quaternion, T>(ref q);
        }
        return JsonSerializer.Deserialize<T>(text, Fields);
    }

    // A number that JSON cannot hold is written as the name the reader takes back.
    private static string Number(float value) =>
        float.IsFinite(value) ? value.ToString("R", CultureInfo.InvariantCulture) : "\"" + value.ToString(CultureInfo.InvariantCulture) + "\"";

    private static float Member(JsonDocument json, string name)
    {
        var member = json.RootElement.GetProperty(name);
        return member.ValueKind == JsonValueKind.String
            ? float.Parse(member.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
            : member.GetSingle();
    }
}
