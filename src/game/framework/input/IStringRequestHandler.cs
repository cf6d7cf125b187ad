namespace Lamplight.Game;

/// <summary>Served by the input receptor with the requests that carry a string, such as a button's name.</summary>
public interface IStringRequestHandler
{
    void RequestWithString(InputRequestID requestKey, string requestValue);
}
