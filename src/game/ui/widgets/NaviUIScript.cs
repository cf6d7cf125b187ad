namespace Lamplight.Game;

/// <summary>A label plate that widens to its text, with margins on either side.</summary>
public class NaviUIScript : FCScriptlet
{
    /// <summary>Room added to the text's width besides the two margins.</summary>
    public const float Padding = 10f;

    public float left;
    public float right;
    public UIText? text;

    /// <summary>The plate's width as the scene made it.</summary>
    public float minWidth;

    public RectTransform? rectTransform { get; private set; }

    public override void FCAwake()
    {
        base.FCAwake();
        isStartOnly = true;
        rectTransform = GetComponent<RectTransform>();
        minWidth = rectTransform?.Size.X ?? 0f;
    }

    protected override void OnHostEnable()
    {
        if (text is null || rectTransform is null)
            return;
        rectTransform.SetWidth(left + text.Layout.PreferredSize.X + right + Padding);
    }
}
