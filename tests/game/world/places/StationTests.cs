using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

/// <summary>The station played by keys alone: the bottle, the stationmaster's gate, the memory and the trolley.</summary>
public sealed class StationTests : PlaceTest
{
    private const string Scene = "Scenes/StationScene";
    private const float GateX = 31f;
    private const float NearDock = 250f;
    private const float FarDock = 310f;

    private readonly List<string> Lines = [];

    public StationTests() => Log.MessageLogged += m => Lines.Add(m.Text);

    private static SearchAreaScript SearchArea => Components.First<SearchAreaScript>();

    private static RequestLockPatternID Pattern => InputReceptor.Instance!.GetLockPattern();

    private static ActionOperator Menu => Components.First<ActionOperator>();

    private void Tap(Key key, int frames = 2)
    {
        Host.Input.Tap(key);
        RunFrames(frames);
    }

    /// <summary>Holds the arrow towards x until Hal is there, or until what stops him stops him.</summary>
    private void WalkTo(float x, int limit = 600)
    {
        var key = x > HalAt.X ? Key.Right : Key.Left;
        Host.Input.Press(key);
        RunUntil(() => key == Key.Right ? HalAt.X >= x : HalAt.X <= x, $"Hal to walk to x {x}", limit);
        Host.Input.Release(key);
        RunFrames(2);
    }

    /// <summary>
    /// Pages through the talks of an event and closes its meditation, until the player has the search screen again;
    /// keys go only to a talk window that is open, as a key pressed once it has closed would search again.
    /// </summary>
    private void ReadOn(int limit = 1500) => RunUntil(() =>
    {
        if (Pattern == RequestLockPatternID.SEARCH)
            return true;
        if (DCScriptletController.Instance!.IsActive(RegisteredUIID.TEXT_BOX))
            Tap(Key.Enter, 6);
        else if (Pattern == RequestLockPatternID.MEDITATION)
            Tap(Key.Escape, 6);
        return false;
    }, $"the event to end ({Pattern})", limit);

    /// <summary>Searches the object OK picks by Hal, then chooses the action by the arrows and OK.</summary>
    private void Do(string searchable, string action)
    {
        RunUntil(() => SearchArea.currentFocusObject?.Name == searchable, $"the search to pick {searchable}", 60);
        RunFrames(30);
        Tap(Key.Enter);
        RunUntil(() => Pattern == RequestLockPatternID.ACTION, $"the action menu on {searchable}", 400);
        RunUntil(() => !Menu.controller!.IsScrolling && Menu.IsValid(), "the menu to come to rest");
        var wanted = At<MultiMethodScript>($"{searchable}/{action}");
        for (var i = 0; i < 4 && Menu.selectedMethod != wanted; i++)
        {
            Tap(Key.Down, 20);
        }
        Assert.Same(wanted, Menu.selectedMethod);
        Tap(Key.Enter, 4);
        ReadOn();
    }

    private void Arrive(params SaveIDWithBoolValue[] flags)
    {
        Open(Scene, "FromLobby", flags);
        ReadOn();
    }

    /// <summary>The tutorial band waits for the use key, and a shrimp falls in front of Hal.</summary>
    private void TipTheBottleAsTaught()
    {
        RunUntil(() => DCScriptletController.Instance!.IsActive(RegisteredUIID.TUTORIAL_TEXT), "the bottle's tutorial", 120);
        Tap(Key.U);
        RunUntil(() => !DCScriptletController.Instance!.IsActive(RegisteredUIID.TUTORIAL_TEXT), "the tutorial to be done", 120);
        RunUntil(() => Scenes.FindFirst<ShrimpScript>() is not null, "a shrimp", 30);
    }

