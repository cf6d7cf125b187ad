namespace Lamplight.Game;

public sealed partial class BubblePlaces
{
    /// <summary>Where both bubbles stand on one screen: their lower left corners on the canvas and their size.</summary>
    public sealed class Place
    {
        public RegisteredUIID screen;
        public Vector2 leftAt;
        public Vector2 rightAt;
        public Vector2 size;
    }
}
