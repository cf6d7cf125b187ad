namespace Lamplight.Game;

/// <summary>Served by the input receptor with the requests that carry an int.</summary>
public interface IIntRequestHandler
{
    void RequestWithInt(InputRequestID requestKey, int requestValue);
}
