using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>An office level: the experience that it takes, and its one-time award of kind, id and count.</summary>
public sealed record AllianceMilitaryRow(int Level, string Experience, List<string> Reward) : Row
{
    public long Needed => long.TryParse(Experience, CultureInfo.InvariantCulture, out var need) ? need : 0;
}

/// <summary>An office task: the progress it needs, its rewards, and whether the leader issues it for the alliance.</summary>
public sealed record AllianceMilitaryTaskRow(int MaxSchedule, bool LeaderRelease, List<string> Reward) : Row;

/// <summary>The effects of an office level, as "effect:value".</summary>
public sealed record AllianceOfficeEffectsRow(List<string>? Effects) : Row;

/// <summary>Every member's office, and the task that each alliance's leader has issued.</summary>
public sealed class AllianceOfficeState
{
    public Dictionary<long, Office> Members { get; set; } = [];
    public Dictionary<long, string> Issued { get; set; } = [];
}

public sealed class Office
{
    public int Level { get; set; } = 1;
    public long Exp { get; set; }
    public List<int> AwardsClaimed { get; set; } = [];
    public long Day { get; set; }
    public Dictionary<string, int> Progress { get; set; } = [];
    public List<string> Claimed { get; set; } = [];
}

/// <summary>
/// A member rises through the alliance's offices with the experience of office tasks: daily tasks of the alliance's life,
/// and one task that the leader issues for everybody. Each office level has an award that its holder claims once. The tasks
/// start afresh each day.
/// </summary>
public static class AllianceOffices
{
    public const string DonateTask = "office_donate", HelpTask = "office_help", StoreTask = "office_store";
    private const string GatherTask = "office_gather", TrainTask = "office_train";

    private const int Issue = 513, Details = 514, ClaimAward = 515, ClaimTask = 516;
    private const int TasksModule = 10123, OfficeModule = 10124, IssuedModule = 10125, IssuableModule = 10126;
    private const int Doing = 0, Done = 1, ClaimedState = 2;
    private const int OneTask = -1;
    private const int NoOffice = 0;
    private const string Experience = "militaryexp", ResetType = "MilitaryTaskResetKey", AwardKind = "office";
    private const string NewDay = "alliance:officeDay";

    /// <summary>
    /// The office level that the player's cards name: none outside an alliance, and the first for a member who has not risen.
    /// </summary>
    public static int OfficeLevelOf(this Realm realm, Player player) => player.Alliance()?.MemberOf(player) is null
        ? NoOffice
        : realm.State<AllianceOfficeState>().Members.GetValueOrDefault(player.Id)?.Level ?? new Office().Level;

    public static Office OfficeOf(this Realm realm, long playerId)
    {
        var all = realm.State<AllianceOfficeState>().Members;
        if (!all.TryGetValue(playerId, out var office))
        {
            all[playerId] = office = new Office { Day = realm.Today };
        }
        if (office.Day != realm.Today)
            (office.Day, office.Progress, office.Claimed) = (realm.Today, [], []);
        return office;
    }

    /// <summary>What the member's office gives of one of its effects, "effect:value" in its row; 0 where it gives none.</summary>
    public static double OfficeEffect(this Player player, string effect) =>
        EffectValue(player.Realm.Tables.Get<AllianceOfficeEffectsRow>("AllianceMilitary")
            .Find($"{player.Realm.OfficeOf(player.Id).Level}")?.Effects, effect);

