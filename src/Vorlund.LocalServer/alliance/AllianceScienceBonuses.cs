using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>
/// The members of an alliance have what its sciences give, by the level that each has reached: the second entry of the
/// level's buff list is the bonus, added to the one that the first names. The seats that some sciences add are the
/// alliance's, not a member's (<see cref="AllianceScience.ScienceSeats"/>).
/// </summary>
public static class AllianceScienceBonuses
{
    /// <summary>The share by which each help from an ally saves more time.</summary>
    public const string HelpTime = "helpTime";

    private const string Seats = "unionMembers";

    /// <summary>What the sciences of the player's alliance give him.</summary>
    public static Dictionary<string, double> Of(Player player)
    {
        Dictionary<string, double> bonuses = [];
        if (player.Alliance() is not { } alliance)
            return bonuses;
        var upgrades = player.Realm.Tables.Get<TechupgradeRow>();
        foreach (var (id, progress) in player.Realm.SciencesOf(alliance).Sciences.Where(entry => entry.Value.Level > 0))
        {
            if (upgrades.Find($"{id}_{progress.Level}") is not { BuffList: [var bonus, var text, ..] } || bonus == Seats
                || !double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                continue;
            bonuses[bonus] = bonuses.GetValueOrDefault(bonus) + value;
        }
        return bonuses;
    }

    /// <summary>Gives every member what the alliance's sciences give now.</summary>
    public static void Apply(Realm realm, Alliance alliance) => AllianceBonuses.Apply(BonusSource.Alliance, realm.MembersOf(alliance));
}
