namespace Lamplight.Engine;

/// <summary>What a tween does while it runs.</summary>
internal enum TweenKind
{
    /// <summary>Eases a value from its start to its end.</summary>
    Value,

    /// <summary>Jitters a position about where it was, coming back to it at the end.</summary>
    Shake,

    /// <summary>Only waits, then calls: a delayed call, or a call inside a sequence.</summary>
    Call,

    /// <summary>Runs other tweens on one timeline.</summary>
    Sequence,
}
