using System.Security.Cryptography;
using System.Text;

namespace Lamplight.Engine;

/// <summary>
/// Seals a file's bytes with AES-256 in GCM mode: a marker, a fresh random IV, the tag and the cipher text.
/// The tag makes a wrong password or a changed byte a clear failure rather than garbage.
/// </summary>
internal static class FileCipher
{
    private const int KeySize = 32;
    private const int IvSize = 12;
    private const int TagSize = 16;

    private static ReadOnlySpan<byte> Marker => "LAMPAES1"u8;

    private static ReadOnlySpan<byte> KeyPurpose => "save file key"u8;

    private static int HeaderSize => Marker.Length + IvSize + TagSize;

    public static byte[] Seal(ReadOnlySpan<byte> plain, string password)
    {
        var output = new byte[HeaderSize + plain.Length];
        Marker.CopyTo(output);
        var iv = output.AsSpan(Marker.Length, IvSize);
        RandomNumberGenerator.Fill(iv);
        using var aes = new AesGcm(KeyOf(password), TagSize);
        aes.Encrypt(iv, plain, output.AsSpan(HeaderSize), output.AsSpan(Marker.Length + IvSize, TagSize));
        return output;
    }

    public static bool IsSealed(ReadOnlySpan<byte> bytes) => bytes.StartsWith(Marker);

    public static byte[] Open(ReadOnlySpan<byte> sealedBytes, string password, string path)
    {
        if (sealedBytes.Length < HeaderSize || !sealedBytes.StartsWith(Marker))
            throw new SaveFileException($"{path} is damaged or was not written sealed.");
        var plain = new byte[sealedBytes.Length - HeaderSize];
        try
        {
            using var aes = new AesGcm(KeyOf(password), TagSize);
            aes.Decrypt(sealedBytes.Slice(Marker.Length, IvSize), sealedBytes[HeaderSize..],
                sealedBytes.Slice(Marker.Length + IvSize, TagSize), plain);
        }
        catch (AuthenticationTagMismatchException e)
        {
            throw new SaveFileException($"{path} is damaged or sealed with another password.", e);
        }
        return plain;
    }

    // The password is a high-entropy build setting, so a plain key derivation serves; a slow one would add nothing.
    private static byte[] KeyOf(string password) =>
        HKDF.DeriveKey(HashAlgorithmName.SHA256, Encoding.UTF8.GetBytes(password), KeySize, salt: [], info: KeyPurpose.ToArray());
}
