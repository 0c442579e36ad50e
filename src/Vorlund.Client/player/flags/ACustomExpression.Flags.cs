/*
 * Forwards a command to ChangeFlag, which acts on the current way and selectId.
 */
namespace Vorlund.Client.Expr;

// The flag chooser.
public static partial class ACustomExpression
{
    [Command]
    public static void ExecuteReplaceCountry() => ViewCountryFlagLogic.ChangeFlag();
}
