/*
 * Checks the battle's content tables against the card classes and the names the battle mode lists
 * for its item drops. The constructor opens the game content for each test, and the tests then
 * load the templates, the icons and the field's sound list from it. Equal counts together with a
 * single match per name rule out missing, doubled and surplus entries. A new card or drop
 * therefore has to be entered both in the content and in the expectations here.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The mini-game's authored tables hold every name the battle asks for, each once.</summary>
public sealed class VoltaTablesTests : EngineTest
{
    /// <summary>
    /// The order matters: the expected text of costs below lists the cards in this same order.
    /// </summary>
    private static readonly Card[] AllCards =
    [
        new SimpleShotCard(), new ThreeWayShotCard(), new FiveWayShotCard(), new TraceShotCard(), new DelayShotCard(),
        new LightingShotCard(), new WallShotCard(), new TwoChargeCard(), new FourChargeCard(), new ClockUpCard(),
        new KnifeCard(), new Knife2Card(), new BeamCard(), new LeftShiftCard(), new RightShiftCard(), new BackShiftCard(),
        new CircleCard(), new EmptyCard(),
    ];

    public VoltaTablesTests()
    {
        ContentTypes.Register(typeof(GameStart).Assembly);
        Assets.Open(TempContent.Game());
    }

    [Fact]
    public void Every_template_that_a_card_or_the_battle_makes_stands_once_and_carries_its_component()
    {
        var table = Assets.Load<VoltaTemplates>("data/volta/templates")!;
        var battle = new BattleFieldMode();
        // The drop names are read from the battle mode itself, so a name added there is looked for
        // in the table too.
        string[][] drops = [battle.itemNamesRarity1, battle.itemNamesRarity2, battle.itemNamesRarity3, battle.itemNamesRarity4];
        var wanted = new Dictionary<string, Type>
        {
            ["SimpleShot"] = typeof(SimpleShot),
            ["MegaTraceShot"] = typeof(TraceShot),
            ["TraceShot"] = typeof(TraceShot),
            ["DelayShot"] = typeof(DelayShot),
            ["LightingShot"] = typeof(LightingShot),
            ["WallShot"] = typeof(WallShot),
            ["Knife"] = typeof(Knife),
            ["Knife2"] = typeof(Knife2),
            ["Beam"] = typeof(Beam),
        };
        foreach (var group in drops)
        {
            foreach (var name in group)
                wanted[name] = typeof(BattleItem);
        }
        // Nine shot names stand above, so the drops must add 14 further distinct names; a name
        // that stands in several groups counts once.
        Assert.Equal(23, wanted.Count);
        Assert.Equal(wanted.Count, table.templates.Count);
        foreach (var (name, type) in wanted)
        {
            Assert.Single(table.templates, t => t.name == name);
            var made = SceneObject.Instantiate(table.GetTemplate(name)!);
            // IsInstanceOfType gives false for null, so a template without the component fails
            // here with its name.
            Assert.True(type.IsInstanceOfType(made.GetComponent(type)), $"{name} has no {type.Name}.");
        }
    }

    [Fact]
    public void Every_card_has_its_icon_once_and_the_sounds_it_names_are_in_the_field_list()
    {
        var icons = Assets.Load<VoltaResouce>("data/volta/icons")!;
        var sounds = SceneObject.Instantiate(Assets.Load<Template>("templates/volta/Field")!)
            .Transform.Find("Sounds")!.SceneObject.GetComponent<SEPlayList>()!;
        Assert.Equal(AllCards.Length, icons.splites.Count);
        foreach (var card in AllCards)
        {
            Assert.Single(icons.splites, s => s.name == card.GetIconName());
            Assert.NotNull(icons.GetSprite(card.GetIconName()));
            // The clips are looked up from the list first; after that a card must hold a clip
            // exactly when it names one.
            card.InitAudioClips(sounds);
            Assert.Equal(card.GetActionClipName() is not null, card.GetActionClip() is not null);
            Assert.Equal(card.GetHitClipName() is not null, card.GetHitClip() is not null);
        }
        foreach (var name in new[] { ItemTable.GoodClip, ItemTable.BadClip, ItemTable.LuckClip })
            Assert.NotNull(sounds.GetClip(name));
    }

    [Fact]
    public void The_card_table_keeps_the_values_the_deck_plans_and_displays_read()
    {
        // Each entry reads name:cost/power/duration/charge time, so DelayShot:2/10/2/2 costs 2,
        // has power 10, lasts 2 and charges in 2.
        var costs = string.Join(" ", AllCards.Select(c => $"{c.GetIconName()}:{c.GetCost()}/{c.GetPower()}/{c.GetDuration()}/{c.GetChargeTime()}"));
        Assert.Equal("SimpleShot:1/3/0/1 ThreeWayShot:2/6/0/5 FiveWayShot:5/2/0/15 TraceShot:2/2/0/3 DelayShot:2/10/2/2 " +
            "LightingShot:4/4/3/6 WallShot:5/3/0/7 TwoCharge:3/0/0/10 FourCharge:4/0/0/3 ClockUp:5/0/4/14 Knife:5/5/4/12 " +
            "Knife2:7/100/4/12 Beam:5/2/4/10 LeftShift:1/0/1/1 RightShift:1/0/1/1 BackShift:2/0/1/2 Circle:5/3/10/7 Empty:0/0/0/1",
            costs);
        // Comparing runtime types catches a card whose clone comes out as another card class.
        Assert.All(AllCards, c => Assert.Equal(c.GetType(), c.Clone().GetType()));
        Assert.All(AllCards, c => Assert.Null(c.Clone().GetOwner()));
    }
}
