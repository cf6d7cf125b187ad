namespace Dunmar.DunmarUtils;

/// <summary>Sprites shown in place of others, such as a recoloured set; a repeated sprite keeps its first entry.</summary>
public sealed class SpriteMap : Asset
{
    [Serializable]
    public sealed class Entry
    {
        public Sprite? pre;
        public Sprite? post;
    }

    public Entry[] elements = [];

    private Dictionary<Sprite, Sprite?>? mapper;

    /// <summary>The sprite to show for this one; the map is built on first use, so later edits do not reach it.</summary>
    public Sprite? GetSprite(Sprite? pre)
    {
        if (mapper is null)
        {
            mapper = [];
            foreach (var entry in elements)
            {
                if (entry.pre is not null)
                    mapper.TryAdd(entry.pre, entry.post);
            }
        }
        return pre is not null && mapper.TryGetValue(pre, out var post) ? post : pre;
    }
}
