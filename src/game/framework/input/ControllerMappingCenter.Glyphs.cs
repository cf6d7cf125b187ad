/*
 * Looks up the authored glyphs of keys and pad controls and copies them into an action's record.
 * SetControllerMap picks FillFromKey for a keyboard or mouse and FillFromPad for other kinds, then
 * sets the record's controller and player itself. Each fill writes all the glyph, key and button
 * fields, so nothing of the previous device stays behind.
 */
namespace Lamplight.Game;

public partial class ControllerMappingCenter
{
    /// <summary>A key's glyph, normal and pressed.</summary>
    public sealed class KeyCodeIconName
    {
        public Key keyCode = NoKey;
        public Sprite? sprite;
        public Sprite? pressSprite;
    }

    /// <summary>A pad control's glyph, normal and pressed, by the control's name.</summary>
    public sealed class ButtonIconName
    {
        public string name = "";
        public Sprite? sprite;
        public Sprite? pressSprite;
    }

    /// <summary>
    /// The first entry with the key wins; null means the key has no authored glyph.
    /// </summary>
    private KeyCodeIconName? KeyGlyph(Key key)
    {
        foreach (var glyph in keyCodeIconNameMap)
        {
            if (glyph.keyCode == key)
                return glyph;
        }
        return null;
    }

    private ButtonIconName? ButtonGlyph(string name) =>
        Named.First(buttonIconNameMap, name, static g => g.name);

    private void FillFromKey(ActionButtonNameSet set, InputElement element)
    {
        var modifier = Keyboard.LeftKeyOf(element.Modifier);
        var modifierGlyph = KeyGlyph(modifier);
        set.modifyKey = modifierGlyph?.sprite;
        set.modifyPressKey = modifierGlyph?.pressSprite;
        // The code is kept only along with a glyph, so NoKey can also mean a bound key without a
        // picture.
        set.modifyKeyCode = modifierGlyph is null ? NoKey : modifier;
        var mainGlyph = KeyGlyph(element.Key);
        set.mainKey = mainGlyph?.sprite;
        set.mainPressKey = mainGlyph?.pressSprite;
        set.mainKeyCode = mainGlyph is null ? NoKey : element.Key;
        set.buttonId = NoButton;
        set.buttonName = "";
    }

    private void FillFromPad(ActionButtonNameSet set, InputElement element)
    {
        var glyph = ButtonGlyph(element.Name);
        set.mainKey = glyph?.sprite;
        set.mainPressKey = glyph?.pressSprite;
        // As with keys, a control without a glyph is recorded as NoButton with an empty name.
        set.buttonId = glyph is null ? NoButton : element.Id;
        set.buttonName = glyph is null ? "" : element.Name;
        set.modifyKey = null;
        set.modifyPressKey = null;
        set.mainKeyCode = NoKey;
        set.modifyKeyCode = NoKey;
    }
}
