/*
 * Receives the answers that the Java side sends back and turns them into state, events and calls
 * to the views. AndroidCallBack is the main entry: it parses the text, logs it, lets ActOn handle
 * the code, then informs LoginController. A successful login passes through LoginHandler, which
 * fills the account fields declared in the other part of the class. Permission and Google login
 * answers have entries of their own and do not touch those fields.
 */
using System.Text.Json.Nodes;

namespace Vorlund.Client.Boot;

// The maker SDK and the plug-ins answer by calling these methods by name, each with a JSON text.
public sealed partial class SDKMsg
{
    public void AndroidCallBack(string text)
    {
        var json = JsonText.Parse(text);
        // Text without a code reads as 0, which matches none of the QvsdkListener codes: no action
        // follows, but LoginController still hears of it.
        var code = json.IntAt("code") ?? 0;
        // The answer to a login carries the account token, so the log gets the filtered form.
        ADebug.Log("sdk callback, code = {0}, json = {1}", code, json.WithoutSecrets());
        if (LogLineOf(code) is { } line)
        {
            ADebug.Log(line);
        }

        // Must come before LoginController is told, so that after a login the uid and token are
        // already stored when it reacts.
        ActOn(code, json);
        LoginController.Instance.ReceiveSDKResult(code);
    }

    public void LoginHandler(JsonNode? json)
    {
        // The account lies under data, then content. Each field that is missing is overwritten
        // with its empty value, so nothing of an earlier account remains; a missing uid becomes
        // -1.
        var content = GameUtils.GetChildJson(json, "data", "content");
        uid = content.LongAt("uid") ?? NoAccount;
        token = content.TextAt("token") ?? "";
        regData = content.TextAt("reg_date") ?? "";
        ipAddress = content.TextAt("ip") ?? "";
        ADebug.Log("LoginHandler reg_data" + regData);
        // Unlike the fields above, a missing user type keeps the present value.
        userType = content.IntAt("user_type") ?? userType;
        ADebug.Log("SDK userType = " + userType);
    }

    public void PermissionCallBack(string text)
    {
        ADebug.Log("permission callback, json = {0}", text);
        var json = JsonText.Parse(text);
        // Only a granted microphone leads to an action; a refusal or another permission ends here.
        // Off Android the text comes from PluginKits.RequestPermission, which always sends code
        // "0".
        if (json.TextAt("code") == "0" && json.TextAt("permissions") == "android.permission.RECORD_AUDIO")
        {
            // Picks the chat that shall switch to voice input. An open group, with an id other
            // than 0, wins over the channel; next comes the cross-group channel, and the ordinary
            // chat takes the rest.
            if (AChatManager.currentGroupId != 0)
                ViewGroupChatLogic.TurnToVoice();
            else if (AChatManager.channel == AGameConst.ChatChannelType.CROSS_GROUP)
                TeamChatLogic.TurnToVoice();
            else
                ViewChatLogic.TurnToVoice();
        }
    }

    public void GoogleAuthCallback(string text)
    {
        var json = JsonText.Parse(text);
        ADebug.Log("debug google login callback, json = {0}", json.WithoutSecrets());
        ADebug.Log("google login callback, json = {0}", json.WithoutSecrets());
        // The "type" field decides: "FirebaseUser" is a finished login, "loginFailed" is logged,
        // and other types are ignored.
        if (json.TextAt("type") == "FirebaseUser")
        {
            ViewAccountManagementLogic.LoginGoogleCallback(json.TextAt("uid") ?? "", json.TextAt("email") ?? "");
            Tracking.TrackOnce("SignUpGP");
            Tracking.Track("LoginGP");
            Tracking.TrackOnce("SignUpUsername");
            Tracking.Track("LoginUsername");
        }
        else if (json.TextAt("type") == "loginFailed")
        {
            ADebug.Log("google loginfailedmessage callback, json = {0}", json.TextAt("message"));
        }
    }

    /// <summary>
    /// Gives null for codes that get no extra line, such as the logout codes. Some codes share a
    /// line, so a cancelled login reads as ACTION_LOGIN_FAIL; the number logged before it tells
    /// them apart.
    /// </summary>
    private static string? LogLineOf(int code) => code switch
    {
        QvsdkListener.ACTION_INIT_SUCCESS => "SDK ACTION_INIT_SUCCESS",
        QvsdkListener.ACTION_INIT_FAIL => "SDK ACTION_INIT_FAIL",
        QvsdkListener.ACTION_LOGIN_SUCCESS => "SDK ACTION_LOGIN_SUCCESS",
        QvsdkListener.ACTION_LOGIN_FAIL or QvsdkListener.ACTION_LOGIN_CANCEL => "SDK ACTION_LOGIN_FAIL",
        QvsdkListener.ACTION_QUIT_SUCCESS or QvsdkListener.ACTION_QUIT_FAIL or QvsdkListener.ACTION_QUIT_CANCEL =>
            "SDK ACTION_QUIT_SUCCESS || ACTION_QUIT_FAIL || ACTION_QUIT_CANCEL",
        QvsdkListener.ACTION_QUIT_CUSTOM => "SDK ACTION_QUIT_CUSTOM",
        QvsdkListener.ACTION_PAY_FAIL or QvsdkListener.ACTION_PAY_CANCEL => "SDK ACTION_PAY_FAIL || ACTION_PAY_CANCEL",
        QvsdkListener.ACTION_PAY_NOW => "SDK ACTION_PAY_NOW",
        QvsdkListener.ACTION_PAY_SUCCESS => "SDK ACTION_PAY_SUCCESS",
        QvsdkListener.ACTION_PLATFORMACCOUNTSWITCH_SUCCESS => "SDK ACTION_PLATFORMACCOUNTSWITCH_SUCCESS",
        QvsdkListener.ACTION_PLATFORMACCOUNTSWITCH_FAIL or QvsdkListener.ACTION_PLATFORMACCOUNTSWITCH_CANCEL =>
            "SDK ACTION_PLATFORMACCOUNTSWITCH_FAIL || ACTION_PLATFORMACCOUNTSWITCH_CANCEL",
        _ => null,
    };

    /// <summary>
    /// The reserve is the callback's "data" text and goes to the same PayFail that IapTest calls
    /// when the player declines.
    /// </summary>
    private static void OnPayFailed(string reserve)
    {
        Tracking.Track("PayFail");
        ADebug.Log("pay callback, reserve = {0}", reserve);
        ExchangeController.PayFail(reserve);
    }

    private void ActOn(int code, JsonNode? json)
    {
        // Codes without a case, for example a failed login or an account switch, change nothing
        // here and are left to LoginController.
        switch (code)
        {
            case QvsdkListener.ACTION_INIT_SUCCESS:
                // Read through IsInit; neither a later ACTION_INIT_FAIL nor Reset clears it.
                isInit = true;
                break;
            case QvsdkListener.ACTION_LOGIN_SUCCESS:
                LoginHandler(json);
                break;
            case QvsdkListener.ACTION_QUIT_CUSTOM:
                BackKey.AskToQuit();
                break;
            // A cancelled payment is treated as a failed one, tracking included.
            case QvsdkListener.ACTION_PAY_FAIL or QvsdkListener.ACTION_PAY_CANCEL:
                OnPayFailed(json.TextAt("data") ?? "");
                break;
            case QvsdkListener.ACTION_PAY_SUCCESS:
                // Only raises the event; no goods are granted here.
                EventDispatcher.TriggerEvent(VX3EventName.PaySuccess);
                break;
        }
    }
}
