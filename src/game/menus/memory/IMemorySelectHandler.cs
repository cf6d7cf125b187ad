namespace Lamplight.Game;

/// <summary>Told by a memory list cell when it becomes the centred one.</summary>
public interface IMemorySelectHandler
{
    void OnSelectMemory(MemoryPocket.MemoryDataSet? param);
}
