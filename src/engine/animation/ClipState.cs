namespace Lamplight.Engine;

/// <summary>A clip player's named state: the clip it plays and how fast.</summary>
public sealed class ClipState
{
    public string Name = "";
    public AnimationClip? Clip;

    /// <summary>Clip seconds per second of game time; 0 holds the clip where it is.</summary>
    public float Speed = 1f;
}
