/*
 * Forwards two button commands to ViewCertificationLogic.Instance; while that is null, a press
 * does nothing and raises no error.
 */
namespace Vorlund.Client.Expr;

// The buttons of the phone verification.
public static partial class ACustomExpression
{
    [Command]
    public static void SendVerificationCode() => ViewCertificationLogic.Instance?.SendPhoneBinding();

    [Command]
    public static void MobileVerification() => ViewCertificationLogic.Instance?.SendPhoneVertificationCode();
}
