namespace Dunmar.DunmarUtils;

public static class ToggleExtensions
{
    /// <summary>Sets the toggle without calling its listeners; later changes call them again.</summary>
    public static void SetOnWithoutEvent(this Toggle toggle, bool isOn) => toggle.SetWithoutNotice(isOn);
}
