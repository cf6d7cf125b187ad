/*
 * Pairs a tag with a text size, which FontInfo finds by tag for laying out talk pages and scaling
 * inline pictures.
 */
namespace Lamplight.Game;

public sealed partial class FontInfo
{
    /// <summary>The text size of one group of labels.</summary>
    public sealed class FontSizeGroup
    {
        public Tag tag;
        /// <summary>
        /// Divided by the font's own size when inline pictures are scaled: 24 over 48 gives a
        /// factor of 0.5.
        /// </summary>
        public float size;

        public enum Tag
        {
            /// <summary>
            /// Zero, so an entry created without a tag has this one.
            /// </summary>
            DEFAULT = 0,
            SPLASH = 2,
            TALK = 0x10,
            SCENE = 0x20,
            SCENE_SYSTEM = 0x21,
            SCENE_CALLOUT = 0x22,
            SCREEN_TITLE = 0x30,
            ENDING_LABEL = 0x40,
            TUTORIAL_LABEL = 0x50,
            ITEM_LABEL = 0x60,
            DIALOG_LABEL = 0x70,
            DIALOG_BUTTON = 0x71,
            DIALOG_CAUTION = 0x72,
            DIALOG_TITLE = 0x73,
            SELECT_LABEL = 0x80,
            CONTROLL_MAP = 0x90,
            TITLE_LABEL = 0x100,
            NOTICE = 0x110,
            LYLICS = 0x40000,
        }
    }
}