    private void FeedTheStationmaster()
    {
        WalkTo(-10f);
        var stationmaster = At<PenguinScript>("Stationmaster");
        Tap(Key.U);
        RunUntil(() => DCScriptletController.Instance!.IsActive(RegisteredUIID.TEXT_BOX), "the stationmaster to eat and speak", 400);
        Assert.InRange(stationmaster.Transform.Position.X, HalAt.X, GateX);
        ReadOn();
        Assert.True(Flags.getBoolValue(STORY_WAKEUP_PENGUIN));
        // Fed, he goes back to pacing behind his gate, where Hal asks him.
        RunUntil(() => stationmaster.Transform.Position.X > GateX, "the stationmaster back at his post", 600);
        WalkTo(0f);
        Do("Gate", "Talk");
        Assert.True(Flags.getBoolValue(STORY_PENGUIN_TALKED_1));
    }

    [Fact]
    public void Hal_takes_the_bottle_feeds_the_stationmaster_through_the_gate_keeps_the_ticket_and_rides_over_the_tracks()
    {
        Arrive();
        Assert.True(Flags.getBoolValue(STORY_BEEN_STATION));
        string[] penguins = ["Stationmaster", "Porter", "Guard"];
        var from = Array.ConvertAll(penguins, p => At(p).Transform.Position.X);

        WalkTo(-395f);
        Do("Kiosk", "Take");
        // Each penguin walks the loop the station gives it.
        for (var i = 0; i < penguins.Length; i++)
        {
            Assert.Single(At(penguins[i]).GetComponents<PenguinScript>());
            Assert.NotEqual(from[i], At(penguins[i]).Transform.Position.X);
        }
        Assert.True(Flags.getBoolValue(ITEM_HAS_BOTTLE));
        Assert.False(At("Kiosk/Bottle").ActiveSelf);
        Assert.Equal(nameof(ITEM_HAS_BOTTLE), Flags.getStringValue(SaveIDWithStringValue.CURRENT_ITEM_ID));
        TipTheBottleAsTaught();

        // The gate turns him back while the stationmaster will not look up.
        Host.Input.Press(Key.Right);
        RunUntil(() => Pattern == RequestLockPatternID.TEXTBOX, "the shut gate to speak", 600);
        Host.Input.Release(Key.Right);
        ReadOn();
        Assert.True(HalAt.X < GateX - 20f);
        Assert.True(At("Gate/Flaps").ActiveSelf);
        // Turned back, he faces the gate, and the stationmaster pacing behind it can still be asked.
        Do("Gate", "Talk");
        Assert.False(Flags.getBoolValue(STORY_WAKEUP_PENGUIN));

        FeedTheStationmaster();
        Assert.True(Flags.getBoolValue(STORY_WAKEUP_PENGUIN));
        Assert.False(At("Gate/Flaps").ActiveSelf);

        WalkTo(-262f);
        Do("TicketMachine", "Remember");
        Assert.True(Flags.getBoolValue(MEMORY_HAS_TICKETMACHINE));

        Ride();
    }

