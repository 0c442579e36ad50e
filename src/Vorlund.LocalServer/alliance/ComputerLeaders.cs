namespace Vorlund.LocalServer;

/// <summary>
/// A computer-run leader of an alliance that a person plays in issues the leader's office task once none is issued, a while
/// after the realm is made and every hour after that, so that its members have it to work on. It takes the first that the
/// rows let a leader issue, as a leader does through the issue request.
/// </summary>
public static class ComputerLeaders
{
    public const string IssueTimer = "computerLeaderIssue";

    public const long FirstIssueSeconds = 900, IssueSeconds = 3600;

    [Seed]
    private static void Schedule(Realm realm) => realm.Timers.Start(IssueTimer, 0, FirstIssueSeconds);

    /// <summary>A realm that was saved before the leaders issued tasks gets them from the next time that somebody plays.</summary>
    [LoginPush]
    private static void ScheduleIfMissing(Player player)
    {
        if (player.Realm.Timers.Find(IssueTimer, 0) is null)
            Schedule(player.Realm);
    }

    [TimerEnd(IssueTimer)]
    private static void Issue(Realm realm, RealmTimer timer)
    {
        realm.Timers.Start(IssueTimer, 0, IssueSeconds);
        if (AllianceOffices.IssuableTasks(realm).FirstOrDefault() is not { } task)
            return;
        foreach (var alliance in realm.AllAlliances())
        {
            if (AllianceOffices.HasIssued(realm, alliance) || !ComputerRallies.IsPlayedByAPerson(realm, alliance))
                continue;
            if (alliance.Members.Find(member => member.Rank == AllianceMember.Leader) is { } leader
                && realm.FindPlayer(leader.PlayerId) is { Kind: AccountKind.Neighbour } neighbour)
                AllianceOffices.IssueTask(neighbour, alliance, task);
        }
    }
}
