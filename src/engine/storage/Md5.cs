using System.Security.Cryptography;

namespace Lamplight.Engine;

/// <summary>MD5 digests as the save files write them: 32 lower-case hexadecimal digits.</summary>
public static class Md5
{
    /// <summary>The digest of the parts taken one after another, as if they were one array.</summary>
    public static string HexOf(params ReadOnlySpan<byte[]> parts)
    {
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        foreach (var part in parts)
            md5.AppendData(part);
        return Convert.ToHexStringLower(md5.GetHashAndReset());
    }
}
