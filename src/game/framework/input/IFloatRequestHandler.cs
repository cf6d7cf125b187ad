namespace Lamplight.Game;

/// <summary>Served by the input receptor with the requests that carry a float, such as an axis.</summary>
public interface IFloatRequestHandler
{
    void RequestWithFloat(InputRequestID requestKey, float requestValue);
}
