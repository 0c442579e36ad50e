namespace Vorlund.Client.Expr;

// The mech centre's ways in.
public static partial class ACustomExpression
{
    private const int AdvanceTab = 1;

    /// <summary>Turns the open mech centre to its advance page.</summary>
    [Command]
    public static void OpenRobotAdvance() => RobotMainCenterView.instance.Live()?.SelectTab(AdvanceTab);
}
