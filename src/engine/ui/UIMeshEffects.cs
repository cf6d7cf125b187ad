namespace Lamplight.Engine;

/// <summary>
/// Hands the quads a graphic has just added, as a mesh of two triangles a quad, to every enabled mesh effect
/// on its object, and writes what they made of the corners back into the quads that are drawn. Positions are
/// window pixels from the lower left. An effect may move and recolour corners; triangles it adds are not drawn.
/// The canvas groups' alpha is applied after the effects, so that a group fades what they made.
/// </summary>
internal static class UIMeshEffects
{
    private const int VerticesPerQuad = 4;
    private const int IndicesPerQuad = 6;

    private static readonly MeshBuilder mesh = new();

    public static void Apply(SceneObject obj, Span<SpriteVertex> drawn, float alpha)
    {
        if (drawn.Length == 0)
            return;
        mesh.Clear();
        for (var i = 0; i < drawn.Length; i += VerticesPerQuad)
            mesh.AddQuad(ToMesh(drawn[i]), ToMesh(drawn[i + 3]), ToMesh(drawn[i + 2]), ToMesh(drawn[i + 1]));
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.GetComponentAt(i) is not MeshEffect { IsActiveAndEnabled: true } effect)
                continue;
            try
            {
                effect.ModifyMesh(mesh);
            }
            catch (Exception e)
            {
                Log.Exception(e, effect);
            }
        }
        var quads = Math.Min(drawn.Length / VerticesPerQuad, mesh.IndexCount / IndicesPerQuad);
        for (var q = 0; q < quads; q++)
        {
            // Each quad's triangles run lower left, upper left, upper right, then upper right, lower right, lower left.
            var i = q * IndicesPerQuad;
            var v = drawn.Slice(q * VerticesPerQuad, VerticesPerQuad);
            v[0] = ToDrawn(mesh.GetVertex(mesh.GetIndex(i)), alpha);
            v[3] = ToDrawn(mesh.GetVertex(mesh.GetIndex(i + 1)), alpha);
            v[2] = ToDrawn(mesh.GetVertex(mesh.GetIndex(i + 2)), alpha);
            v[1] = ToDrawn(mesh.GetVertex(mesh.GetIndex(i + 4)), alpha);
        }
    }

    /// <summary>Whether an enabled mesh effect is on the object.</summary>
    public static bool Any(SceneObject obj)
    {
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.GetComponentAt(i) is MeshEffect { IsActiveAndEnabled: true })
                return true;
        }
        return false;
    }

    private static UIVertex ToMesh(in SpriteVertex v) => new(new Vector3(v.Position, 0f), ByteColor.FromPacked(v.Color), v.Uv);

    private static SpriteVertex ToDrawn(in UIVertex v, float alpha)
    {
        var color = v.Color with { A = (byte)(v.Color.A * Math.Clamp(alpha, 0f, 1f) + 0.5f) };
        return new SpriteVertex(new Vector2(v.Position.X, v.Position.Y), v.Uv0, color.Packed);
    }
}
