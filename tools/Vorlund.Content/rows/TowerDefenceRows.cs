/*
 * Writes all that the beach defence game reads from tables: two sounds, two weapons with their
 * ammunition, four monsters and four camps. Generate holds the balance figures, and the small
 * helpers below it only shape them into rows. The rows find one another by plain strings: weapons
 * and monsters name sounds, ammunition names a weapon, and camps name monsters. Nothing here
 * checks those names, so a renamed id must be changed wherever it is used.
 */
namespace Vorlund.Content;

/// <summary>
/// The tower-defence game's weapons, monsters and camps. The field's points are named in the game's template: "p0" to "p4"
/// lie across the horizon, "m0" to "m4" across the middle of the beach and "n0" to "n4" above the trench.
/// </summary>
public sealed class TowerDefenceRows : IGenerator
{
    /// <summary>
    /// The camps' points carry such a number after the colon, as in "p0:2", but as literal text, so
    /// changing a constant here does not change them.
    /// </summary>
    public const int Left = 0, Down = 1, Right = 2;

    public void Generate(ContentWriter content)
    {
        // The names must match those used below: td_gunshot in the gun's row and td_hit in each
        // monster's list of sounds.
        content.Sound("td_gunshot", new Track(0.14).Noise(0, 0.1, 3600, 500).Sweep(0, 0.06, 190, 80, 0.6), peak: 0.3);
        content.Sound("td_hit", new Track(0.1).Noise(0, 0.06, 5000, 1500, 0.6), peak: 0.25);

        // The ids "Gun" and "Mortar" are keys: Ammunition passes them on as the item's effect, and
        // Weapon compares with "Gun" to choose the bullet type, so any other id gets type 2.
        Weapon(content, "Gun", attack: 10, speed: 1400, "td_gun", "td_icon_mortar", "td_ammo_bullet", "bullet_gun", "td_gunshot",
            turn: 80, interval: 160, coolDown: 240);
        Weapon(content, "Mortar", attack: 45, speed: 900, "td_mortar", "td_icon_gun", "td_ammo_shell", "bullet_mortar", "kaipao",
            turn: 160, interval: 700, coolDown: 800);

        // The item store sells the ammunition that the activity's "Get more" buttons go there for, first on its shelf.
        Ammunition(content, "td_ammo_bullets", "Gun", 100, "td_ammo_bullet", "100 Bullets", "gun", rank: 5);
        // Both packs have the same price of 50, set in Ammunition, so a shell costs 5 and a bullet
        // 0.5. Changing the rounds changes the price of a round, and the item's name has to be
        // changed to match.
        Ammunition(content, "td_ammo_shells", "Mortar", 10, "td_ammo_shell", "10 Shells", "mortar", rank: 6);

        // In each monster's drops the figures after the item's name add up to 100, here 50 + 35 +
        // 15; keep that sum when changing one.
        Monster(content, "td_rifleman", "monster_human", speed: 70, attack: 2, interval: 1500, hp: 20, score: 10,
            ["item:add_food_1K:50:0", "item:add_food_1K:35:1", "item:add_metal_1K:15:1"]);
        Monster(content, "td_scoutCar", "monster_che", speed: 90, attack: 3, interval: 1800, hp: 40, score: 20,
            ["item:add_food_1K:45:0", "item:add_metal_1K:35:1", "item:general_acc_1M:20:1"]);
        Monster(content, "td_tank", "monster_tank", speed: 50, attack: 6, interval: 2500, hp: 90, score: 50,
            ["item:add_food_10K:40:0", "item:add_metal_10K:35:1", "item:general_acc_5M:25:1"]);
        Monster(content, "td_helicopter", "monster_plane", speed: 110, attack: 4, interval: 2000, hp: 30, score: 30,
            ["item:add_food_1K:45:0", "item:add_oil_250:35:1", "item:add_gold_10:20:1"]);

        // Each camp starts at a "p" point on the horizon, and its path goes on through an "m"
        // point to one or more "n" points by the trench. A monster may be listed more than once,
        // as td_rifleman is here, each entry with its own figure after the colon.
        Camp(content, "td_camp_west", "p0:2", ["td_rifleman:1", "td_rifleman:3", "td_scoutCar:5", "td_rifleman:4", "td_tank:8"],
            ["m0:1", "n1:1"]);
        Camp(content, "td_camp_centre", "p2:1", ["td_rifleman:2", "td_rifleman:2.5", "td_tank:7", "td_rifleman:3", "td_scoutCar:4"],
            ["m2:1", "n2:1"]);
        Camp(content, "td_camp_east", "p4:0", ["td_scoutCar:4", "td_rifleman:3", "td_rifleman:3", "td_scoutCar:5", "td_tank:9"],
            ["m4:1", "n3:1"]);
        Camp(content, "td_camp_air", "p1:2", ["td_helicopter:9", "td_helicopter:8", "td_helicopter:8"], ["m3:2", "n4:0", "n2:1"]);
    }

    /// <summary>A weapon; its switch button shows the other weapon, and each shot spends one round.</summary>
    private static void Weapon(ContentWriter content, string id, int attack, double speed, string icon, string switchIcon, string ammoIcon,
        string bullet, string sound, int turn, int interval, int coolDown) => content.Row("Beachlandfirearms", new
        {
            id,
            attack,
            bulletspeed = speed,
            icon,
            uifirearms = switchIcon,
            uibullet = ammoIcon,
            bullettype = id == "Gun" ? 1 : 2,
            bulletprefab = bullet,
            sound,
            bulletconsume = 1,
            rotateDelay = turn,
            fireInterval = interval,
            fireCD = coolDown,
        });

    /// <summary>A pack of rounds for one weapon, used from the backpack while the activity runs.</summary>
    private static void Ammunition(ContentWriter content, string id, string weapon, int rounds, string icon, string name,
        string holder, int rank) => ItemRows.WriteItem(content,
        new ItemKind(id, ItemType.Special, icon, name, $"Adds {rounds} rounds to your {holder} in Beach Defence while it runs.")
        {
            Effect = weapon,
            Amount = rounds,
            Quality = 3,
            Use = ItemUse.Many,
            Price = 50,
        },
        rank);

    /// <summary>
    /// The monsters differ only in the figures, prefab and drops passed in; they share one set of
    /// animations and sounds, so a change to those lists reaches all four. The cast makes the speed
    /// a double, the type that a weapon's bullet speed also has.
    /// </summary>
    private static void Monster(ContentWriter content, string id, string kind, int speed, int attack, int interval, int hp, int score,
        string[] drops) => content.Row("Beachlandmonster", new
        {
            id,
            movespeed = (double)speed,
            monsterrange = 0.0,
            monsterattack = attack,
            attackinterval = interval,
            monsterhp = hp,
            monsterprefab = kind,
            animation = new[] { "idle", "move", "shoot", "die" },
            sound = new[] { "td_hit", "td_hit", "td_hit", "baozha", "baozha2" },
            score,
            droplist = drops,
        });

    /// <summary>
    /// The strings go into the row as they stand, so a misspelt point or monster would not be
    /// noticed here.
    /// </summary>
    private static void Camp(ContentWriter content, string id, string born, string[] monsters, string[] path) =>
        content.Row("BeachlandmonsterRefresh", new { id, coordinates = born, monsterlist = monsters, monstermovelist = path });
}
