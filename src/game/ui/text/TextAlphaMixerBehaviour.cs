namespace Lamplight.Game;

/// <summary>
/// Blends the alphas of the clips under the play head over the label's own alpha. An alpha that something else
/// gave the label since the last frame becomes its own, so outside every clip the label keeps what it was given.
/// </summary>
public sealed class TextAlphaMixerBehaviour : BlendMixer<TextAlphaClip>
{
    // How far the label's alpha may stand from the one set last before it counts as set by something else.
    private const float AlphaTolerance = 1e-5f;

    public float m_DefaultAlpha;
    public float m_AssignedAlpha;
    public UIText? m_TrackBinding;

    public override void Mix(SceneObject? binding, ReadOnlySpan<WeightedClip<TextAlphaClip>> clips)
    {
        m_TrackBinding = binding?.GetComponent<UIText>();
        if (m_TrackBinding is null)
            return;
        var own = m_TrackBinding.Color.A;
        if (MathF.Abs(own - m_AssignedAlpha) > AlphaTolerance)
            m_DefaultAlpha = own;
        var sum = 0f;
        var total = 0f;
        foreach (var (clip, weight) in clips)
        {
            sum += weight * clip.template.alpha;
            total += weight;
        }
        var result = sum + (1f - total) * m_DefaultAlpha;
        m_AssignedAlpha = result;
        m_TrackBinding.Color = m_TrackBinding.Color.WithAlpha(result);
    }
}
