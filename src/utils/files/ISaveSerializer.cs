namespace Dunmar.DunmarUtils;

/// <summary>Turns a value into bytes for a file and back.</summary>
public interface ISaveSerializer
{
    byte[] Serialize<T>(T value);

    T Deserialize<T>(byte[] bytes);
}
