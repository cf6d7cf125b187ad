namespace Lamplight.Game;

public sealed partial class Hal
{
    /// <summary>One outfit: its name and the animation controller on the object that carries its sprite and clips.</summary>
    public sealed class ClothSet
    {
        public string name = "";
        public ClipAnimationController? controller;
    }
}
