namespace Lamplight.Game;

public sealed partial class TextIconDictionary
{
    /// <summary>One speaker of the talk window.</summary>
    public sealed class IconInfo
    {
        /// <summary>The id that text rows name; "ALPHA" stands in for a text without a portrait of its own.</summary>
        public string iconID = "";

        public Sprite? icon;

        /// <summary>Portraits for Hal's clothes, by the name of the clothes.</summary>
        public List<SubIconInfo> subCloths = [];

        /// <summary>The speaker shows no portrait.</summary>
        public bool isNone;

        /// <summary>The common sound played when a text of this speaker starts; none when empty.</summary>
        public string audioName = "";

        /// <summary>The speaker's blip table, by which the base pitches know it.</summary>
        public VoiceDictionary? voiceData;

        /// <summary>The sound loops while the text types instead of playing once.</summary>
        public bool isLoop;

        /// <summary>The portrait for the clothes Hal wears: the first variant for them, else the speaker's own.</summary>
        public Sprite? GetIcon(string clothName)
        {
            foreach (var sub in subCloths)
            {
                if (sub.targetCloth == clothName)
                    return sub.icon;
            }
            return icon;
        }
    }
}
