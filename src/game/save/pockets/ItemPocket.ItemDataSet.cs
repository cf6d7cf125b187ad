namespace Lamplight.Game;

public sealed partial class ItemPocket
{
    /// <summary>One item: the flag that says the player holds it, its icon and its text keys.</summary>
    public sealed class ItemDataSet
    {
        public SaveIDWithBoolValue flagId;
        public Sprite? iconTexture;
        [TextKey]
        public string nameId = "";
        [TextKey]
        public string descriptionsId = "";
        public string placeGroup = "";

        /// <summary>The platform achievement of the item, reported only where achievements are supported.</summary>
        public string achievementId = "";
    }
}
