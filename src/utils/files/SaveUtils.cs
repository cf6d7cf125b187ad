/*
 * Moves whole byte arrays between a path and memory; Save and Load put the caller's conversion
 * function around the two byte-level methods.
 */
namespace Dunmar.DunmarUtils;

/// <summary>Whole-file reads and writes with a serialiser of the caller's choice; errors reach the caller.</summary>
public static class SaveUtils
{
    public static bool ExistsSaveData(string filePath) => File.Exists(filePath);

    public static bool WriteAllBytes(string filePath, byte[] bytes)
    {
        // Creates the file or replaces its whole content; a failure throws, so true is the only
        // result.
        File.WriteAllBytes(filePath, bytes);
        return true;
    }

    public static bool ReadAllBytes(string filePath, out byte[] bytes)
    {
        bytes = File.ReadAllBytes(filePath);
        return true;
    }

    public static void Save<T>(string filePath, T data, Func<T, byte[]> serializer) =>
        WriteAllBytes(filePath, serializer(data));

    public static T Load<T>(string filePath, Func<byte[], T> deserializer)
    {
        ReadAllBytes(filePath, out var bytes);
        return deserializer(bytes);
    }
}
