namespace Dunmar.DunmarUtils;

public static class SceneObjectExtensions
{
    /// <summary>Sets the layer of the object and of everything under it, depth first.</summary>
    public static void SetLayerRecursively(this SceneObject obj, int layer)
    {
        obj.Layer = layer;
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            obj.Transform.GetChild(i).SceneObject.SetLayerRecursively(layer);
    }
}
