/*
 * Checks a mail address by a code and passes it on as a sign-in. RequestCode asks for the code and
 * starts a countdown that locks the send button; Confirm has the typed code checked, and the
 * dialog closes only if it is accepted. The button needs both canSend and an address, which
 * VertifyBtn weighs after a change to either.
 */
namespace Vorlund.Client.Boot;

/// <summary>Verifies a mail address by a code, and hands it to the account dialog as a sign-in.</summary>
public sealed class MailBindView : UIViewDataBind
{
    private const int cdTime = 10;

    public TextField accountInput = null!;
    public TextField codeInput = null!;
    public Button getVertifyCodeBtn = null!;
    public Label getText = null!;

    private bool canSend;

    public void RequestCode()
    {
        // Tested here as well as in the button, so a call from elsewhere during the countdown
        // sends nothing.
        if (!canSend)
            return;

        AsyncWebHttp.DoUrl(
            Address(AppConfig.Key.GetVertifyCode, "lan", ALocalizeManager.Instance.CurrentLanguageNick),
            _ => ADebug.Log("send success"),
            reply => ADebug.Log("send failed{0}", reply.error));
        AGameTools.ShowTip("join_union_message_sent");
        // Starts without waiting for the reply, so further requests are held back while the first
        // is still under way.
        CountDown(cdTime);
    }

    public void Confirm()
    {
        // Kept from before the request, so an edit made while it runs does not change the address
        // handed on.
        var emailAccount = accountInput.Text;
        if (emailAccount != "" && codeInput.Text != "")
            AsyncWebHttp.DoUrl(Address(AppConfig.Key.VertifyCode, "vcode", codeInput.Text), OnChecked, OnChecked);

        // Serves as both callbacks, so a failed transfer ends in the same tip as a refused code.
        void OnChecked(WebHttpParam reply)
        {
            // The error is tested first, so only a reply that came through is parsed; status 0
            // means accepted.
            var isVerified = reply.error is null && JsonText.Parse(reply.Text).IntAt("status") == 0;
            AGameTools.ShowTip(isVerified ? "Verified" : "msg_bind_valid_fail");
            if (!isVerified)
                return;

            if (ViewAccountManagementLogic.Instance is not null)
                ViewAccountManagementLogic.LoginGoogleCallback("uid" + emailAccount, emailAccount);
            this.Live()?.Close();
        }
    }

    protected override void StartEnd()
    {
        accountInput.OnValueChanged.Add(_ => VertifyBtn());
        // Zero sets the label and canSend at once and starts no timer.
        CountDown(0);
    }

    private string Address(string configKey, string name, string value) =>
        GameUtils.MergeHttpParam(
            AppConfig.GetValue(configKey), "appId", SDKMsg.Instance.AppId, "account", accountInput.Text, name, value);

    private void VertifyBtn() => getVertifyCodeBtn.SetUsable(canSend && accountInput.Text != "");

    private void CountDown(int seconds)
    {
        canSend = seconds == 0;
        // The label runs one behind the count: 10 shows as 9, and 1 shows as 0 for the last
        // second.
        getText.Text = canSend ? "sendOut".ToI18NString() : $"{seconds - 1}";
        VertifyBtn();
        if (!canSend)
            CallLater(() => CountDown(seconds - 1), 1);
    }
}
