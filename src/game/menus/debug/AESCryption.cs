using System.Security.Cryptography;
using System.Text;

namespace Lamplight.Game;

/// <summary>
/// Text sealed with AES-128 in CBC mode with PKCS7 padding, as Base64. The caller brings key and IV as
/// 16-character strings whose UTF-8 bytes are the 128 bits.
/// </summary>
public static class AESCryption
{
    public static string Encrypt(string text, string iv, string key)
    {
        using var aes = Make(iv, key);
        var plain = Encoding.UTF8.GetBytes(text);
        return Convert.ToBase64String(aes.EncryptCbc(plain, aes.IV, PaddingMode.PKCS7));
    }

    /// <summary>The whole plain text, line breaks and all.</summary>
    public static string Decrypt(string cipher, string iv, string key)
    {
        using var aes = Make(iv, key);
        var sealedBytes = Convert.FromBase64String(cipher);
        return Encoding.UTF8.GetString(aes.DecryptCbc(sealedBytes, aes.IV, PaddingMode.PKCS7));
    }

    private static Aes Make(string iv, string key)
    {
        var aes = Aes.Create();
        aes.KeySize = 128;
        aes.BlockSize = 128;
        aes.Key = Encoding.UTF8.GetBytes(key);
        aes.IV = Encoding.UTF8.GetBytes(iv);
        return aes;
    }
}
