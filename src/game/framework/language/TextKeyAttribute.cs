namespace Lamplight.Game;

/// <summary>Marks a field of a component or record that names text keys, so that the content check finds every key the content names.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TextKeyAttribute : Attribute;
