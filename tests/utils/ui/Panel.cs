namespace Lamplight.Tests.Utils;

/// <summary>A UI graphic of one row of quads across a rectangle, for the mesh effects to recolour.</summary>
public sealed class Panel : MeshGraphic
{
    public Vector2 Origin;
    public Vector2 Size = new(60, 20);
    public int Columns = 1;
    public ByteColor Color = ByteColor.White;

    public UIVertex Corner(Vector2 at) => new(new Vector3(at, 0f), Color, Vector2.Zero);

    protected override void OnPopulateMesh(MeshBuilder builder)
    {
        var step = Size.X / Columns;
        for (var i = 0; i < Columns; i++)
        {
            var left = Origin.X + step * i;
            builder.AddQuad(Corner(new(left, Origin.Y)), Corner(new(left, Origin.Y + Size.Y)),
                Corner(new(left + step, Origin.Y + Size.Y)), Corner(new(left + step, Origin.Y)));
        }
    }

    /// <summary>The colour of the first vertex found at that point.</summary>
    public ByteColor ColorAt(float x, float y)
    {
        var mesh = Mesh;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var v = mesh.GetVertex(i);
            if (MathF.Abs(v.Position.X - x) < 1e-3f && MathF.Abs(v.Position.Y - y) < 1e-3f)
                return v.Color;
        }
        throw new Xunit.Sdk.XunitException($"No vertex at {x},{y}.");
    }

    /// <summary>The mesh as quads for the graphics device, which draws four corners counter-clockwise each.</summary>
    public SpriteVertex[] Quads()
    {
        var mesh = Mesh;
        var quads = new List<SpriteVertex>();
        for (var i = 0; i + 5 < mesh.IndexCount; i += 6)
        {
            foreach (var corner in new[] { 0, 1, 2, 4 })
            {
                var v = mesh.GetVertex(mesh.GetIndex(i + corner));
                quads.Add(new SpriteVertex(new Vector2(v.Position.X, v.Position.Y), new Vector2(0.5f, 0.5f), v.Color.Packed));
            }
        }
        return [.. quads];
    }
}
