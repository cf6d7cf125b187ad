namespace Lamplight.Game;

public sealed partial class ActionOperator
{
    /// <summary>The picture of one kind of action.</summary>
    public sealed class ActionIcon
    {
        public ActionIconValue id;
        public Sprite? sprite;
    }
}
