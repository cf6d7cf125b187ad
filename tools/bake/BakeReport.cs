namespace Lamplight.Bake;

/// <summary>What one run of the baker did: the sources it baked, those it left as they were, and the faults.</summary>
internal sealed record BakeReport(IReadOnlyList<string> Baked, int UpToDate, IReadOnlyList<BakeError> Errors);
