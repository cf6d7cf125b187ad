namespace Lamplight.Engine;

/// <summary>An asset the engine owns: a picture, a sound, a template or a data record, named in content.</summary>
public abstract class Asset : EngineObject
{
}

/// <summary>
/// A recipe for a tree of objects: a scene file, a template file, or a copy of a live object. Building gives
/// objects whose fields and references are all set and which have run no callback yet.
/// </summary>
public abstract class Template : Asset
{
    /// <summary>Builds detached objects and appends the roots to the list.</summary>
    protected internal abstract void Build(List<SceneObject> roots);

    /// <summary>Makes a detached object for a builder.</summary>
    protected static SceneObject NewObject(string name) => SceneObject.CreateDetached(name);

    /// <summary>Places a detached child under a detached parent while building.</summary>
    protected static void PlaceUnder(SceneObject child, SceneObject parent) =>
        child.Transform.SetParentWhileBuilding(parent.Transform);
}
