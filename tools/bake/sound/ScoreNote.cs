namespace Lamplight.Bake;

/// <summary>A note or chord of a stem: when it starts and how long it is held, in beats, and its pitches.</summary>
internal sealed record ScoreNote(double Start, double Beats, IReadOnlyList<double> Frequencies);
