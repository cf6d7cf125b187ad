namespace Lamplight.Game;

/// <summary>
/// The battle: it holds the two sides and all they fire or pick up, runs them each frame from the start delay to
/// the game set, makes the damage grow with time, drops items, slows the field in a clock-up and decides the end.
/// </summary>
public sealed partial class BattleFieldMode : VoltaGameMode, IBattleStateHandler
{
    private const string Music = "BattleOfVolta";
    private const string Negative = "VNegative";
    private const string TvScreen = "VoltaTVScreen";
    private const string WinEvent = "Win";
    private const string LoseEvent = "Lose";
    private const float TvEaseTime = 1f;
    private const float TvSetLevel = 0.5f;

    private const float StartDelay = 1f;
    private const float EndPause = 5f;
    private const float ClockTick = 0.1f;

    // Frame times are floats, so six frames of a sixtieth can add up to a hair under a tick; a tick this much
    // early still counts.
    private const double ClockSlack = 1e-6;

    public readonly TeamColor[] colors = [TeamColor.RED, TeamColor.BLUE];
    public readonly List<VoltaPlayer> players = [];
    public readonly List<Shot> shots = [];
    public readonly List<TeamColor> currentTeams = [];
    public List<Aircraft> aircrafts = [];
    public readonly List<BattleItem> items = [];
    public float screenStartTime;
    public float screenFinishTime;
    public int itemCreateCount;
    public bool isModeEnd;
    public bool isGameSet;
    public bool isPlaying;
    public double prevClockTime;

    private static float Now => (float)Time.Now;

    /// <summary>A battle that no screen shows, as the tests run it.</summary>
    public BattleFieldMode()
    {
    }

    public BattleFieldMode(RegisteredUIID id) : base(id)
    {
    }

    public void Entry(VoltaPlayer player) => players.Add(player);

    public void SetAirCrafts(List<Aircraft> crafts) => aircrafts = crafts;

    public override void OnStart(RegisteredUIID prevScreen)
    {
        Screens?.ChangeScreen(prevScreen, voltaScreen);
        screenStartTime = Now;
        isModeEnd = false;
        isGameSet = false;
        isPlaying = false;
        currentTimeScale = 1f;
        SetEffect(Negative, 0f);
    }

    public override void VoltUpdate()
    {
        var now = Now;
        if (isGameSet)
        {
            if (now - screenFinishTime > EndPause)
                isModeEnd = true;
            return;
        }
        if (!isPlaying)
        {
            if (now - screenStartTime >= StartDelay)
                BattleStart();
            return;
        }
        EndClockUpWhenDue(now);
        if (ClockTicks())
        {
            for (var i = 0; i < players.Count; i++)
                players[i].Clock(this);
            CreateItem();
        }
        for (var i = 0; i < players.Count; i++)
            players[i].Controll(this);
        var margin = GetMargin();
        for (var i = 0; i < players.Count; i++)
        {
            var player = players[i];
            player.SetMargin(margin);
            player.SlotUpdate(this);
            player.WrapMove(this);
            if (CheckBattleFinish())
            {
                BattleFinish();
                break;
            }
        }
        for (var i = 0; i < shots.Count; i++)
        {
            if (Alive(shots[i]))
                shots[i].Controll(this);
        }
        for (var i = 0; i < items.Count; i++)
        {
            if (Alive(items[i]))
                items[i].VoltaUpdate();
        }
    }

    public void BattleStart()
    {
        SetEffect(TvScreen, 0f, TvEaseTime);
        for (var i = 0; i < players.Count; i++)
        {
            if (!currentTeams.Contains(players[i].GetColor()))
                currentTeams.Add(players[i].GetColor());
        }
        for (var i = 0; i < players.Count; i++)
        {
            var player = players[i];
            player.SetSEPlayList(playList);
            player.SetAirCraft(i < aircrafts.Count ? aircrafts[i] : null);
            player.OnBattleStart();
        }
        isPlaying = true;
        prevClockTime = Time.Now;
    }

    /// <summary>
    /// Whether the battle clock ticks in this frame. Ticks keep to their own beat rather than to the frames that
    /// happen to pass it, so that ten come in a second at any frame rate; at most one comes in a frame, and a
    /// tick missed by a long frame is not made up.
    /// </summary>
    private bool ClockTicks()
    {
        var interval = ClockTick / currentTimeScale;
        var elapsed = Time.Now - prevClockTime;
        if (elapsed + ClockSlack < interval)
            return false;
        prevClockTime = elapsed < 2 * interval ? prevClockTime + interval : Time.Now;
        return true;
    }

