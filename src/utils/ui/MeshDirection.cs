namespace Dunmar.DunmarUtils;

/// <summary>Where each vertex lies along a direction given in degrees, and the extent the mesh covers.</summary>
internal readonly struct MeshDirection
{
    private const float DegreesToRadians = 0.017453292f;

    public readonly float Cos;
    public readonly float Sin;
    public readonly float Smallest;
    public readonly float Largest;

    public MeshDirection(float angle, List<UIVertex> vertices)
    {
        var a = angle * DegreesToRadians;
        Cos = MathF.Cos(a);
        Sin = MathF.Sin(a);
        Smallest = float.MaxValue;
        Largest = -float.MaxValue;
        foreach (var vertex in vertices)
        {
            var position = Along(vertex);
            Smallest = MathF.Min(Smallest, position);
            Largest = MathF.Max(Largest, position);
        }
    }

    /// <summary>False for a mesh with no extent along the direction, which is left as it is.</summary>
    public bool HasExtent => Largest != Smallest && Largest >= Smallest;

    public float Along(UIVertex vertex) => vertex.Position.X * Cos + vertex.Position.Y * Sin;
}
