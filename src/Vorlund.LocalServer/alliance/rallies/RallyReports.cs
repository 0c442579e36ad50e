namespace Vorlund.LocalServer;

/// <summary>The battles of the alliances' rallies, which their members read in the list of war reports.</summary>
public sealed class RallyReportBook
{
    /// <summary>By alliance id, the oldest first.</summary>
    public Dictionary<long, List<AllianceRecordLine>> Reports { get; set; } = [];
}

public static class RallyReports
{
    private const int BattleRecord = 3, RallyBattle = 1;
    private const int Kept = 30;

    /// <summary>A boss or a neutral city has no alliance, and goes by the text of its name.</summary>
    private const string NoAlliance = "---";

    public static IEnumerable<AllianceRecordLine> BattleRecords(this Realm realm, Alliance alliance) =>
        realm.State<RallyReportBook>().Reports.GetValueOrDefault(alliance.Id) ?? [];

    /// <summary>A rally's battle goes into the records of both alliances.</summary>
    [On]
    internal static void Record(Player leader, BattleFought fought)
    {
        var realm = leader.Realm;
        var rally = realm.AttackOf(leader, fought.Battle);
        if (rally is null)
            return;
        TellMembers(realm, rally, fought);
        if (realm.FindAlliance(rally.AllianceId) is not { } attackers)
            return;

        var (defenderTag, defender, defenders) = realm.World().At(rally.Target) switch
        {
            MapCity city when realm.FindPlayer(city.OwnerId) is { } owner =>
                (AllianceBadge.Of(realm, owner.Profile().AllianceId).Tag, owner.Name, owner.Alliance()),
            MapMonster monster => (NoAlliance, monster.Row(realm).Name, null),
            MapNeutralCity neutral => (NoAlliance, realm.Tables.Get<NpccityRow>()[neutral.RowId].Cityname, null),
            _ => (NoAlliance, "", (Alliance?)null),
        };
        var line = new AllianceRecordLine(BattleRecord, 0, "",
            string.Join(':', RallyBattle, fought.Battle.AttackerWon ? "true" : "false", attackers.Tag, leader.Name, "", defenderTag, defender),
            realm.Now);
        foreach (var alliance in new[] { attackers, defenders }.OfType<Alliance>().Distinct())
        {
            var reports = realm.State<RallyReportBook>().Reports;
            var kept = reports.TryGetValue(alliance.Id, out var list) ? list : reports[alliance.Id] = [];
            kept.Add(line);
            if (kept.Count > Kept)
                kept.RemoveAt(0);
            foreach (var member in realm.MembersOf(alliance).Where(member => member.IsOnline))
                member.PushNews();
        }
    }
    /// <summary>The members who brought troops fought the battle too: each reads the attacker's report, as the leader does.</summary>
    private static void TellMembers(Realm realm, Rally rally, BattleFought fought)
    {
        foreach (var playerId in rally.Contributions.Keys.Where(playerId => playerId != rally.LeaderId))
        {
            if (realm.FindPlayer(playerId) is { } member)
                member.Send(new MailLine { Kind = Mail.BattleReport, Fight = Reports.Record(realm, fought).For(FightRecord.Attacking) });
        }
    }
}

public sealed partial record MonsterRow
{
    /// <summary>The text id of its name.</summary>
    public string Name { get; init; } = "";
}
