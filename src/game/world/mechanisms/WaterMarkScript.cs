/*
 * Keeps an object's height in step with the saved water level. The start handler registers for
 * flag changes, reads the level and places the mark at once; later changes arrive through the flag
 * handler, which queues one tween per level, each playing a sound as it completes. Heights are all
 * measured from the position captured at start, and the tweens carry this object as their id so
 * that a new change can kill them.
 */
namespace Lamplight.Game;

/// <summary>A mark on the wall that shows the water level, stepping level by level to each new one.</summary>
public sealed class WaterMarkScript : FCScriptlet, IFlagChangeHandler
{
    /// <summary>The rise per level, in scene units.</summary>
    public const float MAKER_HEIGHT = 5f;

    public const string MoveClip = "mark_move";
    public const float StepSeconds = 0.25f;
    public const float StepPause = 0.1f;
    public const float StartPitch = 1.2f;
    public const float PitchStep = 0.1f;

    /// <summary>Where the mark stands at level 1.</summary>
    public Vector3 startPos;

    /// <summary>The level the mark shows, or moves to.</summary>
    public int water;

    public bool hasSound;
    public SEPlayList? playList;
    public AudioSource? source;
    public float volume = 1f;

    private Action? rise;
    private Action? fall;

    public override void FCAwake() => isStartOnly = true;

    public override void FCStart()
    {
        var flags = NoSceneSaveData.Instance;
        flags?.addFlagChangeHandler(this);
        water = flags?.getIntValue(SaveIDWithIntValue.WATER_HEIGHT) ?? 0;
        // Zero counts as not yet set and becomes level 1. The field is assigned before the flag is
        // written, so a notification from that write would find no difference and return.
        if (water == 0)
        {
            water = 1;
            flags?.setIntValue(SaveIDWithIntValue.WATER_HEIGHT, 1);
        }
        startPos = Transform.Position;
        Transform.Position = startPos with { Y = LevelY(water) };
    }

    public override void FCOnDestroy()
    {
        if (!QuitScript.applicationIsQuitting)
            NoSceneSaveData.Instance?.removeFlagChangeHandler(this);
    }

    public void OnChangeFlag()
    {
        var level = NoSceneSaveData.Instance?.getIntValue(SaveIDWithIntValue.WATER_HEIGHT) ?? water;
        // The callback does not say which flag changed, so an unchanged level must leave a running
        // move alone.
        if (level == water)
            return;
        var old = water;
        water = level;
        Tweens.Kill(this);
        if (hasSound && source is not null)
        {
            source.Clip = playList?.GetClip(MoveClip);
            source.Pitch = StartPitch;
        }
        var up = level > old;
        var done = up ? rise ??= () => StepSound(PitchStep) : fall ??= () => StepSound(-PitchStep);
        var steps = Tweens.Sequence().SetId(this);
        // From 1 to 3 this queues levels 2 and 3, heard at pitches 1.3 and 1.4; from 3 to 1,
        // levels 2 and 1 at 1.1 and 1.0.
        for (var next = old + (up ? 1 : -1); up ? next <= level : next >= level; next += up ? 1 : -1)
        {
            var step = Transform.MoveYTo(LevelY(next), StepSeconds).SetEase(Ease.InOutExpo).SetSnapping()
                .SetId(this).OnComplete(done);
            steps.Append(step).AppendInterval(StepPause);
        }
    }

    /// <summary>
    /// Level 1 is the start height itself; level 3 lies 10 units above it.
    /// </summary>
    private float LevelY(int level) => startPos.Y + (level - 1) * MAKER_HEIGHT;

    private void StepSound(float pitchChange)
    {
        if (!hasSound || source is null)
            return;
        source.Pitch += pitchChange;
        SEPlayer.Instance?.PlayOnStage(source, volume);
    }
}
