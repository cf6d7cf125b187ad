namespace Lamplight.Bench;

/// <summary>
/// More of what the open place already has: copies of its sprites and of its colliders, each on an object of its
/// own under the original, which can be put in and taken out again so that the place is measured with and without.
/// </summary>
public sealed class Crowd
{
    private readonly List<SceneObject> copies = [];

    /// <summary>Adds copies under each active sprite and collider so that there are that many times as many.</summary>
    public Crowd(int times)
    {
        var sprites = new List<SpriteRenderer>();
        var colliders = new List<Collider2D>();
        Scenes.FindAll(sprites);
        Scenes.FindAll(colliders);
        (Sprites, Colliders) = (sprites.Count, colliders.Count);
        foreach (var sprite in sprites)
        {
            for (var i = 1; i < times; i++)
            {
                var copy = Under(sprite.SceneObject, "Sprite copy").AddComponent<SpriteRenderer>();
                copy.Sprite = sprite.Sprite;
                copy.Color = sprite.Color;
                copy.SortingOrder = sprite.SortingOrder;
                copy.Material = sprite.Material;
            }
        }
        foreach (var collider in colliders)
        {
            for (var i = 1; i < times; i++)
            {
                var into = Under(collider.SceneObject, "Collider copy");
                Collider2D copy = collider switch
                {
                    BoxCollider2D box => Box(into, box),
                    CircleCollider2D circle => Circle(into, circle),
                    ChainCollider2D chain => Chain(into, chain),
                    _ => throw new InvalidOperationException($"The crowd cannot copy a {collider.GetType().Name}."),
                };
                copy.IsTrigger = collider.IsTrigger;
                copy.Offset = collider.Offset;
            }
        }
    }

    /// <summary>How many sprites and colliders the place had before the copies.</summary>
    public int Sprites { get; }

    public int Colliders { get; }

    /// <summary>How many sprites and colliders are in the place now, as the scene finds them.</summary>
    public static (int Sprites, int Colliders) Count()
    {
        var sprites = new List<SpriteRenderer>();
        var colliders = new List<Collider2D>();
        Scenes.FindAll(sprites);
        Scenes.FindAll(colliders);
        return (sprites.Count, colliders.Count);
    }

    /// <summary>Puts the copies into the place or takes them out.</summary>
    public void Show(bool shown)
    {
        foreach (var copy in copies)
            copy.SetActive(shown);
    }

    private SceneObject Under(SceneObject original, string name)
    {
        var copy = new SceneObject(name) { Layer = original.Layer };
        copy.Transform.SetParent(original.Transform, worldPositionStays: false);
        copies.Add(copy);
        return copy;
    }

    private static BoxCollider2D Box(SceneObject into, BoxCollider2D original)
    {
        var box = into.AddComponent<BoxCollider2D>();
        box.Size = original.Size;
        return box;
    }

    private static CircleCollider2D Circle(SceneObject into, CircleCollider2D original)
    {
        var circle = into.AddComponent<CircleCollider2D>();
        circle.Radius = original.Radius;
        return circle;
    }

    private static ChainCollider2D Chain(SceneObject into, ChainCollider2D original)
    {
        var chain = into.AddComponent<ChainCollider2D>();
        chain.Points = original.Points;
        return chain;
    }
}
