namespace Lamplight.Engine;

/// <summary>
/// A UI graphic's mesh: filled by the graphic, then handed to every enabled mesh effect on its object, and
/// built again only after something marked it dirty.
/// </summary>
public abstract class MeshGraphic : Component
{
    private readonly MeshBuilder mesh = new();
    private readonly List<MeshEffect> effects = [];
    private bool dirty = true;

    public void SetVerticesDirty() => dirty = true;

    public bool IsVerticesDirty => dirty;

    /// <summary>The mesh as it is drawn, rebuilt first when it is dirty.</summary>
    public MeshBuilder Mesh
    {
        get
        {
            if (dirty)
                Rebuild();
            return mesh;
        }
    }

    protected abstract void OnPopulateMesh(MeshBuilder builder);

    private void Rebuild()
    {
        dirty = false;
        mesh.Clear();
        OnPopulateMesh(mesh);
        effects.Clear();
        SceneObject.GetComponents(effects);
        foreach (var effect in effects)
        {
            if (effect.IsActiveAndEnabled)
                effect.ModifyMesh(mesh);
        }
    }
}
