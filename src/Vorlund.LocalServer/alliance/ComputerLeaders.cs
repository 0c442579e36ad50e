namespace Vorlund.LocalServer;

/// <summary>
/// A computer-run leader of an alliance that a person plays in issues the leader's office task once none is issued, so that
/// its members have it to work on. It takes the first that the rows let a leader issue, as a leader does through the issue
/// request, at the neighbours' hourly turn (<see cref="ComputerRallies"/>).
/// </summary>
public static class ComputerLeaders
{
    internal static void IssueTasks(Realm realm)
    {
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
