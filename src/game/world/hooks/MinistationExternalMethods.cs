namespace Lamplight.Game;

/// <summary>The small station's hooks: Hal steps into its shadow and out again.</summary>
public sealed class MinistationExternalMethods : HalTintExternalMethods;
