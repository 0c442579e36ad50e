namespace Vorlund.Client.Boot;

/// <summary>Sign-in with Apple, on the devices that have it.</summary>
public sealed class SignWithApppleManager : OstraSingleton<SignWithApppleManager>
{
    public bool PlatformSupport => OutsideServices.Phone.SupportsAppleSignIn;

    /// <summary>Answers with the success, the user's id, and the mail address or else the id again.</summary>
    public void Login(Action<bool, string, string> onResult) => OutsideServices.Phone.SignInWithApple(
        (id, email) => MainThread.Post(() => onResult(id is not null, id ?? "", string.IsNullOrEmpty(email) ? id ?? "" : email)));

    protected override void OnCreate() => ADebug.Log("SignWithApppleManager init, supported: {0}", PlatformSupport);
}
