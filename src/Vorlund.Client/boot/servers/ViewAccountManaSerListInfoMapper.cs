/*
 * Fills one row with a server's name and either the account's first role there or a button that
 * offers a new one. The button goes through the dialog of ViewAccountTipsCNRolesLogic, and only
 * its confirmation switches the account to the server.
 */
namespace Vorlund.Client.Boot;

/// <summary>A server with the account's role on it, or with the offer to start one.</summary>
public sealed class ViewAccountManaSerListInfoMapper : ListViewCell
{
    public override void FillData(object data, int cellIndex)
    {
        var server = (ServerListInfo)data;
        // Read once, as Roles looks the list up on every access.
        var roles = server.Roles;
        this["servername"].SetText(server.serverName);
        this["servername2"].SetText(server.serverName);
        // Counts the roles beyond the one shown: three roles give 2.
        this["sameserveraccountnum"].Node.Parent!.SetActive(server.season != ServerListInfo.NoSeason && roles.Count > 1);
        this["sameserveraccountnum"].SetText($"{roles.Count - 1}");
        this["Panel_have"].SetActive(roles.Count > 0);
        this["Panel_add"].SetActive(roles.Count == 0);
        this["btn_add"].OnClick(() => ViewAccountTipsCNRolesLogic.OpenDialog(
            () => AccountSwitch.ToServer(ANetModulesDataAtlas.userInfo.shortID, server.serverId, server.serverIndex), server));
        if (roles is [var role, ..])
        {
            this["player_name"].SetText(role.playerName);
            AGameTools.GetHeadIcon(this["player_head"].Image, role.icon, UserInfo.IconByNumber);
        }
    }
}
