namespace Vorlund.Client.Expr;

// The world popup's button of the staff tool, which shows only while the client's staff setting is on.
public static partial class ACustomExpression
{
    [Command]
    public static bool IsStaffTool() => GSToolsManager.IsEnabled;

    /// <summary>The staff tool acts for the owner of the tapped city from now on.</summary>
    [Command]
    public static void Stand() => ViewWorldObjectLogic.Instance?.Stand();
}
