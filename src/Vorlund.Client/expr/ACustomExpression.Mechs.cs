namespace Vorlund.Client.Expr;

// The mech centre's ways in.
public static partial class ACustomExpression
{
    private const int AdvanceTab = 1;

    /// <summary>Turns the mech centre to its advance page, opening the centre first where needed.</summary>
    [Command]
    public static void OpenRobotAdvance()
    {
        if (RobotMainCenterView.instance.Live() is null)
            OpenRobotMain();
        RobotMainCenterView.instance.Live()?.SelectTab(AdvanceTab);
    }
}
