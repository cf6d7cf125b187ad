namespace Lamplight.Game;

/// <summary>
/// Scrolls a background to the left for ever: two copies of a band side by side, each jumping to the right
/// end once it has gone past the left.
/// </summary>
public class HorizontalScrollScript : FCScriptlet
{
    /// <summary>The width of one copy of the band.</summary>
    public float groundHorizontalLength;

    /// <summary>World units a physics step.</summary>
    public float speed;

    public override void FCFixedUpdate()
    {
        var position = Transform.Position;
        position.X -= speed;
        Transform.Position = position;
    }

    public override void FCUpdate()
    {
        if (Transform.Position.X < -groundHorizontalLength)
            RepositionBackgroundRight();
    }

    public void RepositionBackgroundRight()
    {
        var position = Transform.Position;
        position.X += 2f * groundHorizontalLength;
        Transform.Position = position;
    }
}
