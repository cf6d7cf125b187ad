namespace Lamplight.Engine;

/// <summary>What a file may say of an object itself: tag, layer, place, angle, scale and activity.</summary>
internal sealed class ObjectSettings
{
    public string? Tag;
    public int? Layer;
    public Vector3? Position;
    public float? Angle;
    public Vector3? Scale;
    public bool? Active;

    public void Apply(SceneObject obj)
    {
        if (Tag is not null)
            obj.Tag = Tag;
        if (Layer is { } layer)
            obj.Layer = layer;
        if (Position is { } position)
            obj.Transform.LocalPosition = position;
        if (Angle is { } angle)
            obj.Transform.LocalAngle = angle;
        if (Scale is { } scale)
            obj.Transform.LocalScale = scale;
        if (Active is { } active)
            obj.SetActive(active);
    }
}
