namespace Lamplight.Game;

/// <summary>
/// The developer panel's frame-rate label: the frames a second that the last frame's game time gives, in
/// brackets, so a faster game speed reads as fewer frames.
/// </summary>
public sealed class DebugText : Component
{
    private const int Largest = 999;

    // Each figure's text is made once, so the label costs nothing from frame to frame.
    private static readonly string?[] Figures = new string?[Largest + 1];

    public UIText? text;

    protected override void OnHostFrame()
    {
        var delta = Time.FrameDelta;
        if (text is null || delta <= 0f)
            return;
        var rate = Math.Clamp((int)MathF.Round(1f / delta), 0, Largest);
        text.Text = Figures[rate] ??= "[" + rate + "]";
    }
}
