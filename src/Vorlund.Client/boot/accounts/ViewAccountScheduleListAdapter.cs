/*
 * Supplies the short role list of a sign-in and draws the fields that role cells have in common.
 * The management list's cell builds on the same mapper and calls FillData before adding its own
 * parts.
 */
namespace Vorlund.Client.Boot;

/// <summary>The strongest few roles of the sign-in.</summary>
public sealed class ViewAccountScheduleListAdapter : ItemsAdapter<AcconutInfo>
{
    private const int MostShown = 3;

    /// <summary>
    /// Sorting yields a new sequence, so the shared roleInfos keeps its order.
    /// </summary>
    protected override IEnumerable<AcconutInfo> LoadItems() =>
        ViewAccountScheduleLogic.roleInfos.OrderByDescending(role => role.fightInfo).Take(MostShown);
}

/// <summary>A role in a list.</summary>
public class ViewAccountScheduleCellMapper : ListViewCell
{
    public override void FillData(object data, int cellIndex)
    {
        var role = (AcconutInfo)data;
        this["info_player_name"].SetText(role.playerName);
        this["info_server_name"].SetText(role.serverName);
        this["info_fight_name"].SetText($"{role.fightInfo}");
        this["info_castle_level"].SetText($"{role.cityLevel}");
        AGameTools.GetHeadIcon(this["player_head"].Image, role.icon, UserInfo.IconByNumber);
    }
}
