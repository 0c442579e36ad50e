namespace Vorlund.LocalServer;

/// <summary>One level of a super weapon: the experience that reaching it took, its buff, and the item that its donations take.</summary>
public sealed record SuperWeaponDataRow(int Type, string Name, string[] Buff, string Icon, string Moduleicon, int Level, string DonateItem,
    int Levelnum, string Nextid) : Row;

/// <summary>
/// The cross-server super weapons. The alliances of every server donate a weapon's item to it, and each item brings the weapon
/// a point of experience, the donor points of their own and points for their alliance in the score rush. The other servers
/// donate on the realm's clock, so the weapons grow without anyone of this realm.
/// </summary>
public sealed class SuperWeapons : ActivityKind
{
    public const string Type = "SuperWeaponActvt";
    public const string Template = "activity_SuperWeapon";
    public const int PlanId = 402;

    /// <summary>The most items that one donation takes.</summary>
    public const int MostPerDonation = 50;

    public const int PersonalPerItem = 100, AlliancePerItem = 200;

    private const int Donate = 533;
    private const int Weapons = 4;

    public static ActivityWindow? Window(Player player) => ActivityCatalogue.Find(player, PlanId);

    /// <summary>The levels of a weapon type in order.</summary>
    public static List<SuperWeaponDataRow> Levels(Realm realm, int type) =>
        [.. realm.Tables.Get<SuperWeaponDataRow>().Where(row => row.Type == type).OrderBy(row => row.Level)];

    public static IEnumerable<int> Types(Realm realm) => realm.Tables.Get<SuperWeaponDataRow>().Select(row => row.Type).Distinct().Order();

    /// <summary>A weapon's experience in a run: what this realm gave it, and what the other servers have given by now.</summary>
    public static long Experience(Realm realm, ActivityWindow window, int type)
    {
        var given = realm.State<SuperWeaponBook>().Given.GetValueOrDefault($"{window.Key}:{type}");
        var others = CrossRivals.Alliances.Sum(rival => CrossRivals.Score(rival.Name + type, window, realm.Now, start: 10, pace: 2));
        return given + others;
    }

    /// <summary>The level reached with that much experience, and the experience beyond it.</summary>
    public static (SuperWeaponDataRow Level, long Within) LevelAt(List<SuperWeaponDataRow> levels, long experience)
    {
        var level = levels[0];
        foreach (var next in levels.Skip(1))
        {
            if (experience < next.Levelnum)
                break;
            experience -= next.Levelnum;
            level = next;
        }

        return (level, experience);
    }

    /// <summary>
    /// A weapon as the panel shows it: its level, the next level's row with the experience that it takes (0 and none at the
    /// top) and the experience gathered towards it.
    /// </summary>
    public sealed record Shown(int Place, int Type, SuperWeaponDataRow Level, SuperWeaponDataRow? Next, int Need, int Gathered);

    /// <summary>The weapons in the order that the panel's tabs show them, as they stand now.</summary>
    public static IEnumerable<Shown> WeaponsOf(Realm realm, ActivityWindow window) => Types(realm).Take(Weapons).Index().Select(weapon =>
    {
        var levels = Levels(realm, weapon.Item);
        var (level, within) = LevelAt(levels, Experience(realm, window, weapon.Item));
        var next = levels.FirstOrDefault(row => row.Level == level.Level + 1);
        var need = next?.Levelnum ?? 0;
        return new Shown(weapon.Index, weapon.Item, level, next, need, next is null ? 0 : (int)Math.Min(within, need));
    });

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        var weapons = WeaponsOf(player.Realm, window).ToList();
        writer.Int32(weapons.Count);
        foreach (var (place, type, level, next, need, gathered) in weapons)
        {
            writer.String16(level.Id).Int32(type).String16(level.Name).Int32(level.Level);
            writer.List(level.Buff, (entry, buff) => entry.String16(buff));
            writer.String16(level.Icon).String16(level.Moduleicon).String16(level.DonateItem);
            writer.Int32(need).String16(next?.Id ?? "");
            writer.List(next?.Buff ?? [], (entry, buff) => entry.String16(buff));
            writer.Int32(gathered).Int32(MostPerDonation).Int32(place)
                .Int32(PersonalPerItem).Int32(AlliancePerItem);
        }
    }

    /// <summary>
    /// The weapons that can still grow and whose item the player holds, to which a donation waits: the panel marks their tabs,
    /// and so the activity's tab and the entrance of the cross-server activities count them.
    /// </summary>
    public override int RewardsWaiting(Player player, ActivityWindow window)
    {
        var realm = player.Realm;
        return Types(realm).Take(Weapons).Count(type =>
        {
            var levels = Levels(realm, type);
            var level = LevelAt(levels, Experience(realm, window, type)).Level;
            return levels.Exists(row => row.Level == level.Level + 1) && player.ItemCount(level.DonateItem) > 0;
        });
    }

    public override void Claim(Player player, ActivityWindow window, int index, int type) => throw new Refusal("activity_nothingToClaim");

    /// <summary>
    /// Takes as many of the weapon's items as one donation may and the player has, from a member of an alliance, for a weapon
    /// below its top level; then pushes the weapons as they now stand.
    /// </summary>
    [Instruction(Donate)]
    private static void OnDonate(Request request)
    {
        var (player, id, type) = (request.Player, request.Int32(), request.Int32());
        var window = Window(player);
        Refusal.Unless(id == PlanId && window is { IsRunning: true }, "activity_over");
        Refusal.Unless(player.Alliance() is not null, "no_alliance_not_donate");
        var levels = Levels(player.Realm, type);
        Refusal.Unless(levels.Count > 0, Refusal.Invalid);
        var realm = player.Realm;
        var (level, within) = LevelAt(levels, Experience(realm, window, type));
        var next = levels.FirstOrDefault(row => row.Level == level.Level + 1);
        Refusal.Unless(next is not null, "maxLevel");
        var count = Math.Min(MostPerDonation, player.ItemCount(level.DonateItem));
        Refusal.Unless(count > 0, "Super_weapons_tips1");
        player.Pay([new Goods(level.DonateItem, count)]);
        var book = realm.State<SuperWeaponBook>();
        book.Given[$"{window.Key}:{type}"] = book.Given.GetValueOrDefault($"{window.Key}:{type}") + count;
        CrossScoreRush.Earn(player, count * PersonalPerItem, count * AlliancePerItem);
        Activities.PushDetail(player, window);
    }

    /// <summary>A weapon's items given or gained anywhere, a donation, a shop or a mail, turn its mark on or off at once.</summary>
    [On]
    private static void OnBackpackChanged(Player player, BackpackChanged news)
    {
        if (Window(player) is { IsRunning: true } && player.Realm.Tables.Get<SuperWeaponDataRow>()
            .Any(row => news.Changes.Any(change => change.Id == row.DonateItem)))
        {
            Activities.Changed(player);
        }
    }
}

/// <summary>What the players of this realm have donated to each super weapon, by run and weapon type, as "402:0:1".</summary>
public sealed class SuperWeaponBook
{
    public Dictionary<string, long> Given { get; } = [];
}
