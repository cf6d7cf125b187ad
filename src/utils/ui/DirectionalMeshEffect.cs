namespace Dunmar.DunmarUtils;

/// <summary>
/// A mesh effect that recolours every vertex of a UI graphic by where it lies along a direction given in
/// degrees; a mesh with no extent along the direction is left as it is.
/// </summary>
public abstract class DirectionalMeshEffect : MeshEffect
{
    private const float DegreesToRadians = 0.017453292f;

    public float angle;

    public sealed override void ModifyMesh(MeshBuilder builder)
    {
        var vertices = UIVerticesPool.Get();
        builder.GetTriangleList(vertices);
        var a = angle * DegreesToRadians;
        var cos = MathF.Cos(a);
        var sin = MathF.Sin(a);
        var smallest = float.MaxValue;
        var largest = -float.MaxValue;
        foreach (var vertex in vertices)
        {
            var along = vertex.Position.X * cos + vertex.Position.Y * sin;
            smallest = MathF.Min(smallest, along);
            largest = MathF.Max(largest, along);
        }
        if (!(largest > smallest))
            return;
        var extent = largest - smallest;
        for (var i = 0; i < vertices.Count; i++)
        {
            var vertex = vertices[i];
            var along = vertex.Position.X * cos + vertex.Position.Y * sin;
            vertex.Color = Recolor(vertex.Color, along - smallest, extent);
            vertices[i] = vertex;
        }
        builder.Clear();
        builder.AddTriangleList(vertices);
    }

    /// <summary>The new colour of a vertex that lies the distance from the low end, out of the whole extent.</summary>
    protected abstract ByteColor Recolor(ByteColor own, float distance, float extent);
}
