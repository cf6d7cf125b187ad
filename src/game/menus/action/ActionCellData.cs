namespace Lamplight.Game;

/// <summary>One row of the action menu: an event script of the object, or the use of the current item there.</summary>
public sealed class ActionCellData
{
    public int index;
    public MultiMethodScript? method;
    public IActionSelectHandler? selectHandler;
    public Sprite? sprite;
    public bool isItem;
}
