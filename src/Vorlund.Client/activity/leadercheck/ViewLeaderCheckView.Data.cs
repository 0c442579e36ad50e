/*
 * Keeps the server's latest leader assessment in a static field, then, in a separate event step,
 * refreshes the HUD's element and the view if one is live.
 */
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Activities;

/// <summary>The assessment of an alliance's leader, as the server has last sent it.</summary>
public sealed partial class ViewLeaderCheckView
{
    public static LeaderCheckData? leaderCheckData;

    [Net(MOUDLE, DESERIALIZE, ANetCode.NTC_DTCD_LEADER_CHECK_DATA)]
    public static void LeaderCheckDataHandler(NetStream stream)
    {
        ADebug.LogWarning("-------LeaderCheckDataHandler");
        // Stored even while no view is open, so the next one draws from it.
        leaderCheckData = stream.Read<LeaderCheckData>();
    }

    [Net(MOUDLE, DOEVNET, ANetCode.NTC_DTCD_LEADER_CHECK_DATA)]
    public static void LeaderCheckDataHandlerDoEvent()
    {
        ViewHUDLogic.Instance?.RefreshDataBind("leaderCheck");
        instance.Live()?.RefreshView();
    }
}
