namespace Lamplight.Game;

public partial class MultiMethodScript
{
    /// <summary>Notes that one request arrived, for a run waiting on it.</summary>
    public sealed class InnerVoidRequestHandler : IVoidRequestHandler
    {
        public bool isTrigger;
        public InputRequestID requestID = InputRequestID.ANYKEY;

        public void Request(InputRequestID requestKey, bool isLoop)
        {
            if (requestKey == requestID)
                isTrigger = true;
        }
    }
}
