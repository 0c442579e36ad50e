/*
 * Files letters into a player's mail box through Mail's File, so that they wait there for a login
 * to carry them. Seeding gives each player who is not a neighbour the welcome and then runs the
 * same check that later logins run. That check reads and moves the time kept in the player's
 * Correspondence, which spaces the letters out.
 */
using System.Text.Json.Nodes;

namespace Vorlund.LocalServer;

/// <summary>When the last letter is the newer one.</summary>
public sealed class Correspondence
{
    public long LastLetterAt { get; set; }
}

/// <summary>
/// A new commander finds a welcome with a gift in the mail box, and now and then a neighbour writes to the members of an alliance,
/// or to those who have none, to win them.
/// </summary>
internal static class NeighbourLetters
{
    private const int HoursBetweenLetters = 8;
    private const int WrittenByPlayer = 1;

    private static readonly MailGift[] WelcomeGifts =
        [new("resources", Goods.Food, 20_000), new("resources", Goods.Metal, 20_000), new("item", "march_acc_50", 2)];

    private static readonly (string Title, string Words)[] Letters =
    [
        ("Gathering on our land", "Send your gatherers to the fields inside our borders, where our towers watch over them."),
        ("Rebels in the north", "Rebel camps are gathering north of the lakes. Scout them before you attack, and go in strength."),
        ("Help each other", "Ask for help with every upgrade. Each tap from a friend takes minutes off the timer."),
        ("Shields before sleep", "Raise a shield before you log off. Raiders watch for cities that are left open at night."),
    ];

    private static readonly (string Title, string Words) Recruiting =
        ("We are recruiting", "Active commanders are always welcome among us. Ask in world chat, and we will answer.");

    [Seed(SampleAlliances.SeedOrder + 2)]
    private static void Welcome(Player player)
    {
        if (player.Kind == AccountKind.Neighbour)
            return;
        player.File(new MailLine
        {
            Kind = Mail.SystemMail,
            Title = "mail_welcome_title",
            Body = "mail_welcome_text",
            Gifts = [.. WelcomeGifts],
        });
        // Set back by the whole interval, so the check below finds exactly 28,800 seconds gone,
        // which is not less than the limit, and the first letter follows the welcome at once.
        player.State<Correspondence>().LastLetterAt = player.Realm.Now - HoursBetweenLetters * TimeSpan.SecondsPerHour;
        WriteIfDue(player);
    }

    [LoginPush(LoginOrder.Summary)]
    private static void WriteIfDue(Player player)
    {
        var realm = player.Realm;
        var letters = player.State<Correspondence>();
        // However long the player was away, one login files at most one letter, for the time then
        // restarts from now.
        if (player.Kind == AccountKind.Neighbour || realm.Now - letters.LastLetterAt < HoursBetweenLetters * TimeSpan.SecondsPerHour)
            return;

        var alliance = player.Alliance() ?? realm.AllAlliances().FirstOrDefault();
        var writer = alliance is null ? null : realm.MembersOf(alliance).FirstOrDefault(member => member.Kind == AccountKind.Neighbour);
        // The time stays as it was, so the next login tries again.
        if (writer is null)
            return;

        var (title, words) = player.Alliance() is null ? Recruiting : Letters[realm.Random.Next(Letters.Length)];
        var notice = new JsonObject
        {
            ["title"] = title,
            ["content"] = words,
            ["unionId"] = alliance!.Id,
            ["iconName"] = alliance.Banner,
            ["type"] = WrittenByPlayer,
        };
        // The title travels inside the JSON body, and the line's own Title stays empty.
        player.File(new MailLine { Kind = Mail.AllianceNotice, MsgType = Mail.MemberNotice, SenderId = writer.Id, Body = notice.ToJsonString() });
        letters.LastLetterAt = realm.Now;
    }
}
