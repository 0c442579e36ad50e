using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>A kingdom's post, with what it adds to or takes from its holder, each entry as "buff:value".</summary>
public sealed record GovernmentpostRow(List<string> Buff) : Row;

/// <summary>
/// The holder of a kingdom's post has what its row gives him, for as long as he holds it: the king, who is the alliance's
/// leader, the officials whom he appoints, and the prisoners, whose posts take away. A buff's row says which bonus it adds to,
/// or else the bonus is the buff's own id.
/// </summary>
public static class KingdomBonuses
{
    /// <summary>The post that the player holds in some kingdom, or none.</summary>
    public static string? PostOf(Player player)
    {
        if (Kingdoms.IsKing(player))
            return Kingdoms.KingPost;
        return player.Realm.AllKingdoms().Select(kingdom => kingdom.Posts.GetValueOrDefault(player.Id))
            .FirstOrDefault(post => post is not null);
    }

    /// <summary>What the player's post gives him.</summary>
    public static Dictionary<string, double> Of(Player player)
    {
        Dictionary<string, double> bonuses = [];
        if (PostOf(player) is not { } post || player.Realm.Tables.Get<GovernmentpostRow>().Find(post) is not { } row)
            return bonuses;
        foreach (var entry in row.Buff.Select(entry => entry.Split(':')).Where(parts => parts.Length == 2))
        {
            if (double.TryParse(entry[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                bonuses.AddBuff(player.Realm, entry[0], value);
        }
        return bonuses;
    }

    /// <summary>Gives these players what their posts give them now, and takes away what they no longer do.</summary>
    public static void Apply(params Player?[] players) => AllianceBonuses.Apply(BonusSource.Kingdom, players.OfType<Player>());

    /// <summary>The king of the alliance's kingdom and every holder of one of its posts.</summary>
    public static IEnumerable<Player> HoldersOf(Realm realm, Kingdom kingdom) =>
        kingdom.Posts.Keys.Select(realm.FindPlayer).Append(realm.FindAlliance(kingdom.AllianceId) is { } alliance
            ? realm.LeaderOf(alliance) : null).OfType<Player>();
}
