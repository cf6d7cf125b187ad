using System.Runtime.Serialization;
using System.Text.RegularExpressions;

namespace Dunmar.DunmarUtils;

/// <summary>Number, text and collection helpers offered across the package.</summary>
public static partial class GenericUtils
{
    private const double JstOffsetHours = 9.0;

    public static readonly Regex SnakeCaseRegex = SnakeCasePattern();

    [GeneratedRegex("[a-z][A-Z]")]
    private static partial Regex SnakeCasePattern();

    /// <summary>Each of x, y and z drawn from min to max, both ends included.</summary>
    public static Vector3 RandomVector3(float min, float max)
    {
        var x = Rand.Range(min, max);
        var y = Rand.Range(min, max);
        var z = Rand.Range(min, max);
        return new Vector3(x, y, z);
    }

    public static Vector2 RandomVector2(float min, float max)
    {
        var x = Rand.Range(min, max);
        var y = Rand.Range(min, max);
        return new Vector2(x, y);
    }

    /// <summary>Rounds halves away from zero.</summary>
    public static int MidRound(float value) => (int)Math.Round((double)value, MidpointRounding.AwayFromZero);

    /// <summary>A remainder that, for a positive modulus, lies in 0 to m - 1.</summary>
    public static int mod(int x, int m) => ((x % m) + m) % m;

    public static float fmod(float a, float b)
    {
        var t = (int)(a / b);
        var r = a - t * b;
        return r < 0f ? r + b : r;
    }

    public static DateTime ToJstTime(DateTime utc) => utc.AddHours(JstOffsetHours);

    /// <summary>A world point as a position on the canvas, relative to the canvas centre.</summary>
    public static Vector2 ToCanvasPosition(Vector3 worldPos, Camera camera, Canvas canvas)
    {
        var canvasSize = canvas.IsRoot ? Canvas.Size : canvas.RectTransform.Size;
        var target = camera.RenderTarget;
        var viewport = camera.WorldToTarget(worldPos) / new Vector2(target.Width, target.Height);
        return viewport * canvasSize - canvasSize * 0.5f;
    }

    public static string ToSnakeCase(string text) =>
        SnakeCaseRegex.Replace(text, m => $"{m.Value[0]}_{m.Value[1]}").ToLowerInvariant();

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    /// <summary>
    /// An independent copy of the whole object graph, private fields, shared references and cycles included;
    /// a type the data-contract writer cannot take fails with its error.
    /// </summary>
    public static T DeepClone<T>(T value)
    {
        var settings = new DataContractSerializerSettings { PreserveObjectReferences = true };
        var serializer = new DataContractSerializer(typeof(T), settings);
        using var stream = new MemoryStream();
        serializer.WriteObject(stream, value);
        stream.Position = 0;
        return (T)serializer.ReadObject(stream)!;
    }
}
