namespace Lamplight.Game;

/// <summary>Served by the input receptor with the void requests; isLoop marks the repeat of a held direction.</summary>
public interface IVoidRequestHandler
{
    void Request(InputRequestID requestKey, bool isLoop);
}
