namespace Lamplight.Game;

// Commands of scene objects, clips, particles, the driven world, full-screen effects and the scene's own calls.
public partial class MultiMethodScript
{
    public void PlayAnimation(EventSettings.MethodInfo info)
    {
        if (Has(info.animation, info, nameof(info.animation)))
            info.animation.Play(info.clipName);
    }

    public void StopAnimation(EventSettings.MethodInfo info)
    {
        if (Has(info.animation, info, nameof(info.animation)))
            info.animation.Stop(info.clipName);
    }

    /// <summary>Asks Hal's animation for a state, as an ordinary request.</summary>
    public void TriggerHalAnimation(EventSettings.MethodInfo info) => Hal.Instance?.Trigger(info.targetState);

    /// <summary>Asks the controller for a state; without one, tells that state's listeners it began, from this script.</summary>
    public void TriggerAnimation(EventSettings.MethodInfo info)
    {
        if (info.animationController is not null)
            info.animationController.Trigger(info.targetState, false);
        else
            StateReceptor.Instance?.OnStateEnter(info.targetState, SceneObject);
    }

    public void WarpHal(EventSettings.MethodInfo info)
    {
        if (Has(info.moveTo, info, nameof(info.moveTo)))
            Hal.Instance?.SpecifyPosition(info.moveTo);
    }

    /// <summary>Hal moves with the object from now on.</summary>
    public void SetLinkTransform(EventSettings.MethodInfo info)
    {
        if (Has(info.targetTransform, info, nameof(info.targetTransform)))
            Hal.Instance?.StartLink(info.targetTransform);
    }

    public void UnsetLinkTransform(EventSettings.MethodInfo info) => Hal.Instance?.EndLink();

    /// <summary>Glides an object to where the destination stands now; the event does not wait for it.</summary>
    public void MoveTween(EventSettings.MethodInfo info)
    {
        if (Has(info.targetTransform, info, nameof(info.targetTransform)) && Has(info.moveTo, info, nameof(info.moveTo)))
            info.targetTransform.MoveTo(info.moveTo.Position, info.duration).SetEase(info.moveEase);
    }

    /// <summary>
    /// Makes an object of the template, unturned: without a parent at Hal's place plus the offset, at the top of
    /// the scene; with one under it, at the template's own place plus the offset in world terms, never relative
    /// to the parent.
    /// </summary>
    public void CreateObject(EventSettings.MethodInfo info)
    {
        if (!Has(info.targetTemplate, info, nameof(info.targetTemplate)))
            return;
        var hal = Hal.Instance;
        if (info.targetTransform is null && !Has(hal, info, "Hal to place it by"))
            return;
        var made = SceneObject.Instantiate(info.targetTemplate);
        var stored = made.Transform.Position;
        if (info.targetTransform is not null)
            made.Transform.SetParent(info.targetTransform);
        made.Transform.Position = (info.targetTransform is null ? hal!.Transform.Position : stored) + info.offset3;
        made.Transform.Rotation = Quaternion.Identity;
    }

    public void DestroyObject(EventSettings.MethodInfo info)
    {
        if (Has(info.targetTransform, info, nameof(info.targetTransform)))
            Destroy(info.targetTransform.SceneObject);
    }

    public void SetActiveObject(EventSettings.MethodInfo info)
    {
        if (Has(info.targetTransform, info, nameof(info.targetTransform)))
            info.targetTransform.SceneObject.SetActive(info.targetActive);
    }

    public void Pause(EventSettings.MethodInfo info) => FCScriptletController.Instance?.AllPause();

    public void Resume(EventSettings.MethodInfo info) => FCScriptletController.Instance?.AllResume();

    /// <summary>Every driven component's reset: start states apply anew.</summary>
    public void Reset(EventSettings.MethodInfo info) => FCScriptletController.Instance?.AllReset();

    public void StartParticle(EventSettings.MethodInfo info)
    {
        if (Has(info.particle, info, nameof(info.particle)))
            info.particle.Play();
    }

    public void PauseParticle(EventSettings.MethodInfo info)
    {
        if (Has(info.particle, info, nameof(info.particle)))
            info.particle.Pause();
    }

    public void StopParticle(EventSettings.MethodInfo info)
    {
        if (Has(info.particle, info, nameof(info.particle)))
            info.particle.Stop();
    }

    public void ControllEffect(EventSettings.MethodInfo info) =>
        PostEffectController.Instance?.ControllEffect(info.clipName, info.volume, info.duration);

    /// <summary>The scene's own calls, in order; a command without them does nothing.</summary>
    public void ExternalMethod(EventSettings.MethodInfo info) => info.externalMethod?.Invoke();
}
