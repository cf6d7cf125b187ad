namespace Lamplight.Engine;

/// <summary>
/// A component that changes the quads of the UI graphics on its object each frame before they are drawn,
/// given to it as a mesh of their corners in window pixels, coloured as the graphic tints them.
/// </summary>
public abstract class MeshEffect : Component
{
    public abstract void ModifyMesh(MeshBuilder builder);
}
