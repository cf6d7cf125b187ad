using System.Globalization;

namespace Lamplight.Game;

/// <summary>
/// The state of single scene objects as text under string keys, kept across scene changes so that the objects
/// of earlier scenes are written again with every save. Stored as the working slot's SceneData file.
/// </summary>
public sealed class SceneSaveData(string path)
{
    public readonly string path = path;

    public Dictionary<string, string> saveData = [];

    /// <summary>Queues the map into the open write set.</summary>
    public void Save() => SBox.I().SaveStringStringDictionary(saveData, path);

    /// <summary>Takes the stored map in place of this one when the file exists.</summary>
    public void Load()
    {
        var box = SBox.I();
        if (box.FileExists(path))
            saveData = box.LoadStringStringDictionary(path);
    }

    public void PutValue(string key, string value) => saveData[key] = value;

    public void PutValue(string key, int value) => saveData[key] = value.ToString(CultureInfo.InvariantCulture);

    public void PutValue<T>(string key, T value) where T : struct => saveData[key] = SceneValueText.Write(value);

    public bool IsValue(string key) => saveData.ContainsKey(key);

    public string TakeStringValue(string key) => saveData[key];

    public int TakeIntValue(string key) => int.Parse(saveData[key], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    public T TakeValue<T>(string key) where T : struct => SceneValueText.Read<T>(saveData[key]);
}
