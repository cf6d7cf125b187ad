namespace Lamplight.Game;

/// <summary>What the settings controls share: their one-shot sounds and their texts.</summary>
internal static class SettingsControls
{
    [CommonSound]
    public const string Press = "button_press";
    [CommonSound]
    public const string Release = "button_release";
    [CommonSound]
    public const string Fit = "scroll_fit";

    public static void Play(string clip) => SEPlayer.Instance?.PlayOneShot(clip, 1f, true);

    /// <summary>A text of any table in the current language.</summary>
    public static string Text(string key) => LanguageDictionary.Instance?.GetText(key) ?? "";
}
