namespace Lamplight.Game;

/// <summary>The mark over a searchable object, clearer the nearer Hal is, and only while he could search it.</summary>
public class SearchMarker : FCScriptlet
{
    /// <summary>The distance from Hal at which the mark is gone.</summary>
    public float area = 128f;

    public SpriteRenderer? renderer;
    public Vector2 defaultOffset;

    /// <summary>The search group of its object; Hal must stand in it, unless it is empty.</summary>
    public string searchGroup = "";

    public override void FCStart() => Transform.Position += new Vector3(defaultOffset, 0f);

    public override void FCUpdate()
    {
        if (renderer is null)
            return;
        var alpha = 0f;
        var hal = Hal.Instance;
        if (hal is not null && !hal.isBlueShoesWait && InputReceptor.Instance?.GetLockPattern() == RequestLockPatternID.SEARCH
            && (searchGroup.Length == 0 || searchGroup == hal.GetSearchGroup()))
        {
            var distance = Vector2.Distance(hal.Transform.Position.AsVector2(), Transform.Position.AsVector2());
            alpha = MathF.Max(area - distance, 0f) / area;
        }
        renderer.Color = renderer.Color.WithAlpha(alpha);
    }
}
