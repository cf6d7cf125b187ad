namespace Lamplight.Engine;

/// <summary>A track as one player plays it: it lives from that player's play until its stop.</summary>
internal abstract class TrackPlayback
{
    /// <summary>
    /// Moves the track from one time to the next: signals and events between them happen, the first included
    /// when asked, and the clips under the later time take effect; at the timeline's end a clip ending there counts.
    /// </summary>
    public abstract void Evaluate(double from, double to, bool fromIncluded, bool atEnd);
}
