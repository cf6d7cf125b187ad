/*
 * Checks files sealed with a password: they read back with the right one, and fail with a telling
 * message when the password is wrong or the bytes are damaged. Tests write through Save with AES
 * settings, then use ReadBytes and WriteBytes to take or replace the raw bytes beneath the
 * sealing. Later tests cover mixing sealed and plain access, saving over an unreadable file, and
 * keeping the password out of texts.
 */
using System.Text;

namespace Lamplight.Tests.Storage;

public sealed class SealedFileTests : IDisposable
{
    /// <summary>
    /// Inside this class the name hides System.IO.Path, so path helpers would need their full name
    /// here.
    /// </summary>
    private const string Path = "savedatas/999_auto/values";
    private const string Password = "0123456789abcdef0123456789abcdef";

    /// <summary>
    /// The word "visible" is what the first test searches for in the raw bytes to show that the
    /// text is not stored in the clear.
    /// </summary>
    private static readonly Dictionary<int, string> Flags = new() { [0x10] = "CURRENT_CLOTH_NAME is visible" };

    private readonly TempFolder temp = new();
    private readonly SaveStore store;

    public SealedFileTests() => store = new SaveStore(temp.Root);

    [Fact]
    public void Each_write_draws_a_fresh_iv_and_both_writes_read_back()
    {
        store.Save(Path, "values4", Flags, SaveSettings.Aes(Password));
        var first = store.ReadBytes(Path);
        store.Save(Path, "values4", Flags, SaveSettings.Aes(Password));
        var second = store.ReadBytes(Path);

        Assert.NotEqual(first, second);
        Assert.DoesNotContain("visible", Encoding.UTF8.GetString(second), StringComparison.Ordinal);
        Assert.Equal(Flags, store.Load<Dictionary<int, string>>(Path, "values4", SaveSettings.Aes(Password)));
        // Puts the earlier bytes back under the same path. They still open, so what is needed to
        // read a file besides the password travels in the file and not in the store.
        store.WriteBytes(Path, first);
        Assert.Equal(Flags, store.Load<Dictionary<int, string>>(Path, "values4", SaveSettings.Aes(Password)));
    }

    /// <summary>
    /// A row holds its name, a change to the raw bytes, and part of the expected message. The first
    /// row leaves the bytes alone, and its name makes the test load with a different password.
    /// Changes to the IV, the tag or the text give that same message, while a changed marker, a
    /// 30-byte stump and an empty file count as not sealed.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Faults() => new()
    {
        { "another password", b => b, "another password" },
        { "a changed marker", b => Flip(b, 0), "not written sealed" },
        { "a changed IV", b => Flip(b, 10), "another password" },
        { "a changed tag", b => Flip(b, 25), "another password" },
        { "a changed byte of the text", b => Flip(b, b.Length - 1), "another password" },
        { "a cut-off file", b => b[..30], "not written sealed" },
        { "an empty file", b => [], "not written sealed" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_wrong_password_or_a_damaged_file_is_a_clear_failure(string fault, Func<byte[], byte[]> damage, string says)
    {
        store.Save(Path, "values4", Flags, SaveSettings.Aes(Password));
        store.WriteBytes(Path, damage(store.ReadBytes(Path)));
        // The other password is also 32 characters long, so the failure comes from its content and
        // not its length.
        var password = fault == "another password" ? "fedcba9876543210fedcba9876543210" : Password;

        var error = Assert.Throws<SaveFileException>(() => store.Load<Dictionary<int, string>>(Path, "values4", SaveSettings.Aes(password)));
        Assert.Contains(says, error.Message, StringComparison.Ordinal);
        // ToString covers inner exceptions too, so the password must not leak through a wrapped
        // error either.
        Assert.DoesNotContain(password, error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_sealed_file_read_plain_and_a_plain_file_read_sealed_both_fail_clearly()
    {
        store.Save(Path, "values4", Flags, SaveSettings.Aes(Password));
        store.Save("summary", "values", "plain");

        Assert.Contains("cannot be read without its password",
            Assert.Throws<SaveFileException>(() => store.Load<Dictionary<int, string>>(Path, "values4")).Message, StringComparison.Ordinal);
        Assert.Contains("not written sealed",
            Assert.Throws<SaveFileException>(() => store.Load<string>("summary", "values", SaveSettings.Aes(Password))).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Save normally keeps the file's other keys, which means reading the old file first. When that
    /// file cannot be opened, Save must start an empty one, or the slot could not be saved to
    /// again.
    /// </summary>
    [Fact]
    public void A_file_that_cannot_be_opened_is_written_afresh_rather_than_blocking_every_later_save()
    {
        store.WriteBytes(Path, "not a sealed file"u8);
        store.Save(Path, "values5", new List<string> { "LOG_0000" }, SaveSettings.Aes(Password));

        Assert.Equal(["LOG_0000"], store.Load<List<string>>(Path, "values5", SaveSettings.Aes(Password)));
        // HasKey has to open the file to answer, so this also shows that the new file is sound and
        // holds no key that was not saved.
        Assert.False(store.HasKey(Path, "values4", SaveSettings.Aes(Password)));
    }

    [Fact]
    public void The_password_never_shows_in_the_settings_text()
    {
        Assert.DoesNotContain(Password, SaveSettings.Aes(Password).ToString(), StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => SaveSettings.Aes(""));
    }

    /// <summary>
    /// Inverts the lowest bit, so 0x41 becomes 0x40 and the result differs from the input whatever
    /// the byte was. The index must lie inside the array. The input is cloned and stays unchanged.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int index)
    {
        var copy = (byte[])bytes.Clone();
        copy[index] ^= 0x01;
        return copy;
    }

    public void Dispose() => temp.Dispose();
}
