namespace Lamplight.Game;

/// <summary>
/// Shows the one of several objects, such as a sign's writing, that is authored for the current language, and
/// with a scroll rectangle makes it the scrolled content.
/// </summary>
public sealed partial class LanguageObjectSwitcher : FCScriptlet, ILanguageChangeHandler
{
    public List<LanguageObjectInfo> infos = [];

    /// <summary>When set, the object of the current language becomes its content.</summary>
    public ScrollRect? scroll;

    public override void FCAwake() => isStartOnly = true;

    public override void FCStart() => LanguageDictionary.Follow(this);

    public override void FCOnDestroy() => LanguageDictionary.Unfollow(this);

    /// <summary>
    /// Rows are taken in order: a matching row's object is shown, any other row's hidden. Only with a scroll
    /// rectangle is an object shown by a match kept from a later row that hides it.
    /// </summary>
    public void ChangedLanguage(FontInfo lang)
    {
        SceneObject? kept = null;
        foreach (var info in infos)
        {
            if (info.target is null)
                continue;
            if (info.lang == lang.lang)
            {
                info.target.SetActive(true);
                if (scroll is not null)
                {
                    scroll.Content = RectTransform.Of(info.target);
                    kept = info.target;
                }
            }
            else if (info.target != kept)
            {
                info.target.SetActive(false);
            }
        }
    }
}
