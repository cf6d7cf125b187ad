namespace Lamplight.Game;

/// <summary>Told by an action menu cell when it becomes the centred one.</summary>
public interface IActionSelectHandler
{
    void OnSelectData(MultiMethodScript? method, bool isItem);
}
