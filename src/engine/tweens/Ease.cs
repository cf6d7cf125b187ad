namespace Lamplight.Engine;

/// <summary>The named easing curves. Unset, the zero value that scene data leaves, means the default out-quad.</summary>
public enum Ease
{
    Unset,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InExpo,
    OutExpo,
    InOutExpo,
}
