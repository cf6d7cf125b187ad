namespace Lamplight.Game;

/// <summary>
/// Fades one side's gauges, or one of the television's speech bubbles, while a craft flies or a pickup lies in
/// the strip of the field that they cover, so that the battle screen never hides either; they come back once the
/// strip is clear, and once the battle is set, when the last gauges and words are what there is to read.
/// </summary>
public sealed class HudClearView : FCScriptlet
{
    public CanvasGroup? group;

    /// <summary>A speech bubble to fade instead of a group of this screen; the bubbles stand in the base system.</summary>
    public NotificationPost.NoticeType bubble;

    /// <summary>The corners of the part of the field under the gauges, in the field's units, widened by a craft's half size.</summary>
    public Vector2 coverMin;

    public Vector2 coverMax;

    public float fadedAlpha = 0.2f;

    /// <summary>How much of the fade passes in a second of real time, so that a clock-up does not slow it.</summary>
    public float fadeSpeed = 5f;

    private VoltaOperator? owner;

    public override void FCStart()
    {
        base.FCStart();
        owner = GetComponentInParent<VoltaOperator>();
        group ??= BubbleGroup();
    }

    public override void FCUpdate()
    {
        base.FCUpdate();
        if (group is null)
            return;
        var target = IsCovering() ? fadedAlpha : 1f;
        var step = fadeSpeed * Time.UnscaledDelta;
        group.Alpha = group.Alpha < target ? MathF.Min(target, group.Alpha + step) : MathF.Max(target, group.Alpha - step);
    }

    // The bubble outlives the television's scene, so it is left as it was found.
    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        if (bubble != NotificationPost.NoticeType.UNKNOWN && EngineObject.Alive(group))
            group.Alpha = 1f;
    }

    /// <summary>Whether a craft or a pickup still to be taken is in the covered strip of a battle still being fought.</summary>
    public bool IsCovering()
    {
        if (owner is null)
            return false;
        var battle = owner.gameModeList.TryGetValue(VoltaOperator.BattleKey, out var mode) ? mode as BattleFieldMode : null;
        if (battle is { isGameSet: true })
            return false;
        foreach (var craft in owner.aircrafts)
        {
            if (Covers(craft.BodyPosition))
                return true;
        }
        var items = battle?.items;
        for (var i = 0; items is not null && i < items.Count; i++)
        {
            var item = items[i];
            if (EngineObject.Alive(item) && !item.isTaked && Covers(new Vector2(item.Transform.Position.X, item.Transform.Position.Y)))
                return true;
        }
        return false;
    }

    private bool Covers(Vector2 at) => at.X >= coverMin.X && at.X <= coverMax.X && at.Y >= coverMin.Y && at.Y <= coverMax.Y;

    private CanvasGroup? BubbleGroup()
    {
        if (TelevisionBubbles.Panel(bubble) is not { } panel)
            return null;
        return panel.GetComponent<CanvasGroup>() ?? panel.AddComponent<CanvasGroup>();
    }
}
