using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>
/// The boons of an alliance's fortress, its level's figures in percent, for as long as it stands: the first raises the land's
/// tax (<see cref="TerritoryTaxes.TaxBoon"/>), the second every member's gathering speed, the third the share of his soldiers
/// who fall with no hospital bed whom his battles wound all the same, and the fourth the share of his depot's figures that it
/// protects on top of them.
/// </summary>
public static class FortressBoons
{
    private const int Gathering = 1, WoundedSaved = 2, Protection = 3;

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
            [BonusId.WoundedSaved] = Figure(player.Realm, fortress, WoundedSaved),
            [BonusId.Protection] = Figure(player.Realm, fortress, Protection),
        };
    }

    /// <summary>Gives every member what the alliance's fortress gives now: once placed, at each level, and none once taken back.</summary>
    public static void Apply(Realm realm, Alliance alliance) => AllianceBonuses.Apply(BonusSource.Fortress, realm.MembersOf(alliance));
}
