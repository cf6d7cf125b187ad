namespace Lamplight.Game;

/// <summary>The pictures Hal can remember and draw with the brush, authored as a data asset.</summary>
public sealed class DrawableDatas : Asset
{
    public List<PictureData> datas = [];

    /// <summary>The first picture of that name, or none.</summary>
    public PictureData? Find(string name) =>
        Named.First(datas, name, static d => d.name);

    public sealed class PictureData
    {
        public string name = "";
        public List<PictureGroup> group = [];
        public Sprite? sprite;
    }

    /// <summary>The kinds of thing a picture shows, which canvases ask for.</summary>
    public enum PictureGroup
    {
        UNSET = 0,
        SWEET = 16,
        FISH = 32,
        BIRD = 48,
    }
}
