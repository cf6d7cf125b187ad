namespace Lamplight.Game;

/// <summary>
/// Gives an object the state the story so far asks for (kept, hidden or gone, with its sprite, colour, clip,
/// particles and place) by the first of its rules whose flags hold, when it starts and at every world reset.
/// </summary>
public partial class FCStartSettingScriptlet : FCScriptlet
{
    public SpriteRenderer? renderer;
    public ClipPlayer? animation;
    public ClipAnimationController? controller;
    public ParticleEmitter? particle;

    /// <summary>How far the particles are run before they play, in seconds.</summary>
    public float warmTime;

    /// <summary>The rules, first passing one wins.</summary>
    public List<InternalFlagSet> flagSets = [];

    public override void FCStart()
    {
        var rule = FirstPassing();
        if (rule is not null)
            Init(rule);
    }

    /// <summary>A reset with no passing rule brings a hidden object back.</summary>
    public override void FCReset()
    {
        var rule = FirstPassing();
        if (rule is not null)
            Init(rule);
        else
            SceneObject.SetActive(true);
    }

    public bool CheckFlag(InternalFlagSet rule)
    {
        var flags = EventSettings.Flags;
        foreach (var condition in rule.boolKeys)
        {
            if (flags.getBoolValue(condition.key) != condition.value)
                return false;
        }
        foreach (var condition in rule.stringKeys)
        {
            if (!string.Equals(flags.getStringValue(condition.key), condition.value, StringComparison.Ordinal))
                return false;
        }
        return FlagConditions.AllHold(rule.floatKeys) && FlagConditions.AllHold(rule.intKeys);
    }

    /// <summary>Applies a rule; a destroyed object still takes the rest of it in the frame before it goes.</summary>
    public void Init(InternalFlagSet rule)
    {
        switch (rule.startState)
        {
            case StartState.DESTROY:
                Destroy(SceneObject);
                break;
            case StartState.PASSIVE:
                SceneObject.SetActive(false);
                break;
            default:
                SceneObject.SetActive(true);
                break;
        }
        if (renderer is not null)
        {
            if (rule.targetSprite is not null)
                renderer.Sprite = rule.targetSprite;
            renderer.Color = rule.color;
        }
        if (rule.animationStateName.Length > 0 && controller is not null)
            controller.Enter(rule.animationStateName);
        if (rule.animationName.Length > 0 && animation is not null)
            animation.Play(rule.animationName);
        if (rule.playOnAwakeParticle && particle is not null)
        {
            particle.Simulate(warmTime, restart: true);
            particle.Play();
        }
        if (rule.targetTransform is not null)
        {
            SceneObject.Layer = rule.targetTransform.SceneObject.Layer;
            Transform.Position = rule.targetTransform.Position;
        }
    }

    private InternalFlagSet? FirstPassing()
    {
        foreach (var rule in flagSets)
        {
            if (CheckFlag(rule))
                return rule;
        }
        return null;
    }
}
