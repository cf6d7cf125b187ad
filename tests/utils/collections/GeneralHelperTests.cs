/*
 * Pins down the general helpers for numbers, text, collections, sorting, cloning, time and random
 * draws by small worked cases. Each test stands alone and builds its own data; Node exists only
 * for the cloning test, which needs a private field, a shared reference and a cycle. Several cases
 * are picked where the helper's answer differs from the one plain .NET gives, so an expected value
 * that looks odd is usually the point of the test.
 */
using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

public sealed class GeneralHelperTests
{
    /// <summary>
    /// The private field is reached through the property, so a clone that copied public fields only
    /// would come back with a secret of 0.
    /// </summary>
    [Serializable]
    public sealed class Node
    {
        private int secret;
        public Node? next;
        public List<Node> shared = [];

        public int Secret { get => secret; set => secret = value; }
    }

    /// <summary>
    /// The halves tell this rounding from Math.Round's default, which goes to the even neighbour:
    /// 2.5 gives 3 here, not 2, and -0.5 gives -1, not 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(-0.5f, -1)]
    [InlineData(2.5f, 3)]
    [InlineData(-2.5f, -3)]
    [InlineData(1.4f, 1)]
    public void MidRoundTakesHalvesAwayFromZero(float value, int rounded) => Assert.Equal(rounded, GenericUtils.MidRound(value));

    /// <summary>
    /// The % operator keeps the sign of the left side, so -6 % 5 is -1; the helper must give -1 + 5
    /// = 4.
    /// </summary>
    [Theory]
    [InlineData(-6, 5, 4)]
    [InlineData(6, 5, 1)]
    [InlineData(-1, 5, 4)]
    [InlineData(10, 5, 0)]
    public void ModIsNeverNegative(int x, int m, int r) => Assert.Equal(r, GenericUtils.mod(x, m));

    /// <summary>
    /// The values are exact in binary, so the floats can be compared without a tolerance: -0.5
    /// against 2 gives 1.5.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 2f, 1.5f)]
    [InlineData(5f, 2f, 1f)]
    [InlineData(-1f, 4f, 3f)]
    public void FmodIsNeverNegative(float a, float b, float r) => Assert.Equal(r, GenericUtils.fmod(a, b));

    /// <summary>
    /// An underscore goes only where a capital follows a small letter: aBcD breaks before B and D,
    /// while the run of capitals in HTMLParser gives no break at all.
    /// </summary>
    [Theory]
    [InlineData("helloWorld", "hello_world")]
    [InlineData("aBcD", "a_bc_d")]
    [InlineData("HTMLParser", "htmlparser")]
    public void SnakeCase(string text, string snake) => Assert.Equal(snake, GenericUtils.ToSnakeCase(text));

    /// <summary>
    /// Counts by a one-or-two-byte width, not UTF-8: three Latin letters and two kanji make 3 + 2 *
    /// 2 = 7, where UTF-8 would make 9. Half-width kana count one each, and the last three cases
    /// hold single characters at the edges of the rule.
    /// </summary>
    [Theory]
    [InlineData("abc漢字", 7)]
    [InlineData("ｱｲｳ", 3)]
    [InlineData("\u0080", 1)]
    [InlineData("\u0081", 2)]
    [InlineData("\uf8f1", 1)]
    public void ByteCounts(string text, int bytes) => Assert.Equal(bytes, text.GetByteCount());

    [Fact]
    public void TextHelpers()
    {
        // The text is 1 + 2 + 1 = 4 bytes wide. A cut at 2 falls inside the kanji, which is
        // dropped whole; a cut at 3 just takes it in.
        Assert.Equal("a", "a漢b".SubstringInByte(2));
        Assert.Equal("a漢", "a漢b".SubstringInByte(3));
        var text = "a漢b";
        // A text that fits the limit exactly comes back as the same instance.
        Assert.Same(text, text.SafeSubstringInByte(4));
        Assert.Equal("ab", " a\t\n\u00a0\u3000b ".RemoveWhitespace());
        // The receiver is the shorter text looked for: its letters may have gaps between them but
        // must keep their order, which "aec" does not.
        Assert.True("ace".IsSubsequence("abcde"));
        Assert.False("aec".IsSubsequence("abcde"));
        Assert.True("".IsSubsequence("x"));
    }

