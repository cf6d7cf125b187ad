namespace Dunmar.DunmarUtils;

/// <summary>A state that does nothing: a new machine's entry state.</summary>
public sealed class EmptyState : State;
