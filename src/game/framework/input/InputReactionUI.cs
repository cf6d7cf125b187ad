namespace Lamplight.Game;

/// <summary>
/// Lets an on-screen button show the first player's pad action that it stands for: it looks pressed while the
/// action is held, sounds on press and release, and stops its idle clip meanwhile; only under its lock pattern.
/// </summary>
public sealed class InputReactionUI : FCScriptlet, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The pad action shown; a button without one is never driven.</summary>
    public string actionName = "";

    public bool hasName;

    public ClipPlayer? animation;

    /// <summary>The clip stopped while the button is held and played again on release; none when empty.</summary>
    public string stopClipName = "";

    /// <summary>The press and release sounds vibrate the pad too.</summary>
    public bool isVib = true;

    [CommonSound]
    public string downSound = "";

    [CommonSound]
    public string upSound = "";

    public Button? button;

    /// <summary>The lock pattern under which presses count; <see cref="RequestLockPatternID.INVALID"/> counts them under every one.</summary>
    public RequestLockPatternID validLockPatternID = RequestLockPatternID.INVALID;

    public Player? padPlayer;

    public bool press;

    // A sprite swap without a sprite for a state shows the image's own sprite in it.
    private Sprite? ownSprite;

    public override void FCAwake()
    {
        base.FCAwake();
        button = GetComponent<Button>();
        hasName = actionName.Length > 0;
        isStartOnly = !hasName;
    }

    public override void FCStart()
    {
        base.FCStart();
        padPlayer = Input.GetPlayer(0);
        ownSprite = (button?.TargetGraphic as UIImage)?.Sprite;
    }

    protected override void OnHostEnable() => ShowReleased();

    protected override void OnHostDisable()
    {
        if (!QuitScript.applicationIsQuitting)
            ShowReleased();
    }

    public override void FCUpdate()
    {
        base.FCUpdate();
        if (padPlayer is null || !SceneObject.ActiveInHierarchy || !hasName)
            return;
        if (padPlayer.GetButtonDown(actionName))
        {
            if (!CountsNow())
                return;
            if (!press)
            {
                ShowLook(pressed: true);
                StopClip();
                PlaySound(downSound);
            }
            press = true;
        }
        if (padPlayer.GetButtonUp(actionName) && press)
        {
            ShowLook(pressed: false);
            PlayClip();
            PlaySound(upSound);
            press = false;
        }
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!CountsNow())
            return;
        StopClip();
        if (!press)
            PlaySound(downSound);
        press = true;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        PlayClip();
        if (press)
            PlaySound(upSound);
        press = false;
    }

    private bool CountsNow() =>
        validLockPatternID == RequestLockPatternID.INVALID ||
        InputReceptor.Instance?.GetLockPattern() == validLockPatternID;

    private void ShowReleased()
    {
        if (padPlayer is null)
            return;
        press = false;
        ShowLook(pressed: false);
    }

    /// <summary>The button's highlighted look stands for released, its pressed look for held.</summary>
    private void ShowLook(bool pressed)
    {
        if (button?.TargetGraphic is not UIImage image)
            return;
        switch (button.Transition)
        {
            case SelectableTransition.ColorTint:
                image.Color = pressed ? button.Colors.Pressed : button.Colors.Highlighted;
                break;
            case SelectableTransition.SpriteSwap:
                image.Sprite = (pressed ? button.Sprites.Pressed : button.Sprites.Highlighted) ?? ownSprite;
                break;
        }
    }

    private void StopClip()
    {
        if (animation is not null && stopClipName.Length > 0)
            animation.Stop(stopClipName);
    }

    private void PlayClip()
    {
        if (animation is not null && stopClipName.Length > 0)
            animation.Play(stopClipName);
    }

    private void PlaySound(string sound)
    {
        if (sound.Length > 0)
            SEPlayer.Instance?.PlayOneShot(sound, 1f, isVib);
    }
}
