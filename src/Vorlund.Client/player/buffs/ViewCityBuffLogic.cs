/*
 * Fills the buff list when the dialog starts, and reloads it whole on each plunder notification,
 * since the adapter then decides anew whether the allowance row belongs in it.
 */
namespace Vorlund.Client.Player;

/// <summary>Lists the kinds of city buff, with the time that the running ones have left.</summary>
public sealed class ViewCityBuffLogic : UIViewDataBind
{
    public static ViewCityBuffLogic? instance;

    public void RefreashDialog() => this["buff_list"].Inside<ListView>().Reload<ViewCityBuffAdapter>();

    protected override void StartBegin()
    {
        AUIManager.CloseDialog(DialogNames.WorldRingMenu);
        instance = this;
        Dialog.AddBeginClose(_ =>
        {
            ViewConfirmExpeditionLogic.Instance?.RefreshBuff();
            TeamExpitionView.instance.Live()?.AboutBuffAddition();
        });
        ANotifications.onPlunderDataChange += RefreashDialog;
        // Otherwise the notification would keep calling a dialog that has been destroyed.
        WhenDestroyed(() => ANotifications.onPlunderDataChange -= RefreashDialog);
    }

    protected override void StartEnd() => RefreashDialog();
}
