namespace Lamplight.Game;

public sealed partial class VoltaOperator
{
    /// <summary>A UI object of the mini-game by the name the modes ask for.</summary>
    public sealed class VoltaUIAccesser
    {
        public string name = "";
        public SceneObject? ui;
    }

    /// <summary>An event script of the scene by the name the modes ask for.</summary>
    public sealed class VoltaEventAccesser
    {
        public string name = "";
        public MultiMethodScript? triggerEvent;
    }
}
