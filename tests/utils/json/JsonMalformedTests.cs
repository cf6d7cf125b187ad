/*
 * Feeds the JSON reader broken, random and very deep text and pins down what comes back. Most
 * cases are read and then compared with null or with the value written out again.
 */
using CsCheck;
using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

/// <summary>Damaged input ends reading without a crash, and the lenient rules give what they promise.</summary>
public sealed class JsonMalformedTests
{
    /// <summary>
    /// Built from JSON's own punctuation, digits and the letters of its literals, so random text
    /// gets past the first character more often.
    /// </summary>
    private static readonly Gen<string> Junk = Gen.String[Gen.Char["{}[]:,\"\\/ \tu0123456789-.eE+truefalsnl"], 0, 60];

    [Fact]
    public void AnyInputEndsWithAValueNoneOrABadEscape()
    {
        Junk.Sample(text =>
        {
            try
            {
                Json.Deserialize(text);
            }
            catch (FormatException) when (text.Contains("\\u", StringComparison.Ordinal))
            {
                // Only four characters after \u that are not hexadecimal reach the caller.
            }
        }, iter: 20000);
    }

    [Theory]
    [InlineData("[", 10000)]
    [InlineData("{\"a\":", 10000)]
    [InlineData("[{\"k\":", 5000)]
    [InlineData("[", 513)]
    public void NestingPastTheLimitGivesNone(string opening, int times)
    {
        var deep = string.Concat(Enumerable.Repeat(opening, times));
        Assert.Null(Json.Deserialize(deep));
        // The closers are right only for plain lists. That makes 513 closed lists well formed, so
        // depth alone can turn them into null, one level past the 512 accepted below.
        Assert.Null(Json.Deserialize(deep + new string(']', times)));
    }

    [Fact]
    public void NestingUpToTheLimitReads()
    {
        var deep = new string('[', 512) + new string(']', 512);
        Assert.IsType<List<object?>>(Json.Deserialize(deep));
    }

    /// <summary>
    /// A repeated key keeps its last value. An object lacking its colon becomes null and reading
    /// goes on inside it, so 2 and the stray brace turn into items of their own. An unclosed list
    /// is lost whole, while an unclosed string is kept.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1,\"a\":2}", "{\"a\":2}")]
    [InlineData("[1,{\"a\" 2},3]", "[1,null,2,null,3]")]
    [InlineData("[1,2", "null")]
    [InlineData("\"abc", "\"abc\"")]
    [InlineData("\"a\\/b\"", "\"a/b\"")]
    [InlineData("\"\\q\"", "\"\"")]
    [InlineData("nope", "null")]
    [InlineData("[1.5e,2]", "[0,2]")]
    [InlineData("[1,x]", "null")]
    [InlineData("[[1]:2]", "null")]
    public void LenientRules(string input, string written) => Assert.Equal(written, Json.Serialize(Json.Deserialize(input)));

    [Fact]
    public void WritesEscapesAndKeys()
    {
        Assert.Equal("\"\\u00e9\\t\"", Json.Serialize("é\t"));
        Assert.Equal("{\"1\":true}", Json.Serialize(new Dictionary<int, bool> { [1] = true }));
        Assert.Equal("\"x\"", Json.Serialize('x'));
        Assert.Throws<FormatException>(() => Json.Deserialize("\"\\uzzzz\""));
    }
}
