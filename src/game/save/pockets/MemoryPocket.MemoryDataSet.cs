namespace Lamplight.Game;

public sealed partial class MemoryPocket
{
    /// <summary>One memory: its name key, its captured picture's cell, its flag, its picture of the past and its event.</summary>
    public sealed class MemoryDataSet
    {
        [TextKey]
        public string nameId = "";
        public SaveIDWithImageValue imageId;
        public SaveIDWithBoolValue boolId;
        public Sprite? memorySprite;
        public MultiMethodScript? script;
        public string place = "";
        public string tag = "";

        /// <summary>Where the picture of the past stands in the memory screen.</summary>
        public Vector2 thmbnailOffset;
    }
}
