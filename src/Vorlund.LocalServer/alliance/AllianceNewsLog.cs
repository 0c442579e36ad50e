namespace Vorlund.LocalServer;

/// <summary>Keeps the alliance's news, and tells the members of it.</summary>
public static class AllianceNewsLog
{
    public const int Fight = 1, Declaration = 2, Membership = 3;

    private const int RecordsModule = 10034;
    private const int NewsRecord = 5;
    private const int Kept = 30;

    /// <summary>Adds a line and pushes the news to every member.</summary>
    public static void Tell(this Realm realm, Alliance alliance, int color, string textId, params string[] arguments)
    {
        alliance.News.Add(new AllianceNews(color, textId, arguments, realm.Now));
        if (alliance.News.Count > Kept)
            alliance.News.RemoveAt(0);
        foreach (var member in realm.MembersOf(alliance))
            member.PushNews(alliance);
    }

    [LoginPush]
    public static void PushNews(this Player player)
    {
        if (player.Alliance() is { } alliance)
            player.PushNews(alliance);
    }

    /// <summary>Pushes the news, together with the store's records, which share the message.</summary>
    public static void PushRecords(this Player player, Alliance alliance) => player.PushNews(alliance);

    private static void PushNews(this Player player, Alliance alliance) =>
        player.Push(RecordsModule).List(
            [.. alliance.News.Select(news => new AllianceRecordLine(
                NewsRecord, news.Color, news.TextId, string.Join(':', news.Arguments), news.Time)),
                .. player.Realm.StoreRecords(alliance), .. player.Realm.BattleRecords(alliance)],
            (writer, line) => line.Write(writer));
}
