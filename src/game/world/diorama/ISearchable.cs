namespace Lamplight.Game;

/// <summary>What a searchable collider stands for: its own object, or the one a proxy area stands in for.</summary>
public interface ISearchable
{
    NCDioramaScriptlet? GetDioramaObject();
}
