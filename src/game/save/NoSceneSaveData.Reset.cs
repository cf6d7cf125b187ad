using System.Globalization;

namespace Lamplight.Game;

public partial class NoSceneSaveData
{
    /// <summary>
    /// Every key of every family back to its start value, not loaded, and no subscribers. The change marks stay,
    /// so a snapshot still sees what changed before.
    /// </summary>
    public void ResetData()
    {
        loaded = false;
        iFlagChangeHandlers.Clear();
        Fill(intValues, 0);
        foreach (var row in intInitValues)
            intValues[row.id] = row.value;
        Fill(floatValues, 0f);
        Fill(stringValues, "");
        foreach (var row in stringInitValues)
            stringValues[row.id] = row.value;
        stringListValues.Clear();
        foreach (var id in Enum.GetValues<SaveIDWithStringListValue>())
            stringListValues[id] = new InternalSaveSet<List<string>>();
        Fill(boolValues, false);
    }

    /// <summary>After a load: brings flags saved by an older layout up to this one.</summary>
    public void CheckUpdate()
    {
        var stored = intValues[SaveIDWithIntValue.SAVEDATA_VERSION];
        if (stored < saveDataVersion)
            VersionUpdate(stored, saveDataVersion);
    }

    // No layout has changed yet, so there is nothing to bring up to date.
    public void VersionUpdate(int prevVersion, int currentVersion) { }

    // A slot's summary tells all there is to tell about it, so the flags add no detail line.
    public void MakeDetailLabel() { }

    /// <summary>Logs every int, float, string and bool flag, each family in ascending key order.</summary>
    public void debugPrint()
    {
        if (!Log.IsOn)
            return;
        Print("int:", intValues);
        Print("float:", floatValues);
        Print("string:", stringValues);
        Print("bool:", boolValues);
    }

    private static void Fill<TKey, TValue>(Dictionary<TKey, TValue> map, TValue value)
        where TKey : struct, Enum
    {
        map.Clear();
        foreach (var id in Enum.GetValues<TKey>())
            map[id] = value;
    }

    private static void Print<TKey, TValue>(string prefix, Dictionary<TKey, TValue> map)
        where TKey : struct, Enum
    {
        foreach (var id in Enum.GetValues<TKey>())
            Log.Info(prefix + id + Convert.ToString(map[id], CultureInfo.InvariantCulture));
    }
}
