/*
 * Sends a typed code over HTTP to copy an old account into the present one. A mark in the
 * settings, kept by account, stops a repeat before anything is sent. OnComplete reads the raw
 * reply; on success it passes the same key to Tracking.MarkOnce, closes the dialog and leads back
 * to the login.
 */
namespace Vorlund.Client.Boot;

/// <summary>Copies an old account into the present one, once, by a code.</summary>
public sealed class ViewSeverTranslateLogic : UIViewDataBind
{
    private static long AccountId => ANetModulesDataAtlas.userInfo.tavId;
    /// <summary>
    /// Account 42 gives "42CDKey", so a mark for one account does not stop another.
    /// </summary>
    private static string CopiedKey => $"{AccountId}CDKey";

    protected override void StartEnd()
    {
        this["btn_use"].Button.SetUsable(false);
        this["btn_use"].OnClick(SendGameSeverTranslateForOldPlayer);
        this["name_input"].TextField.OnValueChanged.Add(text => this["btn_use"].Button.SetUsable(text != ""));
    }

    /// <summary>The reply need not be JSON: what counts is the third character after the word "Status".</summary>
    private static bool IsSuccess(string reply) =>
        reply.IndexOf("Status", StringComparison.Ordinal) is >= 0 and var at
            && reply.ElementAtOrDefault(at + "Status\":".Length) == '1';

    private void SendGameSeverTranslateForOldPlayer()
    {
        if (Settings.GetInt(CopiedKey) != 0)
        {
            AGameTools.ShowTip("CDKEY_Repeat");
            return;
        }

        // Escaped because it goes into the query: "a&b" becomes "a%26b" and cannot begin a
        // parameter of its own.
        var code = Uri.EscapeDataString(this["name_input"].TextField.Text);
        AsyncWebHttp.DoUrl(
            $"{AppConfig.GetValue(AppConfig.Key.CopyOldAccountUrl)}tavId={AccountId}&code={code}",
            OnComplete,
            _ => ADebug.LogError("copy account fail"));
    }

    private void OnComplete(WebHttpParam reply)
    {
        // In {"Status":1} the word starts at 2 and the character tested is at 10, the '1'. A reply
        // without the word, or cut off before that place, counts as failed.
        if (!IsSuccess(reply.Text))
        {
            AGameTools.ShowTip("CDKEY_Fail");
            return;
        }

        Tracking.MarkOnce(CopiedKey);
        ADebug.Log("copy account succeed");
        // The dialog may have gone while the request ran; the success message shows either way.
        this.Live()?.Close();
        ACommonDialogUtils.Instance.ShowYesDialog("CDKEY_Success", Global.instance.GoBackLogin);
    }
}
