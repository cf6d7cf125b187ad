namespace Lamplight.Game;

/// <summary>Places the title's buttons where the longer Italian and Spanish labels fit.</summary>
public sealed class MenuButtonsPosition : NCScriptlet
{
    private static readonly Vector3 WidePlace = Vector3.Zero;
    private static readonly Vector3 NarrowPlace = new(64f, -48f, 0f);

    protected override void OnHostEnable()
    {
        var lang = LanguageDictionary.Instance?.GetLanguage()?.lang;
        var place = lang is LanguageDictionary.LanguageType.ITALIAN or LanguageDictionary.LanguageType.SPANISH
            ? WidePlace
            : NarrowPlace;
        // A rectangle in a canvas is placed by its anchored position, which its first layout would restore.
        if (GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = new Vector2(place.X, place.Y);
        else
            Transform.LocalPosition = place;
    }
}
