namespace Lamplight.Game;

/// <summary>The secret place's hooks: Hal steps into its shadow and out again.</summary>
public sealed class SecretExternalMethods : HalTintExternalMethods;
