namespace Lamplight.Engine;

/// <summary>
/// Plays a clip into a mixer group, with a volume, pitch and loop, and one-shots of other clips over it.
/// What it asks for is heard from the next block after the frame; what it reports (playing, position) is
/// the sound thread's latest word, or what was asked for while the sound thread has not caught up yet.
/// </summary>
public sealed partial class AudioSource : Component
{
    public const float MaxPitch = 3f;
    public const int DefaultPriority = 128;

    public AudioClip? Clip;

    /// <summary>0 to 1.</summary>
    public float Volume = 1f;

    /// <summary>The rate of play: 2 is an octave up and twice as fast; 0 to 3.</summary>
    public float Pitch = 1f;

    public bool Loop;

    /// <summary>Plays the clip each time the source becomes active and enabled.</summary>
    public bool PlayOnEnable;

    public bool Mute;

    /// <summary>The mixer group it sends to, by name; none sends to the master.</summary>
    public string Output = "";

    /// <summary>0 is the most important; when one-shots run short, the least important give way.</summary>
    public int Priority = DefaultPriority;

    private int channel = -1;
    private bool playing;
    private double position;
    private AudioClip? sentClip;
    private bool settingsSent;
    private float sentVolume;
    private float sentPitch;
    private bool sentLoop;
    private bool sentMute;
    private int bus;
    private string? resolvedOutput;
    private int resolvedVersion = -1;
    private bool reportedOutput;

    /// <summary>Whether its own clip plays.</summary>
    public bool IsPlaying
    {
        get
        {
            CatchUp();
            return playing;
        }
    }

    /// <summary>The play position in the clip's frames.</summary>
    public int TimeSamples
    {
        get
        {
            CatchUp();
            return (int)position;
        }
        set => Seek(value);
    }

    /// <summary>The play position in seconds.</summary>
    public float Time
    {
        get
        {
            CatchUp();
            return Clip is null ? 0f : (float)(position / Clip.SampleRate);
        }
        set => Seek(Clip is null ? 0 : (double)value * Clip.SampleRate);
    }

    /// <summary>Plays the clip from its position, or from the start when it already plays.</summary>
    public void Play()
    {
        if (Clip is null || !HasChannel())
            return;
        CatchUp();
        SendChanges();
        var from = playing ? 0 : position;
        playing = true;
        position = from;
        var command = new SoundCommand { Kind = SoundCommandKind.Play, Payload = Clip, Position = from };
        Audio.Send(channel, ref command);
    }

    public void Stop()
    {
        CatchUp();
        playing = false;
        position = 0;
        SendToChannel(SoundCommandKind.Stop);
    }

    /// <summary>Plays a clip once over whatever the source plays, following the source's volume, pitch and group.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !HasChannel())
            return;
        SendChanges();
        var command = new SoundCommand
        {
            Kind = SoundCommandKind.OneShot,
            Payload = clip,
            Volume = MathF.Max(0f, volumeScale),
            Priority = Priority,
        };
        Audio.Send(channel, ref command);
    }

    protected internal override void OnHostEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnHostDisable() => LetGo();

    protected internal override void OnHostDestroy() => LetGo();

    private void Seek(double frames)
    {
        CatchUp();
        position = Clip is null ? 0 : Math.Clamp(frames, 0, Clip.FrameCount - 1);
        if (channel < 0)
            return;
        var command = new SoundCommand { Kind = SoundCommandKind.Seek, Position = position, Clock = Audio.OutputSample };
        Audio.Send(channel, ref command);
    }
}
