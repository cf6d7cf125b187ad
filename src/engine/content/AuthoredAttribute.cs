namespace Lamplight.Engine;

/// <summary>
/// Lets content set and copy a private field under a public name, for a component whose public face is a
/// property with work to do once the component runs: before then, the field is all there is.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
