namespace Lamplight.Engine;

/// <summary>
/// A source as the sound thread knows it: its settings, its own clip's playhead, and a second playhead for
/// the sound it was playing before a restart, seek or stop, which fades out beneath the new one.
/// </summary>
internal struct SoundChannel
{
    public Playhead Main;
    public Playhead Tail;
    public float Volume;
    public float Pitch;
    public int Bus;
    public bool Loop;
    public bool Mute;
    public bool Playing;
    public int Sequence;

    /// <summary>The output sample since which the main playhead has moved on without a jump.</summary>
    public long MovingSince;

    public readonly float TargetGain => Mute ? 0f : Volume;

    /// <summary>Lets the main playhead fade out as the tail.</summary>
    public void LetGo()
    {
        if (Main.Sounding)
        {
            Tail = Main;
            Tail.FadeOut();
        }
        Main.Sounding = false;
    }
}