    /// <summary>
    /// The value of the first line that starts with the effect's name, read as the client reads it: the field after the first
    /// ":", and 0 when that is no number or no line starts so.
    /// </summary>
    public static double EffectValue(IEnumerable<string>? lines, string effect) =>
        lines?.FirstOrDefault(line => line.StartsWith(effect, StringComparison.Ordinal))?.Split(':') is [_, var value, ..]
        && double.TryParse(value, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>Counts toward an office task of the player, or toward the task the leader issued, and tells the player.</summary>
    public static void CountOffice(this Player player, string taskId, int amount)
    {
        if (player.Alliance() is not { } alliance || player.Realm.Tables.Get<AllianceMilitaryTaskRow>().Find(taskId) is not { } row)
            return;
        if (row.LeaderRelease && player.Realm.State<AllianceOfficeState>().Issued.GetValueOrDefault(alliance.Id) != taskId)
            return;
        var office = player.Realm.OfficeOf(player.Id);
        office.Progress[taskId] = Math.Min(row.MaxSchedule, office.Progress.GetValueOrDefault(taskId) + amount);
        player.PushOfficeTasks(alliance, taskId);
    }

    [LoginPush]
    public static void PushOffice(this Player player)
    {
        if (player.Alliance() is not { } alliance)
            return;
        player.PushOfficeTasks(alliance);
        player.PushOfficeLevel();
        if (alliance.MemberOf(player)?.Rank == AllianceMember.Leader)
            player.PushIssuable();
    }

    [LoginPush]
    private static void AwaitNewDay(Player player) => player.Timers.StartUntilMidnight(NewDay);

    /// <summary>At midnight the tasks start afresh: the client hears of it at once, where a task done yesterday stood to claim.</summary>
    [TimerEnd(NewDay)]
    private static void StartNewDay(Player player, RealmTimer timer)
    {
        player.Timers.StartUntilMidnight(NewDay);
        if (player.Alliance() is { } alliance)
            player.PushOfficeTasks(alliance);
    }

    [On]
    private static void OnTroopsCollected(Player player, TroopsCollected collected) =>
        player.CountOffice(TrainTask, (int)Math.Min(int.MaxValue, collected.Troops.Amount));

    [On]
    private static void OnFieldGathered(Player player, FieldGathered gathered)
    {
        if (gathered.Yield.Id == Goods.Food)
            player.CountOffice(GatherTask, (int)Math.Min(int.MaxValue, gathered.Yield.Amount));
    }

    [Instruction(Details)]
    private static void OnDetails(Request request)
    {
        _ = request.OwnAlliance();
        request.Player.PushOffice();
        request.Ok();
    }

    [Instruction(Issue)]
    private static void OnIssue(Request request)
    {
        var taskId = request.String16();
        var alliance = request.OwnAlliance();
        Refusal.Unless(alliance.MemberOf(request.Player)?.Rank == AllianceMember.Leader, "msg_alliance_no_right");
        var row = request.Realm.Tables.Get<AllianceMilitaryTaskRow>()[taskId];
        Refusal.Unless(row.LeaderRelease);
        Refusal.If(HasIssued(request.Realm, alliance), "office_task_issued_already");
        IssueTask(request.Player, alliance, taskId);
        request.Ok();
    }

    public static bool HasIssued(Realm realm, Alliance alliance) => realm.State<AllianceOfficeState>().Issued.ContainsKey(alliance.Id);

    /// <summary>The tasks that a leader may issue for the whole alliance.</summary>
    public static IEnumerable<string> IssuableTasks(Realm realm) =>
        realm.Tables.Get<AllianceMilitaryTaskRow>().Where(row => row.LeaderRelease).Select(row => row.Id);

    /// <summary>Sets the leader's task for the alliance; the other members hear that it was issued.</summary>
    public static void IssueTask(Player leader, Alliance alliance, string taskId)
    {
        leader.Realm.State<AllianceOfficeState>().Issued[alliance.Id] = taskId;
        foreach (var member in leader.Realm.MembersOf(alliance))
        {
            member.PushOfficeTasks(alliance);
            if (member.Id != leader.Id)
                member.Push(IssuedModule).String16(taskId);
        }
    }

    [Instruction(ClaimAward)]
    private static void OnClaimAward(Request request)
    {
        var level = request.Int32();
        _ = request.OwnAlliance();
        var office = request.Realm.OfficeOf(request.Player.Id);
        Refusal.Unless(level >= 1 && level <= office.Level && !office.AwardsClaimed.Contains(level), "office_award_claimed");
        var rewards = Goods.Parse(request.Realm.Tables.Get<AllianceMilitaryRow>()[$"{level}"].Reward);
        office.AwardsClaimed.Add(level);
        request.Player.Grant(rewards);
        // The client answers the claim with the dialog of received items, which lists what this push holds.
        request.Player.ListItems(AwardKind, rewards);
        request.Player.PushOfficeLevel();
        request.Ok();
    }

    [Instruction(ClaimTask)]
    private static void OnClaimTask(Request request)
    {
        var taskId = request.String16();
        var alliance = request.OwnAlliance();
        var realm = request.Realm;
        var row = realm.Tables.Get<AllianceMilitaryTaskRow>()[taskId];
        var office = realm.OfficeOf(request.Player.Id);
        Refusal.Unless(State(office, row) == Done, "office_task_not_done");
        office.Claimed.Add(taskId);
        var rewards = Goods.Parse(row.Reward);
        var experience = rewards.Where(goods => goods.Id == Experience).Sum(goods => goods.Amount);
        request.Player.Grant(rewards.Where(goods => goods.Id != Experience));
        request.Player.ShowRewards(rewards.Where(goods => goods.Id != Experience));
        Rise(realm, office, experience);
        request.Player.PushOfficeTasks(alliance, taskId);
        request.Player.PushOfficeLevel();
        request.Ok();
    }

    /// <summary>Adds office experience, and rises a level each time the next one's need is met.</summary>
    private static void Rise(Realm realm, Office office, long experience)
    {
        office.Exp += experience;
        var levels = realm.Tables.Get<AllianceMilitaryRow>();
        while (levels.Find($"{office.Level + 1}") is { } next && office.Exp >= next.Needed)
            (office.Level, office.Exp) = (office.Level + 1, office.Exp - next.Needed);
    }

    private static int State(Office office, AllianceMilitaryTaskRow row) =>
        office.Claimed.Contains(row.Id) ? ClaimedState : office.Progress.GetValueOrDefault(row.Id) >= row.MaxSchedule ? Done : Doing;

    /// <summary>The member's tasks: the daily ones and the task the leader issued, with the time to the next day.</summary>
    private static void PushOfficeTasks(this Player player, Alliance alliance, string? only = null)
    {
        var realm = player.Realm;
        var office = realm.OfficeOf(player.Id);
        var issued = realm.State<AllianceOfficeState>().Issued.GetValueOrDefault(alliance.Id);
        var tasks = realm.Tables.Get<AllianceMilitaryTaskRow>().Where(row => !row.LeaderRelease || row.Id == issued).ToList();
        var writer = player.Push(TasksModule);
        if (only is not null && tasks.Find(row => row.Id == only) is { } one)
        {
            writer.Int32(OneTask);
            WriteTask(writer, office, one);
        }
        else
        {
            writer.Int32(tasks.Count).String16(ResetType).Int64(realm.Today * 86_400).Int64(86_400).Int64(realm.Present);
            foreach (var row in tasks)
                WriteTask(writer, office, row);
        }
        writer.Int32(tasks.Count(row => State(office, row) == Done));
    }

    private static void WriteTask(WireWriter writer, Office office, AllianceMilitaryTaskRow row) =>
        writer.String16(row.Id).Int32(office.Progress.GetValueOrDefault(row.Id)).Int32(State(office, row));

    private static void PushOfficeLevel(this Player player)
    {
        var office = player.Realm.OfficeOf(player.Id);
        var levels = Enumerable.Range(1, office.Level).ToList();
        player.Push(OfficeModule).Int32(office.Level).Int32(checked((int)office.Exp))
            .List(levels, (writer, level) => writer.Int32(level).Bool(office.AwardsClaimed.Contains(level)))
            .Int32(levels.Count(level => !office.AwardsClaimed.Contains(level)));
    }

    private static void PushIssuable(this Player player) =>
        player.Push(IssuableModule).List(IssuableTasks(player.Realm).ToList(), (writer, id) => writer.String16(id));
}
