namespace Lamplight.Game;

/// <summary>Answers whether Hal walks on the depth layer it names, so an event can wait for him to get there.</summary>
public sealed class SchoolSidelCheckMethods : FCScriptlet, ISequenceSwitcher
{
    public const int DefaultLayer = 10;

    /// <summary>A physics layer number.</summary>
    public int targetLayer = DefaultLayer;

    public bool isTrue(string id) => Hal.Instance is { } hal && hal.GetFootLayer() == targetLayer;
}
