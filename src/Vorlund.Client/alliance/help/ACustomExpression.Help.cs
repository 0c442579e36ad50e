namespace Vorlund.Client.Expr;

public static partial class ACustomExpression
{
    /// <summary>Helps with every request of the other members that still takes help.</summary>
    [Command]
    public static void Helpall() => UnionInfo.SendUnionHelpAllMessage(
        string.Join(',', UnionInfo.UserUnion.GetUnionHelperList().Where(request => !request.IsOwn).Select(request => request.id)));
}
