namespace Dunmar.DunmarUtils;

/// <summary>One scratch vertex list shared by mesh rebuilds, held weakly so that it goes when memory is short.</summary>
public static class UIVerticesPool
{
    public static readonly WeakReference<List<UIVertex>> verticesBuffer = new(null!);

    public static List<UIVertex> Get()
    {
        if (verticesBuffer.TryGetTarget(out var list))
            return list;
        list = [];
        verticesBuffer.SetTarget(list);
        return list;
    }
}
