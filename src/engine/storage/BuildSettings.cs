using System.Reflection;

namespace Lamplight.Engine;

/// <summary>Values fixed when the program is built and kept out of the sources, such as the save files' secrets.</summary>
public static class BuildSettings
{
    /// <summary>The AES password of a slot's values file: 32 lower-case hexadecimal digits.</summary>
    public const string SavePassword = "SavePassword";

    /// <summary>The 11 ASCII letters that every slot digest takes in after the files.</summary>
    public const string DigestTag = "DigestTag";

    /// <summary>The value the build gave the setting.</summary>
    public static string Get(string name)
    {
        foreach (var metadata in typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
        {
            if (metadata.Key == name)
                return metadata.Value ?? "";
        }
        throw new KeyNotFoundException($"The build sets no value named {name}.");
    }
}
