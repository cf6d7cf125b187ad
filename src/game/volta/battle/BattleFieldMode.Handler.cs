/*
 * Answers queries by walking the battle's players and shots and comparing colours, so "other"
 * means whatever is not of the given colour. EntryShot and the two Exit methods keep the lists
 * that VoltUpdate runs each frame and Reset clears. Where a query has an overload with a target
 * list, that one does the filtering and the other wraps it in a new list.
 */
namespace Lamplight.Game;

// What the battle answers its players, cards, shots and items.
public sealed partial class BattleFieldMode
{
    private static readonly Color RedSide = new(1f, 100f / 255f, 100f / 255f, 1f);
    private static readonly Color BlueSide = new(100f / 255f, 100f / 255f, 1f, 1f);

    public List<VoltaPlayer> GetPlayers(TeamColor color)
    {
        var found = new List<VoltaPlayer>();
        for (var i = 0; i < players.Count; i++)
        {
            if (players[i].IsColor(color))
                found.Add(players[i]);
        }
        return found;
    }

    public List<VoltaPlayer> GetOtherPlayers(TeamColor color)
    {
        var found = new List<VoltaPlayer>();
        GetOtherPlayers(color, found);
        return found;
    }

    /// <summary>
    /// Clears the given list before filling it, so a caller can reuse one list from call to call;
    /// it must not be the players list itself.
    /// </summary>
    public void GetOtherPlayers(TeamColor color, List<VoltaPlayer> into)
    {
        into.Clear();
        for (var i = 0; i < players.Count; i++)
        {
            if (!players[i].IsColor(color))
                into.Add(players[i]);
        }
    }

    public List<Shot> GetShots(TeamColor color)
    {
        var found = new List<Shot>();
        GetShots(color, found);
        return found;
    }

    public List<Shot> GetOtherShots(TeamColor color)
    {
        var found = new List<Shot>();
        GetOtherShots(color, found);
        return found;
    }

    public void GetShots(TeamColor color, List<Shot> into)
    {
        into.Clear();
        for (var i = 0; i < shots.Count; i++)
        {
            if (shots[i].IsColor(color))
                into.Add(shots[i]);
        }
    }

    public void GetOtherShots(TeamColor color, List<Shot> into)
    {
        into.Clear();
        for (var i = 0; i < shots.Count; i++)
        {
            if (!shots[i].IsColor(color))
                into.Add(shots[i]);
        }
    }

    /// <summary>
    /// Hands out the battle's own list, not a copy: it changes as items drop or leave, and a change
    /// by the caller changes the battle.
    /// </summary>
    public List<BattleItem> GetItems() => items;

    /// <summary>
    /// Passes points on without clearing it, unlike the list-filling methods above, and returns the
    /// same list.
    /// </summary>
    public List<Vector2> GetOtherShotPoint(List<Vector2> points, TeamColor color)
    {
        for (var i = 0; i < shots.Count; i++)
        {
            if (!shots[i].IsColor(color) && Alive(shots[i]))
                shots[i].GetShotPoints(points);
        }
        return points;
    }

    /// <summary>
    /// The shot is set up and told of its creation before it joins the list, so the queries and the
    /// frame loop do not meet it earlier.
    /// </summary>
    public void EntryShot(Card card, Shot shot)
    {
        shot.SetUpShot(card, this);
        shot.OnCreate(this);
        shots.Add(shot);
    }

    public void ExitShot(Shot shot) => shots.Remove(shot);

    public void ExitItem(BattleItem item) => items.Remove(item);

    public float GetCurrentTimeScale() => currentTimeScale;

    /// <summary>
    /// The colour is the side to leave out: a craft that belongs to that side, or to no player,
    /// gives null.
    /// </summary>
    public VoltaPlayer? GetHitPlayer(Aircraft aircraft, TeamColor color)
    {
        for (var i = 0; i < players.Count; i++)
        {
            var player = players[i];
            if (!player.IsColor(color) && player.IsMyAirCraft(aircraft))
                return player;
        }
        return null;
    }

    public Color GetTeamColor(TeamColor color) => color switch
    {
        TeamColor.RED => RedSide,
        TeamColor.BLUE => BlueSide,
        _ => Color.White,
    };

    public Card InitCardAudio(Card card)
    {
        card.InitAudioClips(playList);
        return card;
    }
}
