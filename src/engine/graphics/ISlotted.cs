namespace Lamplight.Engine;

/// <summary>An item that knows its place in the <see cref="SlotList{T}"/> holding it, -1 while in none.</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}
