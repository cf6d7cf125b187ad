namespace Lamplight.Game;

/// <summary>
/// The world state of a play-through that belongs to no one scene: typed flags under the keys of the
/// SaveIDWith... enumerations. A write that really changes a value marks its family and tells every subscriber.
/// </summary>
public partial class NoSceneSaveData : FCSingletonScriptlet<NoSceneSaveData>
{
    public const string INT_VALUES_KEY = "intValues";
    public const string FLOAT_VALUES_KEY = "floatValues";
    public const string STRING_VALUES_KEY = "stringValues";
    public const string BOOL_VALUES_KEY = "boolValues";
    public const string IMAGE_VALUES_KEY = "imageValues";

    private const int CurrentVersion = 1000;

    private static readonly Action<IFlagChangeHandler> Tell = static h => h.OnChangeFlag();

    /// <summary>The family changed since the last snapshot.</summary>
    public bool intValuesChanged { get; private set; }

    public bool floatlValuesChanged { get; private set; }

    public bool stringlValuesChanged { get; private set; }

    public bool boolValuesChanged { get; private set; }

    /// <summary>The store holds a continued game; a new game keeps it false.</summary>
    public bool loaded { get; private set; }

    /// <summary>The layout version of the flags this build writes.</summary>
    public int saveDataVersion = CurrentVersion;

    /// <summary>Start values of int flags; a later row for the same id wins.</summary>
    public List<IntValueSet> intInitValues = [];

    /// <summary>Start values of string flags; a later row for the same id wins.</summary>
    public List<StringValueSet> stringInitValues = [];

    /// <summary>The layout of the atlas of captured pictures.</summary>
    public ImageSaveDataAtlas? imageAtlas;

    private readonly Dictionary<SaveIDWithIntValue, int> intValues = [];
    private readonly Dictionary<SaveIDWithFloatValue, float> floatValues = [];
    private readonly Dictionary<SaveIDWithStringValue, string> stringValues = [];
    private readonly Dictionary<SaveIDWithStringListValue, InternalSaveSet<List<string>>> stringListValues = [];
    private readonly Dictionary<SaveIDWithBoolValue, bool> boolValues = [];
    private readonly HandlerList<IFlagChangeHandler> iFlagChangeHandlers = new();

    // The atlas picture; one for the whole run, drawn into and loaded into in place.
    private readonly InternalSaveSet<Texture> imageValue = new();

    public override void FCAwake()
    {
        base.FCAwake();
        ResetData();
    }

    public int getIntValue(SaveIDWithIntValue id) => intValues[id];

    public float getFloatValue(SaveIDWithFloatValue id) => floatValues[id];

    public string getStringValue(SaveIDWithStringValue id) => stringValues[id];

    public bool getBoolValue(SaveIDWithBoolValue id) => boolValues[id];

    public void setIntValue(SaveIDWithIntValue id, int value)
    {
        if (intValues[id] == value)
            return;
        intValues[id] = value;
        intValuesChanged = true;
        NoticeFlagChange();
    }

    // Exact comparison, except that NaN over NaN is no change.
    public void setFloatValue(SaveIDWithFloatValue id, float value)
    {
        if (floatValues[id].Equals(value))
            return;
        floatValues[id] = value;
        floatlValuesChanged = true;
        NoticeFlagChange();
    }

    public void setStringValue(SaveIDWithStringValue id, string value)
    {
        if (string.Equals(stringValues[id], value, StringComparison.Ordinal))
            return;
        stringValues[id] = value;
        stringlValuesChanged = true;
        NoticeFlagChange();
    }

    public void setBoolValue(SaveIDWithBoolValue id, bool value)
    {
        if (boolValues[id] == value)
            return;
        boolValues[id] = value;
        boolValuesChanged = true;
        NoticeFlagChange();
    }

    /// <summary>The live list, made empty on first use.</summary>
    public List<string> getStringListValue(SaveIDWithStringListValue id)
    {
        var set = stringListValues[id];
        if (!set.loaded)
        {
            set.value = [];
            set.loaded = true;
        }
        return set.value!;
    }

    /// <summary>Holds the list itself, not a copy, and tells the subscribers even when it is the same list.</summary>
    public void setStringListValue(SaveIDWithStringListValue id, List<string> list)
    {
        var set = stringListValues[id];
        set.value = list;
        set.loaded = true;
        set.changed = true;
        NoticeFlagChange();
    }

    public void addStringListValue(SaveIDWithStringListValue id, string text)
    {
        getStringListValue(id).Add(text);
        stringListValues[id].changed = true;
        NoticeFlagChange();
    }

    public void addFlagChangeHandler(IFlagChangeHandler handler) => iFlagChangeHandlers.Add(handler);

    public void removeFlagChangeHandler(IFlagChangeHandler handler) => iFlagChangeHandlers.Remove(handler);

    public void NoticeFlagChange() => iFlagChangeHandlers.Notify(Tell);

    /// <summary>Whether an int, float or bool flag changed since the last snapshot; strings do not count.</summary>
    public bool CheckChange() => intValuesChanged || floatlValuesChanged || boolValuesChanged;
}
