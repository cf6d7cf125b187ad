/*
 * Checks how CSV text is split into rows and fields, with each result flattened to one string such
 * as [a|b] [c].
 */
using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

public sealed class CsvParserTests
{
    /// <summary>
    /// Either order of \r and \n counts as one break, and a final break adds no row. Lines are
    /// split before quotes are looked at, so a quoted line break still ends the row. A backslash
    /// before n becomes a line break; the one in C:\dir is dropped.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "", "" },
        { "\n", "[]" },
        { "a,b\n", "[a|b]" },
        { "a\n\nb", "[a] [] [b]" },
        { "a\n\n", "[a] []" },
        { "a\r\nb\n\rc\nd\re", "[a] [b] [c] [d] [e]" },
        { "a\r\n\r\nb", "[a] [] [b]" },
        { "\"x,y\",z", "[x,y|z]" },
        { "\"He said \"\"hi\"\"\"", "[He said \"hi\"]" },
        { "  \" in \"  ,b", "[ in |b]" },
        { "\",\"\"", "[\"|]" },
        { "a\\nb,C:\\dir", "[a\nb|C:dir]" },
        { "\"a\nb\"", "[\"a] [b\"]" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void RowsAndFields(string text, string rows)
    {
        var read = CsvParser.ReadAsList(text).Select(r => "[" + string.Join("|", r) + "]");
        Assert.Equal(rows, string.Join(" ", read));
    }

    [Fact]
    public void NoTextIsACallerError() => Assert.Throws<ArgumentNullException>(() => CsvParser.ReadAsList(null!));
}
