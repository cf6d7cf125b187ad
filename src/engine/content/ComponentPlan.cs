/*
 * Holds what a file says about one component, and writes it onto a new instance through Create or
 * onto an existing one through Apply.
 */
namespace Lamplight.Engine;

/// <summary>A component as a file writes it: its type, whether it is enabled, and the fields it sets.</summary>
internal sealed class ComponentPlan(ContentSpot spot, Type type)
{
    public readonly ContentSpot Spot = spot;
    public readonly Type Type = type;
    public readonly List<FieldValue> Fields = [];
    public bool? Enabled;

    /// <summary>
    /// Returns null after reporting when construction fails, so callers must allow for a missing
    /// component.
    /// </summary>
    public Component? Create(BuildContext context)
    {
        Component component;
        try
        {
            component = (Component)Activator.CreateInstance(Type)!;
        }
        catch (Exception e)
        {
            // Activator wraps what a constructor throws, so the inner exception carries the real
            // reason.
            Spot.Report($"{Type.Name} could not be made: {(e.InnerException ?? e).Message}");
            return null;
        }
        Apply(component, context);
        return component;
    }

    public void Apply(Component component, BuildContext context)
    {
        // Null means the file did not say, which leaves the component's own value alone.
        if (Enabled is { } enabled)
            component.Enabled = enabled;
        foreach (var field in Fields)
            field.Apply(component, context);
    }
}
