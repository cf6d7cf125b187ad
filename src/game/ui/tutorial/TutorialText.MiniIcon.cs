namespace Lamplight.Game;

public partial class TutorialText
{
    /// <summary>A picture the band can show beside its text, by name.</summary>
    public sealed class MiniIcon
    {
        public string name = "";
        public Sprite? sprite;
    }
}
