/*
 * Resolves a curve's path, component and field names once, so that playing a clip only evaluates
 * the curve and writes the result. Bind does the lookup and yields null on failure, which lets
 * ClipBinding leave that curve out and keep the rest. Apply then runs at each sample, with a time
 * already wrapped or clamped to the clip, and writes to what Bind found.
 */
namespace Lamplight.Engine;

/// <summary>A clip's curve joined to the object, renderer or component whose property it drives.</summary>
internal sealed class BoundCurve
{
    private readonly Curve curve;
    private readonly ClipProperty property;
    private readonly SceneObject target;
    /// <summary>
    /// Set only for the four colour properties, which is why Apply may use it there without a null
    /// check.
    /// </summary>
    private readonly Renderer? renderer;
    /// <summary>
    /// Set only for Enabled and Field; the setter below only for Field.
    /// </summary>
    private readonly Component? component;
    private readonly Action<Component, float>? setter;

    private BoundCurve(Curve curve, ClipProperty property, SceneObject target, Renderer? renderer,
        Component? component, Action<Component, float>? setter)
    {
        this.curve = curve;
        this.property = property;
        this.target = target;
        this.renderer = renderer;
        this.component = component;
        this.setter = setter;
    }

    /// <summary>The curve bound below the root, or null after logging what it cannot find.</summary>
    public static BoundCurve? Bind(ClipCurve source, Curve curve, SceneObject root, string clip)
    {
        // An empty path means the root itself; otherwise the path is looked up from the root's
        // transform.
        var target = source.Path.Length == 0 ? root : root.Transform.Find(source.Path)?.SceneObject;
        if (target is null)
            return Fail(clip, $"there is no object '{source.Path}' below '{root.Path}'", root);
        switch (source.Property)
        {
            case ClipProperty.ColorR or ClipProperty.ColorG or ClipProperty.ColorB or ClipProperty.ColorA:
                return target.GetComponent<Renderer>() is { } renderer
                    ? new BoundCurve(curve, source.Property, target, renderer, null, null)
                    : Fail(clip, $"'{target.Path}' has no renderer to colour", target);
            case ClipProperty.Enabled or ClipProperty.Field:
                var component = FindComponent(target, source.Component);
                if (component is null)
                    return Fail(clip, $"'{target.Path}' has no component '{source.Component}'", target);
                if (source.Property == ClipProperty.Enabled)
                    return new BoundCurve(curve, source.Property, target, null, component, null);
                // The setter is made for the component's runtime type and casts to it, so it must
                // be given a component of that type. It is null for a missing, read-only or
                // non-float field.
                return FieldSetters.Of(component.GetType(), source.Field) is { } setter
                    ? new BoundCurve(curve, source.Property, target, null, component, setter)
                    : Fail(clip, $"{source.Component} has no public float field '{source.Field}'", target);
            // Position, scale, angle and Active need nothing beyond the target object.
            default:
                return new BoundCurve(curve, source.Property, target, null, null, null);
        }
    }

    private static BoundCurve? Fail(string clip, string reason, SceneObject context)
    {
        Log.Error($"Clip '{clip}': {reason}.", context);
        return null;
    }

    /// <summary>
    /// Compares the simple type name exactly, so a base class's name or one with a namespace does
    /// not match. The first live match in component order wins.
    /// </summary>
    private static Component? FindComponent(SceneObject target, string typeName)
    {
        for (var i = 0; i < target.ComponentCount; i++)
        {
            var c = target.GetComponentAt(i);
            if (c.GetType().Name == typeName && !c.destroyed)
                return c;
        }
        return null;
    }

    public void Apply(float time)
    {
        // The object can be destroyed while the clip still plays; its curves then do nothing.
        if (target.destroyed)
            return;
        var value = curve.Evaluate(time);
        var transform = target.Transform;
        switch (property)
        {
            case ClipProperty.PositionX:
                // Only one axis is replaced, so curves on the other axes and values set elsewhere
                // survive: (1, 2, 3) with X driven to 5 becomes (5, 2, 3). Scale and colour work
                // the same way.
                transform.LocalPosition = transform.LocalPosition with { X = value };
                break;
            case ClipProperty.PositionY:
                transform.LocalPosition = transform.LocalPosition with { Y = value };
                break;
            case ClipProperty.PositionZ:
                transform.LocalPosition = transform.LocalPosition with { Z = value };
                break;
            case ClipProperty.ScaleX:
                transform.LocalScale = transform.LocalScale with { X = value };
                break;
            case ClipProperty.ScaleY:
                transform.LocalScale = transform.LocalScale with { Y = value };
                break;
            case ClipProperty.Angle:
                transform.LocalAngle = value;
                break;
            case ClipProperty.ColorR:
                renderer!.Color = renderer.Color with { R = value };
                break;
            case ClipProperty.ColorG:
                renderer!.Color = renderer.Color with { G = value };
                break;
            case ClipProperty.ColorB:
                renderer!.Color = renderer.Color with { B = value };
                break;
            case ClipProperty.ColorA:
                renderer!.Color = renderer.Color with { A = value };
                break;
            case ClipProperty.Active:
                // Above one half is on: 0.5 switches the object off, 0.6 on.
                target.SetActive(ClipCurve.IsOn(value));
                break;
            case ClipProperty.Enabled:
                component!.Enabled = ClipCurve.IsOn(value);
                break;
            case ClipProperty.Field:
                setter!(component!, value);
                break;
        }
    }
}
