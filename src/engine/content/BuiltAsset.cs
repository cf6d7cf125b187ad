namespace Lamplight.Engine;

/// <summary>An asset as the content check loaded it: its name, its file below the content folder and, for a scene or template, the objects it built.</summary>
public sealed record BuiltAsset(string Name, string File, Asset Asset, IReadOnlyList<SceneObject> Roots);
