/*
 * Checks two helpers by round trips and against fixed results: the text cipher, and the wrappers
 * that let FieldJson store dictionaries and lists. The cipher is also opened with the platform's
 * own AES, which pins its format and not just its symmetry.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class DeveloperUtilityTests
{
    /// <summary>
    /// Sixteen ASCII characters make sixteen bytes in UTF-8, the key size of AES-128 and also the
    /// size of its initial vector.
    /// </summary>
    private const string Key = "0123456789abcdef";
    private const string Iv = "fedcba9876543210";

    [Theory]
    [InlineData("")]
    [InlineData("one line")]
    [InlineData("first line\nsecond line\r\nand a third, 三行目")]
    public void Decrypting_gives_back_the_whole_text(string text)
    {
        var cipher = AESCryption.Encrypt(text, Iv, Key);
        Assert.NotEqual(text, cipher);
        Assert.Equal(text, AESCryption.Decrypt(cipher, Iv, Key));
    }

    [Fact]
    public void The_cipher_is_aes_128_cbc_with_pkcs7_padding_of_the_utf8_text()
    {
        using var aes = System.Security.Cryptography.Aes.Create();
        aes.Key = System.Text.Encoding.UTF8.GetBytes(Key);
        var plain = aes.DecryptCbc(Convert.FromBase64String(AESCryption.Encrypt("lamp\npost", Iv, Key)),
            System.Text.Encoding.UTF8.GetBytes(Iv));
        Assert.Equal("lamp\npost", System.Text.Encoding.UTF8.GetString(plain));
    }

    [Fact]
    public void A_dictionary_is_stored_as_its_keys_and_values_and_read_back_in_their_order()
    {
        // b goes in before a, so sorting the keys would be noticed.
        var stored = FieldJson.Write(new Serialization<string, int>(new() { ["b"] = 2, ["a"] = 1 }));
        Assert.Equal("{\"keys\":[\"b\",\"a\"],\"values\":[2,1]}", stored);
        Assert.Equal([new("b", 2), new("a", 1)], FieldJson.Read<Serialization<string, int>>(stored).ToDictionary());
    }

    /// <summary>
    /// In the first case a is placed with 1, then b with 2, then a is overwritten with 3 and keeps
    /// its first place. In the others the entry without a partner is dropped.
    /// </summary>
    [Theory]
    [InlineData("{\"keys\":[\"a\",\"b\",\"a\"],\"values\":[1,2,3]}", "a=3 b=2")]
    [InlineData("{\"keys\":[\"a\",\"b\",\"c\"],\"values\":[1,2]}", "a=1 b=2")]
    [InlineData("{\"keys\":[\"a\"],\"values\":[1,2]}", "a=1")]
    public void Read_back_the_pairs_go_as_far_as_both_lists_and_a_repeated_key_keeps_its_last_value(string stored, string pairs)
    {
        var read = FieldJson.Read<Serialization<string, int>>(stored).ToDictionary();
        Assert.Equal(pairs, string.Join(" ", read.Select(p => p.Key + "=" + p.Value)));
    }

    [Fact]
    public void A_list_is_stored_under_its_target()
    {
        var stored = FieldJson.Write(new Serialization<int>([3, 1, 2]));
        Assert.Equal([3, 1, 2], FieldJson.Read<Serialization<int>>(stored).ToList());
    }
}
