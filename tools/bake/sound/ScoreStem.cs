namespace Lamplight.Bake;

/// <summary>One stem of a piece: a voice, the notes it plays and its length in beats with its closing rests.</summary>
internal sealed record ScoreStem(string Name, Voice Voice, IReadOnlyList<ScoreNote> Notes, double Beats);
