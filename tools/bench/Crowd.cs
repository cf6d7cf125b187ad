namespace Lamplight.Bench;

/// <summary>Fills the open place with more of what it already has: copies of its sprites and of its box and circle colliders.</summary>
public static class Crowd
{
    /// <summary>Adds copies under each sprite and collider so that there are that many times as many; answers how many were there.</summary>
    public static (int Sprites, int Colliders) Multiply(int times)
    {
        var sprites = new List<SpriteRenderer>();
        var colliders = new List<Collider2D>();
        Scenes.FindAll(sprites);
        Scenes.FindAll(colliders);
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
        var copied = 0;
        foreach (var collider in colliders)
        {
            for (var i = 1; i < times; i++)
            {
                Collider2D? copy = collider switch
                {
                    BoxCollider2D box => Box(Under(collider.SceneObject, "Collider copy"), box),
                    CircleCollider2D circle => Circle(Under(collider.SceneObject, "Collider copy"), circle),
                    _ => null,
                };
                if (copy is null)
                    break;
                copy.IsTrigger = collider.IsTrigger;
                copy.Offset = collider.Offset;
                copied++;
            }
        }
        return (sprites.Count, colliders.Count);
    }

    private static SceneObject Under(SceneObject original, string name)
    {
        var copy = new SceneObject(name) { Layer = original.Layer };
        copy.Transform.SetParent(original.Transform, worldPositionStays: false);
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
}