    /// <summary>
    /// From the near platform's edge onto the trolley at its dock, across, and off onto the far platform: on the
    /// way he stands on it at every frame, in the one place on it, and neither he nor it shimmers on the screen.
    /// </summary>
    private void Ride()
    {
        var trolley = At("Rail/Trolley").Transform;
        var picture = At("Rail/Trolley/Picture").Transform;
        var view = FollowCamera.Main!.Transform;
        WalkTo(210f);
        RunUntil(() => MathF.Abs(trolley.Position.X - NearDock) < 0.5f, "the trolley at the near dock", 700);
        WalkTo(NearDock - 6f, 60);
        RunUntil(() => Hal.linkTransform == trolley, "Hal to stand on the trolley", 60);
        var aboard = HalAt - trolley.Position.AsVector2();
        // He stands on the deck as it is drawn, not over it or in it.
        Assert.Equal(DeckTop(At<SpriteRenderer>("Rail/Trolley/Picture")), HalAt.Y, 0.5f);
        var onScreen = new List<Vector2>();
        var trolleyOnScreen = new List<Vector2>();
        var lastX = trolley.Position.X;
        RunUntil(() =>
        {
            // Across the tracks it only ever rolls on, and never past the far dock.
            Assert.InRange(trolley.Position.X, lastX, FarDock);
            lastX = trolley.Position.X;
            Assert.Same(trolley, Hal.linkTransform);
            Assert.True(Hal.footCollider!.isGround, $"Hal lost the trolley at x {HalAt.X}.");
            Assert.True(Vector2.Distance(aboard, HalAt - trolley.Position.AsVector2()) < 0.1f, $"Hal slid to {HalAt} on the trolley at {trolley.Position}.");
            var shown = view.Position.AsVector2();
            onScreen.Add(FollowCamera.Snap(Hal.Transform.Position.AsVector2()) - shown);
            trolleyOnScreen.Add(FollowCamera.Snap(picture.Position.AsVector2()) - shown);
            return MathF.Abs(trolley.Position.X - FarDock) < 0.5f;
        }, "the trolley at the far dock", 400);
        Assert.True(onScreen.Count > 60, $"A ride of {onScreen.Count} frames.");
        for (var f = 1; f + 1 < onScreen.Count; f++)
        {
            Assert.False(Shimmers(onScreen[f - 1], onScreen[f], onScreen[f + 1]), $"Hal flickered on the ride at frame {f}: {onScreen[f - 1]} {onScreen[f]} {onScreen[f + 1]}.");
            Assert.False(Shimmers(trolleyOnScreen[f - 1], trolleyOnScreen[f], trolleyOnScreen[f + 1]), $"The trolley flickered at frame {f}: {trolleyOnScreen[f - 1]} {trolleyOnScreen[f]} {trolleyOnScreen[f + 1]}.");
        }
        // On the trolley Hal is drawn at the one place on its picture all the way over.
        Assert.All(onScreen, (at, f) => Assert.Equal(onScreen[0] - trolleyOnScreen[0], at - trolleyOnScreen[f]));
        WalkTo(360f, 120);
        Assert.Null(Hal.linkTransform);
        Assert.Equal(-60f, HalAt.Y, 1f);
    }

    /// <summary>The world height of the top of the highest row of the picture that is opaque all across its middle half.</summary>
    private static float DeckTop(SpriteRenderer picture)
    {
        var sprite = picture.Sprite!;
        var texture = sprite.Texture!;
        var (left, bottom) = ((int)sprite.Rect.X, (int)sprite.Rect.Y);
        var (width, height) = ((int)sprite.Rect.Width, (int)sprite.Rect.Height);
        bool Solid(int row)
        {
            for (var x = width / 4; x < width * 3 / 4; x++)
            {
                if (texture.Pixels[((bottom + row) * texture.Width + left + x) * 4 + 3] == 0)
                    return false;
            }
            return true;
        }
        var top = height - 1;
        while (top >= 0 && !Solid(top))
            top--;
        Assert.True(top >= 0, "The trolley's picture has no deck.");
        return picture.Transform.Position.Y + top + 1 - sprite.Pivot.Y * height;
    }

    /// <summary>A pixel there and back on either axis.</summary>
    private static bool Shimmers(Vector2 before, Vector2 now, Vector2 after) =>
        (now.X != before.X && after.X == before.X) || (now.Y != before.Y && after.Y == before.Y);

    [Fact]
    public void Leaving_with_the_bottle_or_after_the_gate_opened_and_coming_back_still_lets_the_station_be_finished()
    {
        Arrive();
        WalkTo(-395f);
        Do("Kiosk", "Take");
        TipTheBottleAsTaught();

        Arrive();
        Assert.False(At("Kiosk/Bottle").ActiveSelf);
        Assert.True(At("Gate/Flaps").ActiveSelf);
        FeedTheStationmaster();

        Arrive();
        Assert.False(At("Gate/Flaps").ActiveSelf);
        Assert.Equal("Again", Chosen("Gate/Talk"));
        Ride();
    }

