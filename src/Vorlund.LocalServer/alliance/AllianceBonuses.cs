namespace Vorlund.LocalServer;

/// <summary>
/// The bonuses that come with a player's alliance: its sciences, its fortress's boons, its relics' buffs and the kingdom's post
/// that its lead brings. Each is reckoned afresh from what stands now as he joins or leaves, before the login pushes the
/// bonuses, and for those who hold them from the start once the realm has been seeded.
/// </summary>
public static class AllianceBonuses
{
    /// <summary>Each source with what it gives a player now, in the order in which they are applied.</summary>
    private static readonly (BonusSource Source, Func<Player, Dictionary<string, double>> Of)[] Sources =
    [
        (BonusSource.Alliance, AllianceScienceBonuses.Of),
        (BonusSource.Fortress, FortressBoons.Of),
        (BonusSource.Kingdom, KingdomBonuses.Of),
        (BonusSource.Relic, RelicBuffs.Of),
    ];

    /// <summary>Gives these players what the source gives each of them now, and takes away what it no longer does.</summary>
    public static void Apply(BonusSource source, IEnumerable<Player> players)
    {
        var of = OfSource(source);
        foreach (var player in players.Distinct())
            player.SetBonuses(source, of(player));
    }

    /// <summary>One who joins has what his new alliance gives, one who leaves loses what his old one gave.</summary>
    [On]
    private static void OnMembershipChanged(Player player, MembershipChanged _)
    {
        foreach (var (source, _) in Sources)
            Apply(source, [player]);
    }

    /// <summary>Before the bonuses are pushed, so that a realm saved before a source gave its bonuses gives them too.</summary>
    [LoginPush(LoginOrder.Profile)]
    private static void Refresh(Player player)
    {
        foreach (var (source, _) in Sources)
            Refresh(source, [player]);
    }

    /// <summary>The sample alliances' members, who play from the start, have what their sciences are given.</summary>
    [Seed(SampleAlliances.SeedOrder + 8)]
    private static void SeedSciences(Realm realm) => Refresh(BonusSource.Alliance, realm.AllAlliances().SelectMany(realm.MembersOf));

    /// <summary>The kings and post holders of the kingdoms that are there from the start have what their posts give.</summary>
    [Seed(Territories.SeedOrder + 21)]
    private static void SeedPosts(Realm realm) =>
        Refresh(BonusSource.Kingdom, realm.AllKingdoms().SelectMany(kingdom => KingdomBonuses.HoldersOf(realm, kingdom)));

    /// <summary>The sample alliances' members have what their fortresses give from the start.</summary>
    [Seed(Territories.SeedOrder + 22)]
    private static void SeedFortresses(Realm realm) => Refresh(BonusSource.Fortress, realm.AllAlliances().SelectMany(realm.MembersOf));

    /// <summary>Sets the source's bonuses with nothing pushed, as the login and the seeding do before the bonuses go out.</summary>
    private static void Refresh(BonusSource source, IEnumerable<Player> players)
    {
        var of = OfSource(source);
        foreach (var player in players.Distinct())
            player.State<BonusState>().Sources[source] = of(player);
    }

    private static Func<Player, Dictionary<string, double>> OfSource(BonusSource source) =>
        Array.Find(Sources, entry => entry.Source == source).Of;
}
