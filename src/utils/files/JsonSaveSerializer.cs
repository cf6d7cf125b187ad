using System.Text;

namespace Dunmar.DunmarUtils;

/// <summary>Saves an object as the UTF-8 JSON of its fields, by the engine's field writer and reader.</summary>
public sealed class JsonSaveSerializer : ISaveSerializer
{
    public byte[] Serialize<T>(T target) => Encoding.UTF8.GetBytes(FieldJson.Write(target));

    public T Deserialize<T>(byte[] bytes) => FieldJson.Read<T>(Encoding.UTF8.GetString(bytes));
}
