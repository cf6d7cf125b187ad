namespace Lamplight.Engine;

/// <summary>A component that changes the mesh of the UI graphic on its object each time the graphic rebuilds it.</summary>
public abstract class MeshEffect : Component
{
    public abstract void ModifyMesh(MeshBuilder builder);

    /// <summary>Asks the graphic on this object, if there is one, to rebuild its mesh.</summary>
    public void SetVerticesDirty() => GetComponent<MeshGraphic>()?.SetVerticesDirty();
}
