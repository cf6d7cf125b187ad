namespace Lamplight.Game;

/// <summary>
/// How a piece of ground behaves while a character stands on it: its step sounds, its search group, a forced
/// depth, the moving object to ride, the camera's height and the stage reverb. It sits on a collider tagged
/// "Ground" or on one of its children.
/// </summary>
public sealed class GroundInfo : NCScriptlet
{
    /// <summary>The mixer value of a stage without reverb.</summary>
    public const float NoReverb = -10000f;

    /// <summary>The right footstep; none for the character's own.</summary>
    public AudioClip? rightStepClip;

    public AudioClip? leftStepClip;

    /// <summary>Only searchable objects of this group, or of none, can be searched from here.</summary>
    public string searchGroup = "";

    public bool isForceZ;
    public float forceZ;

    /// <summary>The ground moves: the character rides <see cref="linkTarget"/> while it may.</summary>
    public bool isLink;

    public Transform? linkTarget;

    /// <summary>How far above the character the camera looks.</summary>
    public float cammeraOffsetY;

    public float reverbRoomSize = NoReverb;
}
