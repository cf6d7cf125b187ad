namespace Lamplight.Game;

/// <summary>Told by a talk log cell when it becomes the centred one.</summary>
public interface ILogSelectHandler
{
    void OnSelectData(int index);
}
