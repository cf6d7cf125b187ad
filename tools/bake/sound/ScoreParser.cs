/*
 * Turns the text of a score into a Score, with times in beats and pitches in hertz. Parse hands
 * the words of each line to ReadLine, which sets a header value, opens a stem or passes notes to
 * ReadNote. Notes gather in one open StemBuilder, which EndStem turns into a ScoreStem when the
 * next stem begins or the text ends. Header lines are accepted after a stem too, and a repeated
 * one replaces the earlier value for the whole score.
 */
using System.Globalization;

namespace Lamplight.Bake;

/// <summary>
/// Reads a score: a header of tempo, bar, loop and peak lines, then stems, each a "stem name voice settings"
/// line followed by its notes. A note is a pitch such as "e5", "f#4" or "bb3", or a chord "a3+c4+e4", or a rest
/// "r", with an optional length ":4" (a quarter, one beat), ":8." (a dotted eighth) and so on; a length holds
/// until the next one. A "|" checks that the bar before it is full.
/// </summary>
internal sealed class ScoreParser
{
    private const int QuarterDenominator = 4;
    /// <summary>
    /// Sums of lengths such as ':12', a third of a beat, are not exact in binary, so bars are
    /// compared with this slack.
    /// </summary>
    private const double Tolerance = 1e-9;
    private const double ConcertA = 440;
    /// <summary>
    /// The key of a4 when keys count semitones from c0: 4 * 12 + 9.
    /// </summary>
    private const int ConcertAKey = 57;

    /// <summary>
    /// Semitones above c for the letters a to g, in that order; an octave starts at c, so a and b
    /// have the highest steps.
    /// </summary>
    private static readonly int[] NoteSteps = [9, 11, 0, 2, 4, 5, 7];

    private readonly BakeSource source;
    private readonly List<ScoreStem> stems = [];
    private double tempo = 90;
    private int beatsPerBar = 4;
    private bool loops;
    private double peak = -1;
    private StemBuilder? stem;

    private ScoreParser(BakeSource source) => this.source = source;

    public static Score Parse(BakeSource source) => new ScoreParser(source).Parse();

    private Score Parse()
    {
        var lines = source.Lines();
        for (var i = 0; i < lines.Length; i++)
        {
            var words = BakeSource.Words(lines[i]);
            if (words.Length > 0)
                ReadLine(words, i + 1);
        }
        // No stem line follows the last stem, so it has to be closed here.
        EndStem();
        if (stems.Count == 0)
            throw Fault(0, "the score has no stems; begin one with a line such as 'stem tune bell'");
        return new Score(tempo, beatsPerBar, loops, peak, stems);
    }

    private void ReadLine(string[] words, int line)
    {
        switch (words[0])
        {
            case "tempo":
                tempo = Number(words, line, "the tempo in beats a minute, as 'tempo 80'", v => v > 0);
                break;
            // The check for a whole number comes before the cast, which would otherwise cut 3.5 to
            // 3 in silence.
            case "bar":
                beatsPerBar = (int)Number(words, line, "a whole number of beats to a bar, as 'bar 3'",
                    v => v >= 1 && v == Math.Floor(v));
                break;
            case "peak":
                peak = Number(words, line, "the loudest sample in decibels below full scale, as 'peak -3'", v => v <= 0);
                break;
            case "loop" when words.Length == 1:
                loops = true;
                break;
            case "stem":
                BeginStem(words, line);
                break;
            default:
                if (stem is null)
                    throw Fault(line, $"'{words[0]}' begins no known line: write 'tempo', 'bar', 'peak', 'loop' or 'stem'");
                foreach (var word in words)
                    ReadNote(word, line);
                break;
        }
    }

    private void BeginStem(string[] words, int line)
    {
        // Closing the open stem first puts it in the list, so the check for a repeated name below
        // covers it as well.
        EndStem();
        if (words.Length < 3)
            throw Fault(line, "write a stem as 'stem name voice', with settings such as 'gain=0.5' after it");
        if (stems.Exists(s => s.Name == words[1]))
            throw Fault(line, $"there is already a stem '{words[1]}'");
        stem = new StemBuilder(words[1], VoiceKinds.Create(words[2], words.AsSpan(3), source.Path, line));
    }

