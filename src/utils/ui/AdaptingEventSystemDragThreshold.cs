namespace Dunmar.DunmarUtils;

/// <summary>Makes the distance a pointer moves before it drags the same length on screens of any pixel density.</summary>
public sealed class AdaptingEventSystemDragThreshold : Component
{
    public PointerSettings? eventSystem;
    public float inchDistance = 0.08f;

    protected override void OnHostCreate() => UpdatePixelDrag();

    public void UpdatePixelDrag()
    {
        if (eventSystem is null)
        {
            Log.Warning("Trying to set pixel drag for adapting to screen dpi, but there is no event system assigned to the script",
                this);
            return;
        }
        eventSystem.PixelDragThreshold = (int)MathF.Round(ScreenUtils.dpi * inchDistance, MidpointRounding.ToEven);
    }
}
