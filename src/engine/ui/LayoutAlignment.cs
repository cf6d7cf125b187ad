namespace Lamplight.Engine;

/// <summary>Where a layout group puts each rectangle across its direction: a column's left or a row's top first.</summary>
public enum LayoutAlignment
{
    Start,
    Middle,
    End,
}
