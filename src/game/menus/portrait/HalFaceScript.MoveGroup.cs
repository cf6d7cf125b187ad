namespace Lamplight.Game;

public sealed partial class HalFaceScript
{
    /// <summary>How the portrait answers one element: where it goes and which clips it plays as the element moves.</summary>
    public sealed class MoveGroup
    {
        public RegisteredUIID targetUIID = RegisteredUIID.UNKNOWN;
        public Vector2 targetPosition;
        public string openAnimationName = "";
        public string idleAnimationName = "";
        public string closeAnimationName = "";
        public float openTime;

        /// <summary>Unset plays the clips without moving the portrait.</summary>
        public Ease openEaseType = Ease.OutExpo;

        public float closeTime;
        public Ease closeEaseType = Ease.OutExpo;
    }
}
