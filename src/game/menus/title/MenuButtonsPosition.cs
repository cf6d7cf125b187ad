namespace Lamplight.Game;

/// <summary>Places the title's buttons where the longer Italian and Spanish labels fit.</summary>
public sealed class MenuButtonsPosition : NCScriptlet
{
    private static readonly Vector3 WidePlace = Vector3.Zero;
    private static readonly Vector3 NarrowPlace = new(64f, -48f, 0f);

    protected override void OnHostEnable()
    {
        var lang = LanguageDictionary.Instance?.GetLanguage()?.lang;
        Transform.LocalPosition = lang is LanguageDictionary.LanguageType.ITALIAN or LanguageDictionary.LanguageType.SPANISH
            ? WidePlace
            : NarrowPlace;
    }
}
