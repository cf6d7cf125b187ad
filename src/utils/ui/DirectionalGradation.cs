namespace Dunmar.DunmarUtils;

/// <summary>Fades a UI graphic from its own colours at the low end of a direction to one colour at the high end.</summary>
public sealed class DirectionalGradation : MeshEffect
{
    public ByteColor color = ByteColor.White;
    public float angle;

    public override void ModifyMesh(MeshBuilder builder)
    {
        var vertices = UIVerticesPool.Get();
        builder.GetTriangleList(vertices);
        var direction = new MeshDirection(angle, vertices);
        if (!direction.HasExtent)
            return;
        var extent = direction.Largest - direction.Smallest;
        for (var i = 0; i < vertices.Count; i++)
        {
            var vertex = vertices[i];
            var t = (direction.Along(vertex) - direction.Smallest) / extent;
            vertex.Color = ByteColor.Lerp(vertex.Color, color, t);
            vertices[i] = vertex;
        }
        builder.Clear();
        builder.AddTriangleList(vertices);
    }
}
