namespace Lamplight.Engine;

/// <summary>The targets of a camera or a rail, and their centre weighted by influence.</summary>
public sealed class CameraTargets
{
    private readonly List<CameraTarget> targets = [];

    public int Count => targets.Count;

    public CameraTarget this[int index] => targets[index];

    /// <summary>Adds a target, or gives one that is already there the new influence and offset.</summary>
    public CameraTarget Add(Transform transform, Vector2 influence, Vector2 offset)
    {
        var known = Find(transform);
        if (known is not null)
        {
            known.Influence = influence;
            known.Offset = offset;
            return known;
        }
        var target = new CameraTarget(transform, influence, offset);
        targets.Add(target);
        return target;
    }

    public bool Remove(Transform transform)
    {
        var known = Find(transform);
        return known is not null && targets.Remove(known);
    }

    public void Clear() => targets.Clear();

    public CameraTarget? Find(Transform transform)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            if (targets[i].Transform == transform)
                return targets[i];
        }
        return null;
    }

    /// <summary>The targets' points weighted by influence; an axis that no target pulls on keeps the fallback.</summary>
    public Vector2 Center(Vector2 fallback)
    {
        var sum = Vector2.Zero;
        var weight = Vector2.Zero;
        for (var i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            sum += target.Point * target.Influence;
            weight += target.Influence;
        }
        return new Vector2(
            weight.X > 0f ? sum.X / weight.X : fallback.X,
            weight.Y > 0f ? sum.Y / weight.Y : fallback.Y);
    }

    /// <summary>Forgets the targets whose objects have been destroyed.</summary>
    internal void DropDead()
    {
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (!EngineObject.Alive(targets[i].Transform))
                targets.RemoveAt(i);
        }
    }
}
