/*
 * Holds a save file's keys and values between disk and typed access. Read parses the bytes into
 * entries, Get and Put convert single values, and ToBytes writes the whole object out again.
 * Values stay raw until asked for, so SaveSet can change one key and keep the others without
 * knowing their types.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Lamplight.Engine;

/// <summary>The content of a keyed file: one JSON object whose keys keep their order, each value kept as raw JSON.</summary>
internal sealed class KeyedFile
{
    /// <summary>
    /// Set is the only way in and looks the key up first, so no key occurs twice. Lookups scan the
    /// list.
    /// </summary>
    private readonly List<KeyValuePair<string, byte[]>> entries = [];

    /// <summary>Reads a file's bytes, opening them first when the settings seal the file.</summary>
    public static KeyedFile Read(byte[] bytes, SaveSettings settings, string path)
    {
        // Without this check, sealed bytes would reach the JSON parser and be reported as damaged.
        // In the opposite case, a password with unsealed bytes, Open throws.
        if (!settings.IsEncrypted && FileCipher.IsSealed(bytes))
            throw new SaveFileException($"{path} is sealed and cannot be read without its password.");
        var json = settings.Password is { } password ? FileCipher.Open(bytes, password, path) : bytes;
        var file = new KeyedFile();
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new SaveFileException($"{path} is damaged: it holds no keyed values.");
            // The raw value is copied because its span must not outlive the document. A repeated
            // key keeps its first place and takes its last value: {"a":1,"b":2,"a":3} gives a = 3,
            // then b = 2.
            foreach (var property in document.RootElement.EnumerateObject())
                file.Set(property.Name, System.Runtime.InteropServices.JsonMarshal.GetRawUtf8Value(property.Value).ToArray());
        }
        catch (JsonException e)
        {
            throw new SaveFileException($"{path} is damaged: {e.Message}", e);
        }
        return file;
    }

    public bool Has(string key) => IndexOf(key) >= 0;

    public T Get<T>(string key, string path)
    {
        var index = IndexOf(key);
        if (index < 0)
            throw new SaveFileException($"{path} has no key \"{key}\".");
        try
        {
            // A value of the wrong type shows up only here, since Read checks no more than the
            // JSON syntax. A stored null can come back as null despite the "!".
            return JsonSerializer.Deserialize(entries[index].Value, TypeInfo<T>())!;
        }
        catch (JsonException e)
        {
            throw new SaveFileException($"The value under \"{key}\" in {path} is no {typeof(T).Name}: {e.Message}", e);
        }
    }

    public void Put<T>(string key, T value) => Set(key, JsonSerializer.SerializeToUtf8Bytes(value, TypeInfo<T>()));

    /// <summary>The file's bytes as they go to disk.</summary>
    public byte[] ToBytes(SaveSettings settings)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        // Disposing the writer flushes it, so the buffer is complete only after this block.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (key, raw) in entries)
            {
                writer.WritePropertyName(key);
                // Validation can be skipped because each raw value came from the JSON parser or
                // the serializer.
                writer.WriteRawValue(raw, skipInputValidation: true);
            }
            writer.WriteEndObject();
        }
        return settings.Password is { } password ? FileCipher.Seal(buffer.WrittenSpan, password) : buffer.WrittenSpan.ToArray();
    }

    private void Set(string key, byte[] raw)
    {
        var index = IndexOf(key);
        if (index >= 0)
            entries[index] = new(key, raw);
        else
            entries.Add(new(key, raw));
    }

    private int IndexOf(string key)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Key == key)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Types unknown to StorageJson end in NotSupportedException, which Get does not turn into a
    /// SaveFileException.
    /// </summary>
    private static JsonTypeInfo<T> TypeInfo<T>() =>
        StorageJson.Default.GetTypeInfo(typeof(T)) as JsonTypeInfo<T>
        ?? throw new NotSupportedException($"A save file cannot hold values of type {typeof(T)}.");
}
