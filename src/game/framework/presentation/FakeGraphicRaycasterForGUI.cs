namespace Lamplight.Game;

/// <summary>
/// The graphic raycaster of a game canvas: the translator decides which canvas point a pointer is on, and the
/// canvas's graphics are hit at that point.
/// </summary>
public sealed class FakeGraphicRaycasterForGUI : GraphicRaycaster
{
    public CanvasTranslator? translator;

    protected override void Raycast(PointerEvent pointer, List<PointerHit> hits)
    {
        translator ??= CanvasTranslator.Instance;
        if (translator is null)
        {
            base.Raycast(pointer, hits);
            return;
        }
        translator.EventStart(pointer);
        var canvasPoint = pointer.Position;
        // The canvas drew its graphics at window resolution, so they are hit at the window pixel that shows the point.
        pointer.Position = DisplayArea.FromCanvas(canvasPoint, Input.ShownArea);
        base.Raycast(pointer, hits);
        translator.EventEnd(pointer);
    }
}
