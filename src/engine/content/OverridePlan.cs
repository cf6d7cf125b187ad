/*
 * Changes an object that is already built: finds the target by its path, applies the settings,
 * then writes values into components the target already has, adding none.
 */
namespace Lamplight.Engine;

/// <summary>What an instance changes on one object of its template, named by its path below the instance.</summary>
internal sealed class OverridePlan(ContentSpot spot, string path)
{
    public readonly ContentSpot Spot = spot;
    public readonly string Path = path;
    /// <summary>
    /// "." gives no segments, where Split would give one named "."; "Arm/Hand" gives two, "Arm" and
    /// "Hand".
    /// </summary>
    public readonly string[] Segments = path == "." ? [] : path.Split('/');
    public readonly ObjectSettings Settings = new();
    public readonly List<ComponentPlan> Components = [];

    public void Apply(SceneObject instance, BuildContext context)
    {
        var target = BuildContext.Below(instance, Segments, 0);
        if (target is null)
        {
            Spot.Report($"the template has no object '{Path}'");
            return;
        }
        Settings.Apply(target);
        foreach (var plan in Components)
        {
            var component = target.GetComponent(plan.Type);
            if (component is null)
                plan.Spot.Report($"'{Path}' has no {plan.Type.Name} to change");
            else
                plan.Apply(component, context);
        }
    }
}
