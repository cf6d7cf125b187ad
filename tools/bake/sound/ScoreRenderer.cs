namespace Lamplight.Bake;

/// <summary>
/// Plays a score into one sound a stem, all of the same length. A looping piece is exactly its bars long, and
/// what rings past its end is laid over its start, so the loop joins without a seam. The stems are scaled
/// together so that their mix peaks at the score's level, then checked for clipping.
/// </summary>
internal static class ScoreRenderer
{
    public const short FullScale = short.MaxValue;

    public static short[][] Render(Score score, string file)
    {
        var seconds = Seconds(score);
        if (seconds > LongestSeconds)
            throw new BakeError(file, 0, $"the score runs {seconds / 60:0.#} minutes; a sound is at most {LongestSeconds / 60} (is the tempo in beats a minute?)");
        var length = Length(score);
        var stems = new double[score.Stems.Count][];
        for (var s = 0; s < stems.Length; s++)
        {
            stems[s] = new double[length];
            Play(score, score.Stems[s], stems[s]);
        }
        return Quantise(stems, Math.Pow(10, score.PeakDecibels / 20) * FullScale, file);
    }

    // Ten minutes: longer is a slip in the tempo, and would take the build's memory.
    private const double LongestSeconds = 600;

    /// <summary>How long the score plays, from the beats of its longest stem.</summary>
    private static double Seconds(Score score)
    {
        var beats = 0.0;
        foreach (var stem in score.Stems)
            beats = Math.Max(beats, stem.Beats);
        return beats * score.SecondsPerBeat;
    }

    private static int Length(Score score)
    {
        var samplesPerBeat = Voice.SampleRate * score.SecondsPerBeat;
        var beats = 0.0;
        foreach (var stem in score.Stems)
            beats = Math.Max(beats, stem.Beats);
        if (score.Loops)
            return (int)Math.Round(Math.Ceiling(beats / score.BeatsPerBar - 1e-9) * score.BeatsPerBar * samplesPerBeat);

        // One silent sample closes a sound that ends.
        var end = 0;
        foreach (var stem in score.Stems)
        {
            foreach (var note in stem.Notes)
            {
                var heard = stem.Voice.Envelope.Length(note.Beats * score.SecondsPerBeat);
                end = Math.Max(end, Start(note, samplesPerBeat) + (int)Math.Ceiling(heard * Voice.SampleRate) + 1);
            }
        }
        return end;
    }

    private static void Play(Score score, ScoreStem stem, double[] into)
    {
        var samplesPerBeat = Voice.SampleRate * score.SecondsPerBeat;
        foreach (var note in stem.Notes)
        {
            var start = Start(note, samplesPerBeat);
            foreach (var frequency in note.Frequencies)
            {
                var sound = stem.Voice.Play(frequency, note.Beats * score.SecondsPerBeat);
                for (var i = 0; i < sound.Length; i++)
                    into[(start + i) % into.Length] += sound[i];
            }
        }
    }

    private static int Start(ScoreNote note, double samplesPerBeat) => (int)Math.Round(note.Start * samplesPerBeat);

    private static short[][] Quantise(double[][] stems, double peak, string file)
    {
        var loudest = 0.0;
        for (var i = 0; i < stems[0].Length; i++)
        {
            var mix = 0.0;
            foreach (var stem in stems)
            {
                mix += stem[i];
                loudest = Math.Max(loudest, Math.Abs(stem[i]));
            }
            loudest = Math.Max(loudest, Math.Abs(mix));
        }
        if (loudest == 0)
            throw new BakeError(file, 0, "the score makes no sound");

        var scale = peak / loudest;
        var result = new short[stems.Length][];
        for (var s = 0; s < stems.Length; s++)
        {
            result[s] = new short[stems[s].Length];
            for (var i = 0; i < stems[s].Length; i++)
                result[s][i] = (short)Math.Round(stems[s][i] * scale);
        }
        CheckHeadroom(result, file);
        return result;
    }

    private static void CheckHeadroom(short[][] stems, string file)
    {
        for (var i = 0; i < stems[0].Length; i++)
        {
            var mix = 0;
            foreach (var stem in stems)
                mix += stem[i];
            if (Math.Abs(mix) >= FullScale)
                throw new BakeError(file, 0, $"the mix reaches full scale at {i / (double)Voice.SampleRate:0.000} s");
        }
    }
}
