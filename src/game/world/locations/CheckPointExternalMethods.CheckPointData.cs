namespace Lamplight.Game;

public sealed partial class CheckPointExternalMethods
{
    /// <summary>A check point by the name its area records.</summary>
    public sealed class CheckPointData
    {
        public string name = "";
        public Transform? point;
    }
}
