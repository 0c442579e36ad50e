/*
 * Takes an account name and a password typed twice, registers them over HTTP and starts the game
 * with the result. A change in a field is stored first and then goes through Judge, which updates
 * the marks and the confirm button. EnsureReg sends the request, and OnReply either logs in with
 * the credentials from the reply or shows a tip.
 */
using System.Text.RegularExpressions;

namespace Vorlund.Client.Boot;

/// <summary>Registers a new account, and logs in with it.</summary>
public sealed partial class ViewRegLogic : UIViewDataBind
{
    public const string DialogName = "registered_view";

    private const string Registered = "1";
    private const string NameTaken = "-3";

    private string account = "";
    private string password = "";
    private string passwordAgain = "";

    private bool isAccountOk => IsAccountOk(account);

    private bool isPasswordOk => IsPasswordOk(password);

    /// <summary>
    /// Two blank fields match as well; IsComplete relies on the password rule to refuse them.
    /// </summary>
    private bool isPasswordAgainOk => passwordAgain == password;

    private bool IsComplete => isAccountOk && isPasswordOk && isPasswordAgainOk;

    public static bool IsAccountOk(string text) => AccountRule().IsMatch(text);

    public static bool IsPasswordOk(string text) => PasswordRule().IsMatch(text);

    public void EnsureReg()
    {
        // Checked here as well as in the button, so a call from elsewhere sends nothing while a
        // field breaks its rule.
        if (IsComplete)
            QVHttp.SendGetRequest(AppConfig.GetValue(AppConfig.Key.UserServerReg), OnReply, "uname", account, "password", password);
    }

    protected override void StartEnd()
    {
        this["input_account"].TextField.OnValueChanged.Add(text => Judge("panel_judge1", IsAccountOk(account = text)));
        this["input_sure"].TextField.OnValueChanged.Add(text => Judge("panel_judge3", (passwordAgain = text) == password));
        this["inout_passwrod"].TextField.OnValueChanged.Add(text =>
        {
            Judge("panel_judge2", IsPasswordOk(password = text));
            // The repeat is judged again too, since a new password can make or break a match typed
            // earlier.
            Judge("panel_judge3", isPasswordAgainOk);
        });
        SetButton();
    }

    /// <summary>
    /// Six to sixteen letters, digits, Arabic characters, @ or spaces: "abc 12" passes, "abc_12"
    /// fails on the underscore. \z, unlike $, also refuses a line break at the end.
    /// </summary>
    [GeneratedRegex(@"^[0-9a-zA-Z\u0600-\u06FF@ ]{6,16}\z")]
    private static partial Regex AccountRule();

    /// <summary>Printable ASCII without the backslash, and Arabic.</summary>
    [GeneratedRegex(@"^[ -\[\]-~\u0600-\u06FF]{6,16}\z")]
    private static partial Regex PasswordRule();

    private static void OnReply(WebTransfer transfer)
    {
        var reply = transfer.error is null ? JsonText.Parse(transfer.text) : null;
        var status = reply.TextAt("status");
        // The order matters: credentials are adopted only after status "1". If AdoptCredentials
        // returns false, the reply goes on to the tip like a refusal, unless a GeneralTips dialog
        // is already open.
        if (status == Registered && reply is not null && LoginController.AdoptCredentials(reply))
            LogIn();
        else if (!AUIManager.IsDialogOpen(DialogNames.GeneralTips))
            AGameTools.ShowTip(status == NameTaken ? "Account_already_exist" : reply.TextAt("msg") ?? "account_request_failed");
    }

    /// <summary>
    /// Call this only after the credentials are adopted, since the game is started without being
    /// given a name or password.
    /// </summary>
    private static void LogIn()
    {
        ACommonDialogUtils.Instance.ShowTip("regist".ToI18NString() + "success".ToI18NString());
        AUIManager.CloseDialog(DialogName);
        AUIManager.CloseDialog(ViewLoginLogic.DialogName);
        LoginManager.StartGameWithCurrentCredentials();
        WaitingSpinner.Hide();
    }

    /// <summary>
    /// Turns the mark on and shows just one of its two signs. The caller must have stored the new
    /// text already, because SetButton judges the fields and not the value passed here.
    /// </summary>
    private void Judge(string markKey, bool holds)
    {
        var mark = this[markKey].Node;
        mark.SetActive(true);
        mark.Find("right")!.SetActive(holds);
        mark.Find("wrong")!.SetActive(!holds);
        SetButton();
    }

    private void SetButton() => this["Btn_sure"].Button.SetUsable(IsComplete);
}
