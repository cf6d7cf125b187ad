/*
 * Generates random JSON-like values and checks the codec against System.Text.Json in both
 * directions. Value builds nested lists and dictionaries out of Leaf and Text; each sample is
 * written by one side, read by the other and compared by AssertSame. The comparison accepts either
 * the codec's own objects or a JsonElement, so one method serves both directions.
 */
using System.Globalization;
using System.Text.Json;
using CsCheck;
using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

/// <summary>The codec against the runtime's own JSON, both ways, on generated documents.</summary>
public sealed class JsonAgreementTests
{
    /// <summary>
    /// The range stops just below the surrogates, because a lone surrogate is not valid text and
    /// would not survive a round trip.
    /// </summary>
    private static readonly Gen<string> Text = Gen.String[Gen.Char['\0', '\ud7ff'], 0, 12];

    /// <summary>
    /// NaN and the infinities are filtered out since JSON has no form for them. The rounded doubles
    /// add short decimals such as 12.345, which full-range doubles rarely give.
    /// </summary>
    private static readonly Gen<object?> Leaf = Gen.OneOf<object?>(
        Text.Select(s => (object?)s),
        Gen.Long.Select(l => (object?)l),
        Gen.Double.Where(double.IsFinite).Select(d => (object?)d),
        Gen.Double[-1e6, 1e6].Select(d => (object?)Math.Round(d, 3)),
        Gen.Bool.Select(b => (object?)b),
        Gen.Const(0).Select(_ => (object?)null));

    /// <summary>
    /// Depth drops by one at each level and ends at leaves, so the recursion is finite.
    /// </summary>
    private static Gen<object?> Value(int depth) => depth == 0
        ? Leaf
        : Gen.OneOf(
            Leaf,
            Value(depth - 1).List[0, 4].Select(l => (object?)l),
            Gen.Dictionary(Text, Value(depth - 1))[0, 4].Select(d => (object?)d));

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void ReadsWhatTheRuntimeWritesAndWritesWhatItReads(string culture)
    {
        Value(3).Sample(value =>
        {
            // Culture belongs to the thread and samples may run on several, so it is set inside
            // the sample. German writes a decimal comma, which would break any number formatted or
            // parsed by culture.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            var theirs = JsonSerializer.Serialize(value);
            AssertSame(value, Json.Deserialize(theirs), theirs);

            var ours = Json.Serialize(value);
            using var document = JsonDocument.Parse(ours);
            AssertSame(value, document.RootElement, ours);
        }, iter: 2000, seed: "0N0XIzNsQ0O2");
    }

    /// <summary>
    /// Expected values are boxed here, so the type counts as well as the number: 12 is a long and
    /// 12.0 a double. 1e20 is beyond the range of long.
    /// </summary>
    [Fact]
    public void NumbersWithAnExponentReadAsDoubles()
    {
        Assert.Equal(1e5, Json.Deserialize("1e5"));
        Assert.Equal(1e20, Json.Deserialize(Json.Serialize(1e20)));
        Assert.Equal(12L, Json.Deserialize("12"));
        Assert.Equal(12.0, Json.Deserialize("12.0"));
        Assert.Equal(0L, Json.Deserialize("-0"));
    }

    private static void AssertSame(object? expected, object? actual, string json)
    {
        switch (expected)
        {
            case null:
                Assert.True(actual is null || actual is JsonElement { ValueKind: JsonValueKind.Null }, json);
                break;
            case string s:
                Assert.Equal(s, actual is JsonElement e ? e.GetString() : actual);
                break;
            case bool b:
                Assert.Equal(b, actual is JsonElement e2 ? e2.GetBoolean() : actual);
                break;
            case long or double:
                var number = actual switch
                {
                    JsonElement e3 => e3.GetDouble(),
                    long l => l,
                    double d => d,
                    _ => throw new Xunit.Sdk.XunitException($"{actual} is no number in {json}"),
                };
                // Both sides are compared as doubles because the runtime writes 5.0 as 5, which
                // the codec reads back as a long.
                Assert.Equal(Convert.ToDouble(expected, CultureInfo.InvariantCulture), number);
                break;
            case List<object?> list:
                var items = actual is JsonElement e4 ? e4.EnumerateArray().Select(x => (object?)x).ToList()
                    : Assert.IsType<List<object?>>(actual);
                Assert.Equal(list.Count, items.Count);
                for (var i = 0; i < list.Count; i++)
                    AssertSame(list[i], items[i], json);
                break;
            case Dictionary<string, object?> dictionary:
                var entries = actual is JsonElement e5
                    ? e5.EnumerateObject().ToDictionary(p => p.Name, p => (object?)p.Value)
                    : Assert.IsType<Dictionary<string, object?>>(actual);
                // Equal counts rule out extra keys, and the lookup below throws on a missing one;
                // order is not compared.
                Assert.Equal(dictionary.Count, entries.Count);
                foreach (var (key, item) in dictionary)
                    AssertSame(item, entries[key], json);
                break;
        }
    }
}
