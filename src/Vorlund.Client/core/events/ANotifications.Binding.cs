/*
 * Reacts to the server-style result byte of a social account binding. Listeners hear the raw value
 * first; zero then leads to ConfirmBinding, and any other value is only logged. The buttons, the
 * friend request and the NewsService building are refreshed after either outcome.
 */
namespace Vorlund.Client.Core;

public static partial class ANotifications
{
    private const byte Bound = 0;

    public static event Action<byte>? OnBindResultReceivedEvent;

    /// <summary>Announces the result of binding a social account, then refreshes what shows the binding.</summary>
    public static void OnBindResultReceived(byte result)
    {
        // A handler that throws here ends the method, so the confirmation and the refreshes below
        // do not run.
        OnBindResultReceivedEvent?.Invoke(result);
        if (result == Bound)
            ConfirmBinding();
        else
            ADebug.Log("绑定失败或解绑！");

        ViewExternalAccountLogic.Instance?.UpdateButtons();
        ViewFriendsLogic.UpdateButtons();
        ViewFriendsLogic.RequestInvitalbeFriends();
        CityMapManager.UpdateBuild("NewsService");
    }

    private static void ConfirmBinding()
    {
        ADebug.Log("绑定成功！");
        ACommonDialogUtils.Instance.ShowInternationalTip("msg_bind_succeed");
        AUIManager.CloseDialog("facebook_Invitation");
        AUIManager.CloseDialog("facebook_binding");
        Tracking.TrackMilestone(AdjustManager.TraceEvent_BindFacebookAccount, FacebookLogEvent.AppEventName.BindFacebookAccount);
    }
}
