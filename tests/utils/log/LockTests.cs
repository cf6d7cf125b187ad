/*
 * Checks how lock tokens are numbered and compared, setting their shared static counter first so
 * that the ids are known.
 */
using System.Reflection;
using Token = Dunmar.DunmarUtils.Lock;

namespace Lamplight.Tests.Utils;

public sealed class LockTests
{
    /// <summary>
    /// The counter is private, so it is reached by name through reflection; renaming the field
    /// breaks these tests at run time, not at compile time.
    /// </summary>
    private static void SetCounter(int value) =>
        typeof(Token).GetField("currentId", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, value);

    [Fact]
    public void IdsCountUpAndWrapBeforeTheLargestInt()
    {
        SetCounter(0);
        Assert.Equal(1, Token.Create().id);
        SetCounter(int.MaxValue - 2);
        Assert.Equal(int.MaxValue - 1, Token.Create().id);
        Assert.Equal(0, Token.Create().id);
        Assert.Equal(1, Token.Create().id);
    }

    [Fact]
    public void TokensCompareByIdAndAbsentOnesAreEqual()
    {
        SetCounter(0);
        var a = Token.Create();
        var b = Token.Create();
        // Rewinding the counter gives a second, separate token with id 1, which shows that
        // equality goes by id and not by reference.
        SetCounter(0);
        var sameAsA = Token.Create();
        Token? none = null, alsoNone = null;
        Assert.True(a == sameAsA && a.Equals((object)sameAsA) && a.GetHashCode() == sameAsA.GetHashCode());
        Assert.True(a != b && !a.Equals(b) && !a.Equals("a"));
        Assert.True(none == alsoNone && none != a && a != none && !a.Equals(none));
    }
}
