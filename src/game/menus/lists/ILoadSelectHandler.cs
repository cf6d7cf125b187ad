namespace Lamplight.Game;

/// <summary>Told by a load list cell when it becomes the centred one; none for the start row.</summary>
public interface ILoadSelectHandler
{
    void OnSelectData(SummarySaveData? data);
}
