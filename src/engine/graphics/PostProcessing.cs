namespace Lamplight.Engine;

/// <summary>
/// The effects laid over the pictures of post-processed cameras after their passes, set at run time, as the
/// settings screen does.
/// </summary>
public static class PostProcessing
{
    public static readonly Bloom Bloom = new();

    public static readonly ChromaticAberration ChromaticAberration = new();

    internal static bool IsActive => Bloom.IsActive || ChromaticAberration.IsActive;

    internal static void Reset()
    {
        Bloom.Reset();
        ChromaticAberration.Reset();
    }
}
