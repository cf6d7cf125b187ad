namespace Lamplight.Engine;

/// <summary>The vertices and triangles of a UI graphic's quads while mesh effects change them, reused between graphics.</summary>
public sealed class MeshBuilder
{
    private readonly List<UIVertex> vertices = [];
    private readonly List<int> indices = [];

    public int IndexCount => indices.Count;

    public UIVertex GetVertex(int index) => vertices[index];

    public int GetIndex(int index) => indices[index];

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Four corners counter-clockwise from the lower left, as two triangles.</summary>
    public void AddQuad(UIVertex lowerLeft, UIVertex upperLeft, UIVertex upperRight, UIVertex lowerRight)
    {
        var first = vertices.Count;
        vertices.Add(lowerLeft);
        vertices.Add(upperLeft);
        vertices.Add(upperRight);
        vertices.Add(lowerRight);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>Replaces the list's content with the mesh as a flat triangle list, three vertices a triangle.</summary>
    public void GetTriangleList(List<UIVertex> into)
    {
        into.Clear();
        foreach (var index in indices)
            into.Add(vertices[index]);
    }

    /// <summary>Appends a flat triangle list, three vertices a triangle.</summary>
    public void AddTriangleList(List<UIVertex> triangles)
    {
        var first = vertices.Count;
        vertices.AddRange(triangles);
        for (var i = 0; i + 2 < triangles.Count; i += 3)
            AddTriangle(first + i, first + i + 1, first + i + 2);
    }
}
