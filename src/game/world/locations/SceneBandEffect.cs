namespace Lamplight.Game;

/// <summary>The band over the scene picture, whose height is its level and which follows the picture's magnification.</summary>
public sealed class SceneBandEffect : PostEffect
{
    public const string EffectName = "Band";
    public const string HeightParameter = "_BandHeight";
    public const string ZoomParameter = "_Zoom";

    public override void FCAwake()
    {
        name = EffectName;
        levelParamName = HeightParameter;
        base.FCAwake();
        hasName = true;
    }

    public override void SetParam() => target?.SetFloat(ZoomParameter, ResizeMan.magnification);
}
