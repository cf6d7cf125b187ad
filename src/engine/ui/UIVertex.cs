namespace Lamplight.Engine;

/// <summary>One corner of a UI graphic's mesh, as mesh effects see it.</summary>
public struct UIVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector4 Tangent;
    public ByteColor Color;
    public Vector2 Uv0;

    public UIVertex(Vector3 position, ByteColor color, Vector2 uv)
    {
        Position = position;
        Normal = -Vector3.UnitZ;
        Tangent = new Vector4(1f, 0f, 0f, -1f);
        Color = color;
        Uv0 = uv;
    }
}
