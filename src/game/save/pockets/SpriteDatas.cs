namespace Lamplight.Game;

/// <summary>Named sprites, authored as a data asset.</summary>
public sealed class SpriteDatas : Asset
{
    public List<SpriteData> datas = [];

    /// <summary>The sprite of the first entry of that name, or none.</summary>
    public Sprite? Find(string name)
    {
        foreach (var data in datas)
        {
            if (data.name == name)
                return data.sprite;
        }
        return null;
    }

    public sealed class SpriteData
    {
        public string name = "";
        public Sprite? sprite;
    }
}
