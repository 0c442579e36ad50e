namespace Vorlund.Client.Expr;

// The way to the cross-server events, for the rows that lead there.
public static partial class ACustomExpression
{
    [Command]
    public static void OpenCrossEvents() => ViewMainActivityCenterLogic.OpenEntry(ActivityEntry.CrossServer);
}
