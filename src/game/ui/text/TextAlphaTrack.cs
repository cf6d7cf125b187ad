namespace Lamplight.Game;

/// <summary>A timeline track that fades the text label bound to it by the alphas of its clips.</summary>
public sealed class TextAlphaTrack : BlendTrack<TextAlphaClip>
{
    protected override BlendMixer<TextAlphaClip> CreateMixer() => new TextAlphaMixerBehaviour();
}
