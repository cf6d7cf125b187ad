/*
 * Checks that Md5 hashes several parts as one message, that two build settings have a fixed shape,
 * and that neither value appears as text in the listed project folders.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Lamplight.Tests.Storage;

public sealed class DigestTests
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    public void Md5_gives_the_standard_digest_in_lower_case_hex_whole_or_in_parts(string text, string digest)
    {
        var bytes = Encoding.ASCII.GetBytes(text);
        Assert.Equal(digest, Md5.HexOf(bytes));
        // Cuts the bytes in two around an empty part: "abc" has length 3, 3 / 2 is 1, so the parts
        // are "a", nothing and "bc".
        Assert.Equal(digest, Md5.HexOf(bytes[..(bytes.Length / 2)], [], bytes[(bytes.Length / 2)..]));
    }

    [Fact]
    public void The_build_gives_a_password_and_a_tag_of_their_fixed_forms()
    {
        Assert.Matches(new Regex("^[0-9a-f]{32}$"), BuildSettings.Get(BuildSettings.SavePassword));
        Assert.Matches(new Regex("^[A-Za-z]{11}$"), BuildSettings.Get(BuildSettings.DigestTag));
        Assert.Throws<KeyNotFoundException>(() => BuildSettings.Get("Nothing"));
    }

    [Fact]
    public void No_source_file_holds_the_build_secrets()
    {
        var secrets = new[] { BuildSettings.Get(BuildSettings.SavePassword), BuildSettings.Get(BuildSettings.DigestTag) };
        foreach (var folder in new[] { "src", "tests", "tools", "content", "docs" })
        {
            var path = Repository.PathOf(folder);
            // Enumerating a missing folder would throw, so one that does not exist is passed over.
            if (!Directory.Exists(path))
                continue;
            foreach (var file in Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories))
            {
                var text = File.ReadAllText(file);
                // The message names the file but not the value, so a failing run does not print
                // it.
                foreach (var secret in secrets)
                    Assert.False(text.Contains(secret, StringComparison.Ordinal), $"{file} holds a build secret");
            }
        }
    }
}
