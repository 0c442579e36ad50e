namespace Vorlund.Client.Boot;

/// <summary>Requests to the account and server-list services, for which the player waits.</summary>
internal static class AccountWeb
{
    private const int Attempts = 3;
    private const float PauseSeconds = 1;

    /// <summary>Shows the spinner until the reply has come. After a few failed attempts it gives up, with a tip.</summary>
    public static void Ask(string address, Action<string> onReply, int attempts = Attempts)
    {
        WaitingSpinner.Show();
        AsyncWebHttp.DoUrl(address, OnReply, OnFailure);

        void OnReply(WebHttpParam reply)
        {
            WaitingSpinner.Hide();
            onReply(reply.Text);
        }

        void OnFailure(WebHttpParam reply)
        {
            ADebug.Log("{0} failed: {1}", GameUtils.RedactUrl(address), reply.error);
            if (attempts > 1)
            {
                Tweens.After(PauseSeconds, () => Ask(address, onReply, attempts - 1));
                return;
            }

            WaitingSpinner.Hide();
            ShowFailure();
        }
    }

    public static void ShowFailure() => AGameTools.ShowTip("account_request_failed");

    /// <summary>The configured address with those pairs, followed by the channel and the language.</summary>
    public static string Localized(string configKey, params object[] pairs) => GameUtils.MergeHttpParam(
        AppConfig.GetValue(configKey),
        [.. pairs, "channelId", SDKMsg.Instance.ChannelId, "language", ALocalizeManager.Instance.CurrentLanguageNick]);
}
