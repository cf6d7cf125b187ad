namespace Lamplight.Engine;

/// <summary>
/// An object as a file writes it, checked once: its settings, components and children, or a template instance
/// with what it changes and adds.
/// </summary>
internal sealed class ObjectPlan(string name)
{
    public readonly string Name = name;
    public readonly ObjectSettings Settings = new();
    public readonly List<ComponentPlan> Components = [];
    public readonly List<ObjectPlan> Children = [];
    public readonly List<OverridePlan> Overrides = [];
    public FileTemplate? Template;

    /// <summary>The child of that name, counting those the template brings.</summary>
    public ObjectPlan? Child(string childName)
    {
        foreach (var child in Children)
        {
            if (child.Name == childName)
                return child;
        }
        return Template?.Root?.Child(childName);
    }

    public IEnumerable<string> ChildNames
    {
        get
        {
            foreach (var child in Children)
                yield return child.Name;
            if (Template?.Root is { } root)
            {
                foreach (var name in root.ChildNames)
                    yield return name;
            }
        }
    }

    /// <summary>Whether the built object will have a component of that type, counting those the template brings.</summary>
    public bool Has(Type type)
    {
        foreach (var component in Components)
        {
            if (type.IsAssignableFrom(component.Type))
                return true;
        }
        return type == typeof(Transform) || (Template?.Root?.Has(type) ?? false);
    }

    /// <summary>Whether the built object gets a component of exactly that type from its template.</summary>
    public bool TemplateBrings(Type type)
    {
        if (Template?.Root is not { } root)
            return false;
        foreach (var component in root.Components)
        {
            if (component.Type == type)
                return true;
        }
        return root.TemplateBrings(type);
    }

    public IEnumerable<string> ComponentNames
    {
        get
        {
            foreach (var component in Components)
                yield return component.Type.Name;
            if (Template?.Root is { } root)
            {
                foreach (var name in root.ComponentNames)
                    yield return name;
            }
        }
    }
}
