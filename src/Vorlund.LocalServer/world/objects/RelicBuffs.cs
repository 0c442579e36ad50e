using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>
/// The members of an alliance that holds relics have their buffs for as long as it holds them. Each entry of a relic's row names
/// a buff and its value; the buff's row says which bonus it adds to, or else the bonus is the buff's own id.
/// </summary>
public static class RelicBuffs
{
    /// <summary>What the relics of the player's alliance give him.</summary>
    public static Dictionary<string, double> Of(Player player)
    {
        var (realm, allianceId) = (player.Realm, player.Profile().AllianceId);
        Dictionary<string, double> bonuses = [];
        if (allianceId == 0)
            return bonuses;
        var remains = realm.Tables.Get<RemainRow>();
        foreach (var relic in realm.World().All<MapRelic>().Where(relic => relic.AllianceId == allianceId))
        {
            foreach (var entry in remains[relic.RowId].Buff.Select(entry => entry.Split(',')).Where(parts => parts.Length == 2))
            {
                if (double.TryParse(entry[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                    bonuses.AddBuff(realm, entry[0], value);
            }
        }
        return bonuses;
    }

    /// <summary>Gives the members of these alliances what their relics give them now, and takes away what they no longer do.</summary>
    public static void Apply(Realm realm, params long[] allianceIds) => AllianceBonuses.Apply(
        BonusSource.Relic, allianceIds.Distinct().Select(realm.FindAlliance).OfType<Alliance>().SelectMany(realm.MembersOf));
}
