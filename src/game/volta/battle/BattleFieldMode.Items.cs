/*
 * Makes items in two ways: CreateItem counts battle ticks and drops a random batch, and
 * CreateItemFromPoint turns a shed state back into a pickup that spreads from a point. Both build
 * the object through Drop and add it to items, which VoltUpdate runs and Reset destroys. MarginRow
 * picks the row for the time since screenStartTime, and both the damage margin and the rarity odds
 * come from it.
 */
namespace Lamplight.Game;

// Pickup drops, and the margins by which damage and the odds of the better items grow with the battle's time.
public sealed partial class BattleFieldMode
{
    /// <summary>
    /// At ten ticks a second this is a drop about every 6.1 s, and a clock-up that slows the ticks
    /// stretches it.
    /// </summary>
    private const int TicksPerDrop = 61;
    private const int MostPerDrop = 4;
    private const float DropLife = 8f;
    private const float ShedLife = 4f;
    private const float ShedSpeed = 3f;
    private const float ItemDepth = 20f;
    private static readonly Rect DropArea = new(98f, 168f, 316f, 176f);

    public readonly string[] itemNamesRarity1 = ["SpeedUpItem", "DefenceUpItem", "PowerUpItem", "ChargeUpItem"];
    public readonly string[] itemNamesRarity2 = ["SpeedDownItem", "PowerDownItem", "DefenceDownItem", "ChargeDownItem"];
    public readonly string[] itemNamesRarity3 = ["HealItem", "TwoChargeItem"];
    public readonly string[] itemNamesRarity4 = ["ClockUpItem", "KnifeItem", "FiveWayShotItem", "FourChargeItem"];

    // Seconds since the mode started, and the damage and item margins from then on.
    private static readonly (float Until, float Damage, float Item)[] Margins =
    [
        (23f, 0.5f, 0.01f),
        (41f, 0.75f, 0.02f),
        (61f, 1f, 0.03f),
        (91f, 1.25f, 0.05f),
        (121f, 1.5f, 0.1f),
        (301f, 2f, 0.2f),
        (float.PositiveInfinity, 4f, 0.3f),
    ];

    public float GetMargin() => MarginRow().Damage;

    public float GetItemMargin() => MarginRow().Item;

    /// <summary>At each clock tick: every 61st tick drops one to four items at random places.</summary>
    public void CreateItem()
    {
        itemCreateCount++;
        if (itemCreateCount < TicksPerDrop)
            return;
        var count = Rand.Range(1, MostPerDrop + 1);
        itemCreateCount = 0;
        var a = GetItemMargin();
        for (var i = 0; i < count; i++)
        {
            var x = Rand.Range(DropArea.X, DropArea.XMax);
            var y = Rand.Range(DropArea.Y, DropArea.YMax);
            var r = Rand.Range(0f, 1f);
            // One roll is held against rising limits, which sink for later items of a batch. With
            // a = 0.1 the first item (i = 0) has limits 0.4, 0.75 and 0.9, the third (i = 2) 0.4,
            // 0.55 and 0.8, so the chance of rarity 4 goes from 0.1 to 0.2. With a = 0.3 and i = 2
            // the second limit, 0.15, lies below the first, 0.2, and rarity 2 cannot come up.
            var group = r < 0.5f - a ? itemNamesRarity1
                : r < 0.75f - a * i ? itemNamesRarity2
                : r < 0.9f - 0.5f * a * i ? itemNamesRarity3
                : itemNamesRarity4;
            var item = Drop(group[Rand.Range(0, group.Length)], new Vector2(x, y), DropLife);
            if (item is not null)
                items.Add(item);
        }
    }

    public void CreateItemFromPoint(Vector2 point, BattleItem.ItemState.ItemStateType type)
    {
        // A type with no template stops here before Drop, so nothing is made.
        if (GetTemplateFromItemStateType(type) is not { } name || Drop(name, point, ShedLife) is not { } item)
            return;
        var degrees = Rand.Range(-180, 180);
        item.SetSpread(ShedSpeed, degrees * (MathF.PI / 180f));
        items.Add(item);
    }

    /// <summary>The template a shed state comes back as, or none.</summary>
    public static string? GetTemplateFromItemStateType(BattleItem.ItemState.ItemStateType type) => type switch
    {
        BattleItem.ItemState.ItemStateType.POWER_UP => "PowerUpItem",
        BattleItem.ItemState.ItemStateType.POWER_DOWN => "PowerDownItem",
        BattleItem.ItemState.ItemStateType.DEFENCE_UP => "DefenceUpItem",
        BattleItem.ItemState.ItemStateType.DEFENCE_DOWN => "DefenceDownItem",
        BattleItem.ItemState.ItemStateType.SPEED_UP => "SpeedUpItem",
        BattleItem.ItemState.ItemStateType.SPEED_DOWN => "SpeedDownItem",
        BattleItem.ItemState.ItemStateType.CHARGETIME_UP => "ChargeUpItem",
        BattleItem.ItemState.ItemStateType.CHARGETIME_DOWN => "ChargeDownItem",
        _ => null,
    };

    /// <summary>
    /// Gives null when no template has the name or the made object holds no BattleItem. The caller
    /// must add the result to items, or the battle neither updates nor clears it.
    /// </summary>
    private BattleItem? Drop(string name, Vector2 at, float life)
    {
        var template = GetTemplate(name);
        if (template is null)
            return null;
        var made = SceneObject.Instantiate(template);
        made.Transform.Position = new Vector3(at.X, at.Y, ItemDepth);
        var item = made.GetComponent<BattleItem>();
        item?.Create(this, playList, life);
        return item;
    }

    private (float Until, float Damage, float Item) MarginRow()
    {
        var elapsed = Now - screenStartTime;
        for (var i = 0; i < Margins.Length; i++)
        {
            // The limit is exclusive: at 22.9 s the damage margin is 0.5, at 23 s it is 0.75.
            if (elapsed < Margins[i].Until)
                return Margins[i];
        }
        return Margins[^1];
    }
}
