namespace Lamplight.Game;

/// <summary>The card icons of the mini-game, by card icon name, with "Empty" for an empty slot.</summary>
public sealed class VoltaResouce : Asset
{
    public List<VoltaSprite> splites = [];

    /// <summary>The picture of the row with exactly that name, or none.</summary>
    public Sprite? GetSprite(string name) =>
        Named.First(splites, name, static r => r.name)?.sprite;

    /// <summary>One named card icon.</summary>
    public sealed class VoltaSprite
    {
        public string name = "";
        public Sprite? sprite;
    }
}
