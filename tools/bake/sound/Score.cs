namespace Lamplight.Bake;

/// <summary>A piece of music or an effect as written: its tempo, bar, whether it loops, and its stems.</summary>
internal sealed record Score(double Tempo, int BeatsPerBar, bool Loops, double PeakDecibels, IReadOnlyList<ScoreStem> Stems)
{
    public double SecondsPerBeat => 60 / Tempo;
}
