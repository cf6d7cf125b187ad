using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>A node that notes in the journal when it is selected, from which side, let go and pressed.</summary>
public sealed class Node : SelectableUIScript
{
    public string Label = "";

    public override void OnSelect(InDirect enterDirect) => Journal.Note(Label, "select " + enterDirect);

    public override void OnDeselect() => Journal.Note(Label, "deselect");

    public override void OnOnPointerDown(PointerEvent? pointer) => Journal.Note(Label, "down");

    public override void OnOnPointerUp(PointerEvent? pointer) => Journal.Note(Label, "up");
}
