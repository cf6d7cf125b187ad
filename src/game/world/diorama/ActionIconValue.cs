namespace Lamplight.Game;

/// <summary>The picture beside an event script's row in the action menu; scene data stores the values.</summary>
public enum ActionIconValue
{
    NONE = 0,
    LOOK = 1,
    TALK = 2,
    TAKE = 3,
    ITEM = 4,
    GO = 5,
}