    /// <summary>Takes out every colour whose players have no hit points left; the battle ends below two.</summary>
    public bool CheckBattleFinish()
    {
        for (var c = 0; c < colors.Length; c++)
        {
            var color = colors[c];
            if (!currentTeams.Contains(color))
                continue;
            var sum = 0f;
            for (var i = 0; i < players.Count; i++)
            {
                if (players[i].IsColor(color))
                    sum += MathF.Max(players[i].hp, 0f);
            }
            if (sum <= 0f)
                currentTeams.Remove(color);
        }
        return currentTeams.Count < 2;
    }

    public void BattleFinish()
    {
        SetEffect(TvScreen, TvSetLevel, TvEaseTime);
        if (Log.IsOn)
            Log.Info("Battle Finish!");
        screenFinishTime = Now;
        isGameSet = true;
        isPlaying = false;
        SetEffect(Negative, 0f);
        var winner = currentTeams.Count == 1 ? currentTeams[0] : TeamColor.UNSET;
        ShowResult(winner);
        for (var i = 0; i < players.Count; i++)
        {
            if (players[i].IsColor(winner))
                players[i].OnBattleFinish(true);
        }
        for (var i = 0; i < players.Count; i++)
        {
            if (!players[i].IsColor(winner))
                players[i].OnBattleFinish(false);
        }
        TriggerEvent(winner == TeamColor.BLUE ? WinEvent : LoseEvent);
    }

    /// <summary>Whether the side of that colour won the last battle.</summary>
    public bool IsWinner(TeamColor color) => isGameSet && currentTeams.Count == 1 && currentTeams[0] == color;

    public override VoltaGameMode GetGameMode(Dictionary<string, VoltaGameMode> gameModeList)
    {
        if (!isModeEnd || ExclusiveEventRuns() || !gameModeList.TryGetValue(VoltaOperator.TitleKey, out var title))
            return this;
        isModeEnd = false;
        return title;
    }

    public override void OnFinish() => Reset();

    /// <summary>Clears the field: the crafts go back to their starts, every shot and item goes.</summary>
    public void Reset()
    {
        for (var i = 0; i < players.Count; i++)
            players[i].OnFinish();
        players.Clear();
        for (var i = 0; i < shots.Count; i++)
        {
            if (Alive(shots[i]))
                shots[i].OnDestroyShot();
        }
        shots.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            if (Alive(items[i]))
                EngineObject.Destroy(items[i].SceneObject);
        }
        items.Clear();
    }

    public override void StartOnEnabledUIID(RegisteredUIID id) => PlayMusic(Music);

    public override void EndOnEnabledUIID(RegisteredUIID id)
    {
    }

    public override void StartOnDisabledUIID(RegisteredUIID id)
    {
    }

    public override void EndOnDisabledUIID(RegisteredUIID id)
    {
    }

    /// <summary>
    /// Opens the result screens of the side that is left, blue's on the left, and, when both fell together, both
    /// losing screens; a skill banner still out goes, so that it never lies over them. The scene's "Win" or "Lose"
    /// event follows them once events can run.
    /// </summary>
    private static void ShowResult(TeamColor winner)
    {
        var (left, right) = winner switch
        {
            TeamColor.RED => (RegisteredUIID.VOLTA_LEFT_LOSE, RegisteredUIID.VOLTA_RIGHT_WIN),
            TeamColor.BLUE => (RegisteredUIID.VOLTA_LEFT_WIN, RegisteredUIID.VOLTA_RIGHT_LOSE),
            _ => (RegisteredUIID.VOLTA_LEFT_LOSE, RegisteredUIID.VOLTA_RIGHT_LOSE),
        };
        Screens?.ChangeActive(RegisteredUIID.VOLTA_SKILLA, false);
        Screens?.ChangeActive(RegisteredUIID.VOLTA_SKILLB, false);
        Screens?.ChangeActive(left, true);
        Screens?.ChangeActive(right, true);
    }

    private static bool Alive(EngineObject? thing) => EngineObject.Alive(thing);
}
