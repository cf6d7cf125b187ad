using System.Globalization;

namespace Lamplight.Game;

/// <summary>
/// The player's settings, apart from the save slots in the file "config": four volumes, the colour support, the
/// bloom, chromatic and light-support levels and the language record. Applies them to the mixer, the effects
/// and the language.
/// </summary>
public partial class ConfigSaveData : FCSingletonScriptlet<ConfigSaveData>, ILanguageChangeHandler
{
    public const string BGM_VOLUME = "BGM_VOLUME";
    public const string STAGESE_VOLUME = "STAGESE_VOLUME";
    public const string COMMONSE_VOLUME = "COMMONSE_VOLUME";
    public const string VOICE_VOLUME = "VOICE_VOLUME";
    public const string CHROMATIC_INTENSITY = "CHROMATIC_INTENSITY";
    public const string BLOOM_INTENSITY = "BLOOM_INTENSITY";
    public const string RED_SUPPORT = "RED_SUPPORT";
    public const string FONT_NAME = "FONT_NAME";
    public const string LIGHT_SUPPORT = "LIGHT_SUPPORT";

    public const string SAVE_NOTICE_TEXT = "UI_NOTICE_CONFIG_SAVE_0000";

    private const float DefaultVolume = -10f;
    private const float DefaultLevel = 0.5f;
    private const float DefaultLightSupport = 0f;
    private const NumberStyles FloatStyle = NumberStyles.Number;

    /// <summary>The settings as text, exactly what the file holds.</summary>
    public Dictionary<string, string> saveData = [];

    /// <summary>Set at an ending; kept in memory only.</summary>
    public bool isClear;

    public string fontName = "";
    public float bgmVolume = DefaultVolume;
    public float stageVolume = DefaultVolume;
    public float commonVolume = DefaultVolume;
    public float voiceVolume = DefaultVolume;
    public bool isRedSupport;
    public float lightSupport = DefaultLightSupport;
    public float chromatic = DefaultLevel;
    public float bloom = DefaultLevel;

    public override void FCAwake()
    {
        base.FCAwake();
        Log.Info("<color=orange>確認点2</color>");
        saveData[FONT_NAME] = LanguageDictionary.GetDefaultLanguage();
        saveData[BGM_VOLUME] = "-10.0";
        saveData[STAGESE_VOLUME] = "-10.0";
        saveData[COMMONSE_VOLUME] = "-10.0";
        saveData[VOICE_VOLUME] = "-10.0";
        saveData[RED_SUPPORT] = "false";
        saveData[CHROMATIC_INTENSITY] = "0.5";
        saveData[BLOOM_INTENSITY] = "0.5";
        saveData[LIGHT_SUPPORT] = "0";
        isStartOnly = true;
    }

    public override void FCStart()
    {
        base.FCStart();
        LanguageDictionary.Instance?.addLanguageChangeHandler(this);
    }

    /// <summary>Sets one of the seven level settings without applying or saving it; other names do nothing.</summary>
    public void ChangeValue(string name, float value)
    {
        switch (name)
        {
            case BGM_VOLUME: bgmVolume = value; break;
            case STAGESE_VOLUME: stageVolume = value; break;
            case COMMONSE_VOLUME: commonVolume = value; break;
            case VOICE_VOLUME: voiceVolume = value; break;
            case CHROMATIC_INTENSITY: chromatic = value; break;
            case BLOOM_INTENSITY: bloom = value; break;
            case LIGHT_SUPPORT: lightSupport = value; break;
        }
    }

    /// <summary>One of the seven level settings; 0 for any other name.</summary>
    public float GetValue(string name) => name switch
    {
        BGM_VOLUME => bgmVolume,
        STAGESE_VOLUME => stageVolume,
        COMMONSE_VOLUME => commonVolume,
        VOICE_VOLUME => voiceVolume,
        CHROMATIC_INTENSITY => chromatic,
        BLOOM_INTENSITY => bloom,
        LIGHT_SUPPORT => lightSupport,
        _ => 0f,
    };

