using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>
/// The boons of an alliance's fortress, its level's figures in percent, for as long as it stands: the first raises the land's
/// tax (<see cref="TerritoryTaxes.TaxBoon"/>), the second every member's gathering speed and the fourth the share of his
/// depot's figures that it protects on top of them.
/// </summary>
public static class FortressBoons
{
    private const int Gathering = 1, Protection = 3;

    /// <summary>A figure of the fortress's level as a share, 0 where it has none or no fortress stands.</summary>
    public static double Figure(Realm realm, MapAllianceFortress? fortress, int index) =>
        fortress is not null
        && realm.Tables.Get<AllianceBuildingLevelRow>().Find($"{fortress.Key}{fortress.Level}")?.ParamList?.ElementAtOrDefault(index) is { } text
        && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var percent) ? percent / 100 : 0;

    /// <summary>What the fortress of the player's alliance gives him.</summary>
    public static Dictionary<string, double> Of(Player player)
    {
        var fortress = player.Profile().AllianceId == 0 ? null : player.Realm.World().FortressOf(player.Profile().AllianceId);
        if (fortress is null)
            return [];
        return new()
        {
            [BonusId.GatherSpeed] = Figure(player.Realm, fortress, Gathering),
            [BonusId.Protection] = Figure(player.Realm, fortress, Protection),
        };
    }

    /// <summary>Gives every member what the alliance's fortress gives now: once placed, at each level, and none once taken back.</summary>
    public static void Apply(Realm realm, Alliance alliance)
    {
        foreach (var member in realm.MembersOf(alliance))
            member.SetBonuses(BonusSource.Fortress, Of(member));
    }

    /// <summary>One who joins has his new alliance's, one who leaves loses his old one's.</summary>
    [On]
    private static void OnMembershipChanged(Player player, MembershipChanged _) => player.SetBonuses(BonusSource.Fortress, Of(player));

    /// <summary>Before the bonuses are pushed, so that a realm saved before the fortress gave boons gives them too.</summary>
    [LoginPush(LoginOrder.Profile)]
    private static void Refresh(Player player) => player.State<BonusState>().Sources[BonusSource.Fortress] = Of(player);

    /// <summary>The sample alliances' members have what their fortresses give from the start.</summary>
    [Seed(Territories.SeedOrder + 22)]
    private static void Seed(Realm realm)
    {
        foreach (var member in realm.AllAlliances().SelectMany(realm.MembersOf))
            Refresh(member);
    }
}