    [Fact]
    public void PrintableCollections()
    {
        // Called by class name because an instance call would bind to the object's own ToString,
        // which wins over an extension method.
        Assert.Equal("[\"a\", \"b\"]", ArrayExtensions.ToString(new[] { "a", "b" }));
        Assert.Equal("[1, 2]", ArrayExtensions.ToString(new List<int> { 1, 2 }));
        Assert.Equal("[]", ArrayExtensions.ToString(Array.Empty<int>()));
        Assert.Equal("{'k': 1}", DictionaryExtensions.ToString(new Dictionary<string, int> { ["k"] = 1 }));
    }

    [Fact]
    public void DictionariesAndSets()
    {
        var lists = new DefaultDictionary<string, List<int>>();
        // Reading an absent key must also store the value made for it, or the second read would
        // give a different list.
        var made = lists["x"];
        Assert.Same(made, lists["x"]);
        Assert.Equal(7, new Dictionary<int, int>().Get(1, 7));
        // With a single element the random choice can have only one result.
        var set = new HashSet<int> { 4 };
        Assert.Equal((4, 4), (set.First(), set.Choice()));
        Assert.Equal("set must have at least one element.",
            Assert.Throws<InvalidOperationException>(() => new HashSet<int>().First()).Message);
        // On an empty set the two helpers throw different exception types, and the messages are
        // compared word for word.
        Assert.Equal("Index is out of bound.", Assert.Throws<IndexOutOfRangeException>(() => new HashSet<int>().Choice()).Message);
    }

    [Fact]
    public void InsertSortIsStableAndPutsAbsentFirst()
    {
        var numbers = new[] { 3, 1, 2 };
        GenericUtils.InsertSort(numbers);
        Assert.Equal([1, 2, 3], numbers);
        // Equal keys must keep their order: a stays before d under 0, and b before c under 1.
        var pairs = new[] { ("b", 1), ("a", 0), ("c", 1), ("d", 0) };
        GenericUtils.InsertSort(pairs, p => p.Item2);
        Assert.Equal(["a", "d", "b", "c"], pairs.Select(p => p.Item1));
        // The key selector would throw on null, so absent elements have to be placed without
        // calling it.
        var keyed = new[] { "bb", null!, "a", null!, "cc" };
        GenericUtils.InsertSort(keyed, s => s.Length);
        Assert.Equal([null!, null!, "a", "bb", "cc"], keyed);
        var texts = new List<string> { "b", null!, "a" };
        GenericUtils.InsertSort(texts);
        Assert.Equal([null!, "a", "b"], texts);
    }

    [Fact]
    public void DeepCloneKeepsPrivateFieldsSharedReferencesAndCycles()
    {
        // a and b point at each other, and a's list holds b too. The copy must close the same loop
        // among its own nodes, and the list must hold the very node that next holds.
        var a = new Node { Secret = 5 };
        var b = new Node { next = a };
        a.next = b;
        a.shared.Add(b);
        var copy = GenericUtils.DeepClone(a);
        Assert.NotSame(a, copy);
        Assert.Equal(5, copy.Secret);
        Assert.Same(copy, copy.next!.next);
        Assert.Same(copy.next, copy.shared[0]);
    }

    [Fact]
    public void ForEachReleasesTheEnumerationWhenTheActionThrows()
    {
        var released = false;
        IEnumerable<int> Items()
        {
            try
            {
                yield return 1;
                yield return 2;
            }
            finally
            {
                released = true;
            }
        }
        // The action throws while the iterator is paused at its first yield, so the finally block
        // runs only if ForEach disposes the enumerator on its way out.
        Assert.Throws<InvalidOperationException>(() => Items().ForEach(_ => throw new InvalidOperationException()));
        Assert.True(released);
    }

    [Fact]
    public void JapanTimeIsNineHoursOn() =>
        Assert.Equal(new DateTime(2024, 1, 1, 9, 0, 0), GenericUtils.ToJstTime(new DateTime(2024, 1, 1, 0, 0, 0)));

    [Fact]
    public void RandomDrawsRespectTheirRange()
    {
        Rand.Seed(3);
        for (var i = 0; i < 100; i++)
        {
            // Both ends of the range are accepted, and each axis is checked by itself.
            var v = GenericUtils.RandomVector3(-1f, 1f);
            Assert.True(v.X is >= -1 and <= 1 && v.Y is >= -1 and <= 1 && v.Z is >= -1 and <= 1);
        }
    }
}
