namespace Lamplight.Game;

/// <summary>Plays a sound when a touch button is pressed and another when it is let go.</summary>
public class ButtonSoundScript : NCScriptlet, IPointerDownHandler, IPointerUpHandler
{
    [CommonSound]
    public string downSound = "";
    [CommonSound]
    public string upSound = "";

    /// <summary>The button is held.</summary>
    public bool press;

    public void OnPointerDown(PointerEvent pointer)
    {
        Play(downSound);
        press = true;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        Play(upSound);
        press = false;
    }

    private static void Play(string sound)
    {
        if (!string.IsNullOrEmpty(sound))
            SEPlayer.Instance?.PlayOneShot(sound, 1f, true);
    }
}
