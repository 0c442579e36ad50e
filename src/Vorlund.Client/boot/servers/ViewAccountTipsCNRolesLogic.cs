/*
 * Opens a dialog with the server's name, where btn_1 only closes and btn_2 closes and passes on
 * the caller's action.
 */
namespace Vorlund.Client.Boot;

/// <summary>Confirms the start of a new role.</summary>
public sealed class ViewAccountTipsCNRolesLogic : UIViewDataBind
{
    public static void OpenDialog(Action onYes, ServerListInfo server)
    {
        var view = AUIManager.Open<ViewAccountTipsCNRolesLogic>("AccountTips_CNRoles");
        view["info_server_name"].SetText(server.serverName);
        view["btn_1"].OnClick(view.Close);
        view["btn_2"].OnClick(() => view.CloseAnd(onYes));
    }
}
