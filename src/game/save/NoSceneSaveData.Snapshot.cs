namespace Lamplight.Game;

public partial class NoSceneSaveData
{
    public const string AUTO_VALUES_PATH = DataSaver.AUTO_DIRECTORY + FileSaveBox.VALUES_FILE;
    public const string AUTO_IMAGE_PATH = DataSaver.AUTO_DIRECTORY + IMAGE_VALUES_KEY;

    /// <summary>
    /// Queues a copy of every flag family, the talk log and, when it changed, the atlas into the open write set,
    /// and clears the change marks.
    /// </summary>
    public void Save()
    {
        var box = SBox.I();
        box.SaveIntIntDictionary(DataSaver.ConvertToStringKeyDictionary(intValues), INT_VALUES_KEY);
        intValuesChanged = false;
        box.SaveIntFloatDictionary(DataSaver.ConvertToStringKeyDictionary(floatValues), FLOAT_VALUES_KEY);
        floatlValuesChanged = false;
        box.SaveIntStringDictionary(DataSaver.ConvertToStringKeyDictionary(stringValues), STRING_VALUES_KEY);
        stringlValuesChanged = false;
        box.SaveIntBoolDictionary(DataSaver.ConvertToStringKeyDictionary(boolValues), BOOL_VALUES_KEY);
        boolValuesChanged = false;
        foreach (var (id, set) in stringListValues)
        {
            box.SaveStringList(set.value is null ? [] : new List<string>(set.value), id.ToString());
            set.changed = false;
        }
        if (imageValue.changed && imageValue.value is { } atlas)
        {
            box.SaveImage(atlas, AUTO_IMAGE_PATH);
            imageValue.changed = false;
        }
    }

    /// <summary>A snapshot that could not be written: the marks come back, so the next save writes it all again.</summary>
    public void KeepUnsaved(bool withImages)
    {
        intValuesChanged = true;
        floatlValuesChanged = true;
        stringlValuesChanged = true;
        boolValuesChanged = true;
        foreach (var set in stringListValues.Values)
            set.changed = true;
        if (withImages)
            imageValue.changed = true;
    }

    /// <summary>Whether the next snapshot carries the atlas.</summary>
    public bool IsImageChanged => imageValue.changed;

    /// <summary>
    /// Restores the flags and the atlas from the working slot, after it was filled and checked. A values file that
    /// cannot be read is an error before anything changes.
    /// </summary>
    public void Load()
    {
        var box = SBox.I();
        var stored = box.FileExists(AUTO_VALUES_PATH) ? box.LoadValues() : null;
        loaded = true;
        if (stored is not null)
            Restore(stored);
        LoadAtlas(box);
        CheckUpdate();
        NoticeFlagChange();
    }

    private void Restore(SBox.LoadDataSet data)
    {
        Replace(intValues, data.intIntDictionary, 0);
        foreach (var id in Enum.GetValues<SaveIDWithIntValue>())
        {
            if (!data.intIntDictionary!.ContainsKey((int)id) && IntInitValue(id) is { } start)
                intValues[id] = start;
        }
        Replace(floatValues, data.intFloatDictionary, 0f);
        Replace(stringValues, data.intStringDictionary, "");
        foreach (var id in Enum.GetValues<SaveIDWithStringValue>())
        {
            if (!data.intStringDictionary!.ContainsKey((int)id) && StringInitValue(id) is { } start)
                stringValues[id] = start;
        }
        Replace(boolValues, data.intBoolDictionary, false);
        var log = stringListValues[SaveIDWithStringListValue.logIDs];
        if (!log.loaded)
        {
            log.value = data.stringList ?? [];
            log.loaded = true;
        }
        data.Release();
    }

    /// <summary>The map takes the file's entries, keys no member names included; members the file lacks take the fallback.</summary>
    private static void Replace<TKey, TValue>(Dictionary<TKey, TValue> map, Dictionary<int, TValue>? stored, TValue fallback)
        where TKey : struct, Enum
    {
        map.Clear();
        if (stored is not null)
        {
            foreach (var (key, value) in DataSaver.ConvertToEnumKeyDictionary(stored, EqualityComparer<TKey>.Default))
                map[key] = value;
        }
        foreach (var id in Enum.GetValues<TKey>())
            map.TryAdd(id, fallback);
    }

    private int? IntInitValue(SaveIDWithIntValue id)
    {
        int? found = null;
        foreach (var row in intInitValues)
        {
            if (row.id == id)
                found = row.value;
        }
        return found;
    }

    private string? StringInitValue(SaveIDWithStringValue id)
    {
        string? found = null;
        foreach (var row in stringInitValues)
        {
            if (row.id == id)
                found = row.value;
        }
        return found;
    }
}
