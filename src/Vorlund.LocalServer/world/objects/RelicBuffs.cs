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
    public static void Apply(Realm realm, params long[] allianceIds)
    {
        foreach (var alliance in allianceIds.Distinct().Select(realm.FindAlliance).OfType<Alliance>())
        {
            foreach (var member in realm.MembersOf(alliance))
                Apply(member);
        }
    }

    private static void Apply(Player player) => player.SetBonuses(BonusSource.Relic, Of(player));

    /// <summary>One who joins has his new alliance's, one who leaves loses his old one's.</summary>
    [On]
    private static void OnMembershipChanged(Player player, MembershipChanged _) => Apply(player);

    /// <summary>Before the bonuses are pushed, so that a realm saved before relics gave buffs gives them too.</summary>
    [LoginPush(LoginOrder.Profile)]
    private static void Refresh(Player player) => player.State<BonusState>().Sources[BonusSource.Relic] = Of(player);
}
