namespace Lamplight.Game;

/// <summary>Named sprites, authored as a data asset.</summary>
public sealed class SpriteDatas : Asset
{
    public List<SpriteData> datas = [];

    /// <summary>The sprite of the first entry of that name, or none.</summary>
    public Sprite? Find(string name) =>
        Named.First(datas, name, static d => d.name)?.sprite;

    public sealed class SpriteData
    {
        public string name = "";
        public Sprite? sprite;
    }
}
