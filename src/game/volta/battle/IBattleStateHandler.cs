namespace Lamplight.Game;

/// <summary>What the battle's players, cards, shots and items may ask of the battle and change in it.</summary>
public interface IBattleStateHandler
{
    /// <summary>A new list of the players of that colour, in entry order.</summary>
    List<VoltaPlayer> GetPlayers(TeamColor color);

    /// <summary>A new list of the players of every other colour, in entry order.</summary>
    List<VoltaPlayer> GetOtherPlayers(TeamColor color);

    /// <summary>The same into the caller's list, emptied first, for what asks every frame.</summary>
    void GetOtherPlayers(TeamColor color, List<VoltaPlayer> into);

    List<Shot> GetShots(TeamColor color);

    List<Shot> GetOtherShots(TeamColor color);

    /// <summary>The shots of that colour, and of the other colours, into the caller's list, emptied first.</summary>
    void GetShots(TeamColor color, List<Shot> into);

    void GetOtherShots(TeamColor color, List<Shot> into);

    /// <summary>The battle's own list of live items, to be read only.</summary>
    List<BattleItem> GetItems();

    /// <summary>Adds the warning points of every shot of another colour to the list and returns it.</summary>
    List<Vector2> GetOtherShotPoint(List<Vector2> points, TeamColor color);

    /// <summary>Binds the shot to the card and the battle, sets it up and takes it into the live shots.</summary>
    void EntryShot(Card card, Shot shot);

    void ExitShot(Shot shot);

    void ExitItem(BattleItem item);

    /// <summary>Slows the field to the scale for the duration, while the user goes on at full speed.</summary>
    void ChangeTimeScale(VoltaPlayer user, float scale, float duration);

    /// <summary>Throws an item of that state's kind out from the point.</summary>
    void CreateItemFromPoint(Vector2 point, BattleItem.ItemState.ItemStateType type);

    float GetCurrentTimeScale();

    /// <summary>The first player, in entry order, of another colour than the given one who flies that craft.</summary>
    VoltaPlayer? GetHitPlayer(Aircraft aircraft, TeamColor color);

    /// <summary>The colour a side is drawn in.</summary>
    Color GetTeamColor(TeamColor color);

    /// <summary>Lets the card fetch its clips from the battle's sound list; returns the card.</summary>
    Card InitCardAudio(Card card);
}