    private void EndStem()
    {
        if (stem is not null)
            stems.Add(new ScoreStem(stem.Name, stem.Voice, stem.Notes, stem.Beat));
        stem = null;
    }

    private void ReadNote(string word, int line)
    {
        var current = stem!;
        if (word == "|")
        {
            // Beats since the last '|', or since the stem's start. Bar lines are optional, but
            // where one is written exactly one bar must have passed, so leaving one out makes the
            // next one fail.
            var filled = current.Beat - current.BarStart;
            if (Math.Abs(filled - beatsPerBar) > Tolerance)
                throw Fault(line, $"this bar of stem '{current.Name}' holds {filled:0.###} beats, not {beatsPerBar}");
            current.BarStart = current.Beat;
            return;
        }
        var split = word.IndexOf(':');
        // The length is stored on the stem, so it holds for later notes and across lines, and a
        // rest such as 'r:2' changes it too.
        if (split >= 0)
            current.Length = Length(word[(split + 1)..], line);
        var pitches = split >= 0 ? word[..split] : word;
        if (pitches != "r")
        {
            var frequencies = new List<double>();
            foreach (var pitch in pitches.Split('+'))
                frequencies.Add(Frequency(pitch, line));
            current.Notes.Add(new ScoreNote(current.Beat, current.Length, frequencies));
        }
        // Rests move the beat without adding a note, so silence at the end still counts towards
        // the stem's length.
        current.Beat += current.Length;
    }

    private double Length(string text, int line)
    {
        var dots = text.Length - text.TrimEnd('.').Length;
        var number = text.AsSpan(0, text.Length - dots);
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var denominator) || denominator <= 0)
            throw Fault(line, $"':{text}' is no length: write ':4' for a beat, ':8' for half one, ':2.' for three");
        var beats = QuarterDenominator / (double)denominator;
        var added = beats;
        // Each dot adds half of what was added before: '8.' gives 0.5 + 0.25 = 0.75 beats and
        // '4..' gives 1 + 0.5 + 0.25 = 1.75.
        for (var i = 0; i < dots; i++)
            beats += added /= 2;
        return beats;
    }

    private double Frequency(string pitch, int line)
    {
        var letter = pitch.Length > 0 ? pitch[0] - 'a' : -1;
        var at = 1;
        // An unknown letter, a capital or an empty pitch gets -100, which stays below the limit of
        // -1 even after a sharp.
        var step = letter is >= 0 and < 7 ? NoteSteps[letter] : -100;
        if (pitch.Length > at && pitch[at] is '#' or 'b')
            step += pitch[at++] == '#' ? 1 : -1;
        // A step of -1 is allowed for 'cb': 'cb4' has key 47, the same as 'b3'.
        if (step < -1 || !int.TryParse(pitch.AsSpan(at), NumberStyles.None, CultureInfo.InvariantCulture, out var octave))
            throw Fault(line, $"'{pitch}' is no pitch: write a letter, a '#' or 'b' if it has one, and an octave, as 'f#4'");
        // For 'f#4' the key is 4 * 12 + 6 = 54, three semitones below concert a, which gives about
        // 370 Hz.
        return ConcertA * Math.Pow(2, (octave * 12 + step - ConcertAKey) / 12.0);
    }

    private double Number(string[] words, int line, string expected, Func<double, bool> valid)
    {
        if (words.Length != 2 || !double.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            || !valid(value))
            throw Fault(line, $"write {expected}");
        return value;
    }

    private BakeError Fault(int line, string problem) => new(source.Path, line, problem);

    private sealed class StemBuilder(string name, Voice voice)
    {
        public string Name { get; } = name;

        public Voice Voice { get; } = voice;

        public List<ScoreNote> Notes { get; } = [];

        /// <summary>
        /// Where the next note starts, in beats from the stem's start; at the end it is the length
        /// of the stem.
        /// </summary>
        public double Beat { get; set; }

        public double BarStart { get; set; }

        /// <summary>
        /// Starts at one beat in each stem, so a length does not carry over from the stem before.
        /// </summary>
        public double Length { get; set; } = 1;
    }
}
