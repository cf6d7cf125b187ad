namespace Lamplight.Engine;

/// <summary>Game time, scaled by the time scale, and the real time beside it, both from the host's clock.</summary>
public static class Time
{
    /// <summary>The length of one physics step in game seconds.</summary>
    public const float FixedDelta = 1f / 60f;

    /// <summary>The longest frame the engine lets game time advance by.</summary>
    public const float MaxDelta = 1f / 3f;

    private static float scale = 1f;

    /// <summary>Game seconds since the engine started.</summary>
    public static double Now { get; private set; }

    /// <summary>Unscaled seconds since the engine started.</summary>
    public static double UnscaledNow { get; private set; }

    /// <summary>This frame's game seconds; inside a physics step, the step's length.</summary>
    public static float Delta => InStep ? FixedDelta : FrameDelta;

    public static float FrameDelta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    public static float Scale
    {
        get => scale;
        set => scale = MathF.Max(0f, value);
    }

    public static int FrameCount { get; private set; }

    public static bool InStep { get; internal set; }

    /// <summary>How many physics steps this frame ran: none in a short frame, several in a long one.</summary>
    public static int FrameSteps { get; internal set; }

    /// <summary>Frames per second the host aims at; 0 or less lets it run free.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>The host clock's seconds, for real-time waits and timers.</summary>
    public static double RealNow => Application.Host?.Now ?? UnscaledNow;

    internal static void Advance(float unscaledDelta)
    {
        UnscaledDelta = Math.Clamp(unscaledDelta, 0f, MaxDelta);
        FrameDelta = UnscaledDelta * scale;
        UnscaledNow += UnscaledDelta;
        Now += FrameDelta;
        FrameCount++;
    }

    internal static void Reset()
    {
        Now = 0;
        UnscaledNow = 0;
        FrameDelta = 0;
        UnscaledDelta = 0;
        scale = 1f;
        FrameCount = 0;
        InStep = false;
        FrameSteps = 0;
        TargetFrameRate = 60;
    }
}