    /// <summary>Makes the live settings the file's content; the worker writes it and tells the player when asked.</summary>
    public void Save(bool isNotice)
    {
        if (LanguageDictionary.Instance is { } dictionary)
            fontName = dictionary.GetCurrentLanguageName();
        saveData[FONT_NAME] = fontName;
        saveData[BGM_VOLUME] = FloatText(bgmVolume);
        saveData[STAGESE_VOLUME] = FloatText(stageVolume);
        saveData[COMMONSE_VOLUME] = FloatText(commonVolume);
        saveData[VOICE_VOLUME] = FloatText(voiceVolume);
        saveData[RED_SUPPORT] = isRedSupport ? bool.TrueString : bool.FalseString;
        saveData[CHROMATIC_INTENSITY] = FloatText(chromatic);
        saveData[BLOOM_INTENSITY] = FloatText(bloom);
        saveData[LIGHT_SUPPORT] = FloatText(lightSupport);
        var box = SBox.I();
        box.Open(isNotice ? SaveNotices.TextOf(SAVE_NOTICE_TEXT) : "", NotificationPost.NoticeType.SYSTEM, isAuto: false);
        box.SaveStringStringDictionary(saveData, DataSaver.CONFIG_FILENAME);
        box.Close();
        ShowUnset(false);
    }

    /// <summary>
    /// Reads the file, or keeps the settings in memory when there is none, and applies them. An entry that is
    /// missing or cannot be read takes its default; the others are kept.
    /// </summary>
    public void Load()
    {
        var box = SBox.I();
        if (box.FileExists(DataSaver.CONFIG_FILENAME) && ReadFile(box) is { } stored)
        {
            saveData = stored;
            Log.Info("config loaded");
            ShowUnset(false);
        }
        else
        {
            ShowUnset(true);
            Log.Info("Config is not found.");
        }
        bgmVolume = ReadFloat(BGM_VOLUME, DefaultVolume);
        stageVolume = ReadFloat(STAGESE_VOLUME, DefaultVolume);
        commonVolume = ReadFloat(COMMONSE_VOLUME, DefaultVolume);
        voiceVolume = ReadFloat(VOICE_VOLUME, DefaultVolume);
        isRedSupport = saveData.TryGetValue(RED_SUPPORT, out var red) && bool.TryParse(red.Trim(), out var on) ? on : Unreadable(RED_SUPPORT, false);
        chromatic = ReadFloat(CHROMATIC_INTENSITY, DefaultLevel);
        bloom = ReadFloat(BLOOM_INTENSITY, DefaultLevel);
        fontName = saveData.TryGetValue(FONT_NAME, out var font) ? font : Unreadable(FONT_NAME, LanguageDictionary.GetDefaultLanguage());
        // A file from before light support keeps the level of this run.
        if (saveData.ContainsKey(LIGHT_SUPPORT))
            lightSupport = ReadFloat(LIGHT_SUPPORT, DefaultLightSupport);
        Setup();
    }

    public void ResetConfig() => Load();

    /// <summary>Waits for the queue, then tells whether the settings were ever saved.</summary>
    public bool ExistData() => SBox.I().FileExists(DataSaver.CONFIG_FILENAME);

    /// <summary>The defaults, applied at once; the file keeps what was saved until the next save.</summary>
    public void ResetDefault()
    {
        isRedSupport = false;
        bgmVolume = stageVolume = commonVolume = voiceVolume = DefaultVolume;
        bloom = DefaultLevel;
        lightSupport = DefaultLightSupport;
        chromatic = DefaultLevel;
        fontName = LanguageDictionary.GetDefaultLanguage();
        Setup();
    }

    public void ChangedLanguage(FontInfo lang) => fontName = lang.name;

    private static string FloatText(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private Dictionary<string, string>? ReadFile(SBox box)
    {
        try
        {
            var stored = box.LoadStringStringDictionary(DataSaver.CONFIG_FILENAME);
            // An entry stored as null is unreadable, and so takes its default like a missing one.
            foreach (var (key, value) in stored)
            {
                if (value is null)
                    stored.Remove(key);
            }
            return stored;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings file is damaged; the settings start from their defaults: {e.Message}");
            saveData.Clear();
            return null;
        }
    }

    private float ReadFloat(string key, float fallback) =>
        saveData.TryGetValue(key, out var text) && float.TryParse(text, FloatStyle, CultureInfo.InvariantCulture, out var value)
            ? value
            : Unreadable(key, fallback);

    private T Unreadable<T>(string key, T fallback)
    {
        Log.Warning($"The setting {key} is missing or cannot be read and takes its default.");
        saveData[key] = Convert.ToString(fallback, CultureInfo.InvariantCulture) ?? "";
        return fallback;
    }
}
