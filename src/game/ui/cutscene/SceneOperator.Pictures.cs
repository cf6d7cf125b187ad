namespace Lamplight.Game;

// The scene picture: clips, pictures by name or capture, the page-slide and the last picture's moves.
public sealed partial class SceneOperator
{
    public const string LastImageName = "LAST_IMAGE";
    public const string PageTransitionEffect = "UIPageTransition";
    public const float TransitionTime = 0.5f;

    /// <summary>How far down the old picture slides, the height of the canvas.</summary>
    public const float TransitionDrop = 144f;

    private static readonly TweenProperty<SceneOperator, float> Intent =
        new(static o => o.intent, static (o, v) => o.intent = v);

    private Action? transitionStep;

    public void Play(string clipName, string materialName)
    {
        if (Panels is { } panels && !panels.IsActive(RegisteredUIID.SCENE_ANIMATION))
            panels.ChangeActive(RegisteredUIID.SCENE_ANIMATION, true);
        SetMaterial(materialName);
        if (animation is not null)
        {
            animation.Rewind(clipName);
            animation.Play(clipName);
        }
        SetBackImage();
        prevClipName = clipName;
    }

    public void DisplayImage(SaveIDWithImageValue imageKey, bool isTransition, string materialName)
    {
        SetMaterial(materialName);
        StopPreviousClip();
        Show(ImagePocket.Instance?.GetImage(imageKey), isTransition);
    }

    public void DisplayImage(string name, bool isTransition, string materialName)
    {
        SetMaterial(materialName);
        StopPreviousClip();
        if (name != LastImageName)
        {
            Show(ImagePocket.Instance?.GetImage(name), isTransition);
            return;
        }
        // The last picture's panel opens only while no scene picture stands open over it.
        if (Panels is { } panels && !panels.IsActive(RegisteredUIID.SCENE_ANIMATION))
            panels.ChangeActive(RegisteredUIID.SCENE_LASTIMAGE, true);
        // The material name is where the command keeps the point's number.
        if (int.TryParse(materialName, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var point))
            lastImage?.Move(point);
        else
            Log.Error(Path + ": the last picture has no point '" + materialName + "'.", this);
    }

    /// <summary>The page-slide: the old picture slides down and uncovers the new one behind it.</summary>
    public void Transition(Sprite? to)
    {
        intent = 0f;
        animation?.Stop();
        if (escapeImage is not null)
        {
            escapeImage.Sprite = to;
            escapeImage.Enabled = true;
        }
        transitionStep ??= TransitionStep;
        // Each slide ends on its own picture, also when a later one started before it ended.
        Tweens.To(this, Intent, 1f, TransitionTime).From(0f).SetEase(Ease.InOutSine)
            .OnUpdate(transitionStep).OnComplete(() => TransitionEnd(to));
    }

    private void TransitionStep()
    {
        PostEffectController.Instance?.ControllEffect(PageTransitionEffect, intent);
        if (sceneImage is not null)
            sceneImage.RectTransform.AnchoredPosition = new Vector2(0f, -TransitionDrop * intent);
    }

    private void TransitionEnd(Sprite? to)
    {
        if (sceneImage is not null)
        {
            sceneImage.RectTransform.AnchoredPosition = Vector2.Zero;
            sceneImage.Sprite = to;
        }
        SetBackImage();
        if (escapeImage is not null)
            escapeImage.Enabled = false;
        intent = 0f;
        PostEffectController.Instance?.ControllEffect(PageTransitionEffect, 0f);
    }

    // A closed panel opens on the picture at once; only an open one slides.
    private void Show(Sprite? sprite, bool isTransition)
    {
        if (Panels is { } panels && !panels.IsActive(RegisteredUIID.SCENE_ANIMATION))
        {
            panels.ChangeActive(RegisteredUIID.SCENE_ANIMATION, true);
        }
        else if (isTransition)
        {
            Transition(sprite);
            return;
        }
        if (sceneImage is not null)
            sceneImage.Sprite = sprite;
        SetBackImage();
    }

    private void SetMaterial(string materialName)
    {
        if (sceneImage is not null)
            sceneImage.Material = materialName.Length > 0 ? materialDatas?.GetMaterial(materialName) : null;
    }

    // Behind a picture with a material of its own stands black; behind a plain one, the picture itself.
    private void SetBackImage()
    {
        if (sceneBackImage is null || sceneImage is null)
            return;
        sceneBackImage.Sprite = sceneImage.Material is not null ? blackSprite : sceneImage.Sprite;
    }

    private void StopPreviousClip()
    {
        if (prevClipName.Length > 0)
            animation?.Stop(prevClipName);
    }
}
