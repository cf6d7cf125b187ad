namespace Lamplight.Engine;

/// <summary>
/// A scene or template file, read and checked once; every build makes its objects anew, with all fields and
/// references set before any of them runs a callback.
/// </summary>
internal sealed class FileTemplate(string file, bool isScene, List<ObjectPlan> roots) : Template
{
    public string File { get; } = file;

    public bool IsScene { get; } = isScene;

    /// <summary>The one object of a template file.</summary>
    public ObjectPlan? Root => roots.Count > 0 ? roots[0] : null;

    internal IReadOnlyList<ObjectPlan> Roots => roots;

    protected internal override void Build(List<SceneObject> built)
    {
        var context = new BuildContext();
        var made = new List<SceneObject>(roots.Count);
        foreach (var plan in roots)
            made.Add(BuildObject(plan, context));
        context.Resolve(made);
        built.AddRange(made);
    }

    /// <summary>Builds the template's object for an instance in another file, its own references resolved.</summary>
    private SceneObject BuildInstance()
    {
        var context = new BuildContext();
        var made = new List<SceneObject>(1) { BuildObject(roots[0], context) };
        context.Resolve(made);
        return made[0];
    }

    private static SceneObject BuildObject(ObjectPlan plan, BuildContext context)
    {
        SceneObject obj;
        if (plan.Template is { } template)
        {
            obj = template.BuildInstance();
            obj.Name = plan.Name;
        }
        else
        {
            obj = NewObject(plan.Name);
        }
        plan.Settings.Apply(obj);
        foreach (var componentPlan in plan.Components)
        {
            var component = componentPlan.Create(context);
            if (component is not null)
                obj.AddComponent(component);
        }
        foreach (var child in plan.Children)
            PlaceUnder(BuildObject(child, context), obj);
        foreach (var change in plan.Overrides)
            change.Apply(obj, context);
        return obj;
    }
}
