using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>
/// Once a commander without an alliance is past the first levels of the centre, a letter recommends an alliance that anybody
/// may join; its body names the alliance field by field, and its join button joins at once.
/// </summary>
public static class AllianceRecommendationMail
{
    /// <summary>What the client files the letter under.</summary>
    public const byte RecommendationMail = 10;

    private const int BeginnerLevels = 3;
    private const string Title = "System_Alliance_Recommend", Wording = "alliance_recommend_mail_text";

    [LoginPush(AfterReply = true)]
    private static void MailOnce(Player player)
    {
        if (!player.State<RecommendationState>().Mailed && player.Alliance() is null
            && player.LevelOf(BuildingKind.Centre) > BeginnerLevels)
            player.MailRecommendation();
    }

    /// <summary>Recommends the open alliance with the most members and room for one more; with none, sends nothing.</summary>
    public static void MailRecommendation(this Player player)
    {
        var realm = player.Realm;
        var alliance = realm.AllAlliances()
            .Where(entry => entry.JoinRule.Length == 0 && entry.Members.Count < realm.Seats(entry))
            .OrderByDescending(entry => entry.Members.Count).FirstOrDefault();
        if (alliance is null)
            return;
        player.State<RecommendationState>().Mailed = true;
        string[] fields =
        [
            $"{alliance.Id}", alliance.Banner, alliance.Name, $"{Alliances.Might(alliance, realm)}",
            string.Create(CultureInfo.InvariantCulture, $"{alliance.Members.Count}/{realm.Seats(alliance)}"), alliance.CountryFlag, Wording,
        ];
        player.Send(new MailLine { Kind = RecommendationMail, Title = Title, Body = string.Join(';', fields) });
    }
}