    /// <summary>Continues from the autosave on disk, as the load list does, with what was not saved forgotten.</summary>
    private void Continue()
    {
        SBox.I().SaveWait();
        Flags.setBoolValue(STORY_WAKEUP_PENGUIN, false);
        var saver = DataSaver.Instance!;
        saver.LoadSummarys();
        Assert.True(saver.LoadAll(saver.GetSummarySaveDatas().First(s => s.isAutoSaveData)));
        RunFrames(3);
        NightRoad.WaitForSearchScreen(() => RunFrames(1));
        RunUntil(() => Hal.footCollider!.isGround, "Hal to stand on the ground");
    }

    [Fact]
    public void A_game_saved_with_the_gate_open_and_continued_can_still_be_finished()
    {
        Arrive();
        WalkTo(-395f);
        Do("Kiosk", "Take");
        TipTheBottleAsTaught();
        FeedTheStationmaster();

        Continue();
        Assert.Equal("StationScene", Scenes.ActiveScene.Name);
        Assert.True(Flags.getBoolValue(STORY_WAKEUP_PENGUIN));
        Assert.False(At("Kiosk/Bottle").ActiveSelf);
        Assert.False(At("Gate/Flaps").ActiveSelf);
        WalkTo(-262f);
        Do("TicketMachine", "Remember");
        Assert.True(Flags.getBoolValue(MEMORY_HAS_TICKETMACHINE));
        Ride();
    }

    [Fact]
    public void Stepping_off_the_platform_while_the_trolley_is_away_drops_Hal_on_the_tracks_and_puts_him_back_at_the_edge()
    {
        Arrive(STORY_BEEN_STATION, STORY_WAKEUP_PENGUIN);
        var trolley = At("Rail/Trolley").Transform;
        WalkTo(210f);
        RunUntil(() => trolley.Position.X > FarDock - 10f, "the trolley at the far dock", 900);
        Host.Input.Press(Key.Right);
        RunUntil(() => Hal.controller!.GetCurrentAnimationName() == "FALL_IDLE", "Hal to lie on the tracks", 300);
        Host.Input.Release(Key.Right);
        ReadOn();
        Assert.Equal(At("Points/PlatformEdge").Transform.Position.X, HalAt.X, 1f);
        Assert.NotEqual("FALL_IDLE", Hal.controller!.GetCurrentAnimationName());
    }

    public static TheoryData<string, SaveIDWithBoolValue[], string?> Branches() => new()
    {
        { "Kiosk/Take", [], "Take" },
        { "Kiosk/Take", [ITEM_HAS_BOTTLE], null },
        { "TicketMachine/Remember", [], null },
        { "TicketMachine/Remember", [STORY_PENGUIN_TALKED_1], "Remember" },
        { "TicketMachine/Remember", [STORY_PENGUIN_TALKED_1, MEMORY_HAS_TICKETMACHINE], null },
        { "TicketMachine/Look", [MEMORY_HAS_TICKETMACHINE], "Kept" },
        { "Gate/Talk", [], "Hungry" },
        { "Gate/Talk", [STORY_WAKEUP_PENGUIN], "Fed" },
        { "Events/Gate", [STORY_WAKEUP_PENGUIN], null },
        { "Events/Fed", [STORY_WAKEUP_PENGUIN], null },
        { "Events/Arrive", [], null },
    };

    [Theory]
    [MemberData(nameof(Branches))]
    public void Each_script_of_the_station_runs_the_branch_the_story_so_far_calls_for(
        string script, SaveIDWithBoolValue[] flags, string? branch)
    {
        Open(Scene, "FromLobby", STORY_BEEN_STATION);
        foreach (var flag in flags)
            Flags.setBoolValue(flag, true);
        Assert.Equal(branch, Chosen(script));
    }
}
