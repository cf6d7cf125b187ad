namespace Lamplight.Game;

/// <summary>
/// The far layers' blur. At the level where they rest, which is every place's outside its blur areas, it draws
/// through a material whose program knows the ring's reach and reads only the pixels that carry weight: the
/// same picture as the target's at that level, for well under half the reads.
/// </summary>
public sealed class BlurBackEffect : PostEffect
{
    /// <summary>The material for the resting level; without it the target draws at every level.</summary>
    public Material? restTarget;

    protected override Material? MaterialAt(float atLevel) =>
        atLevel == NCBlurAreaScriptlet.ClearLevel && restTarget is not null ? restTarget : target;
}
