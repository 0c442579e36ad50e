using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.World;

/// <summary>Asks the server for the damage ranking of the boss in the open popup, and opens the ranking with the answer.</summary>
public static class WorldBossRankLogic
{
    public const string RankView = "WorldKillBossRank";

    public static readonly WorldBossRankInfo worldBossRankInfo = new();

    private static byte result;

    public static void SendGetWorldBossRank()
    {
        if (WorldBossLogic.Instance?.WorldBoss is { } boss)
            SendGetWorldBossRank(boss);
    }

    /// <summary>The ranking of a boss, by the place of its tile.</summary>
    public static void SendGetWorldBossRank(WorldBaseMonster boss)
    {
        var position = MapTool.Coordinate2Position(boss.linkedTile.tilePos);
        ANetManager.SocketGameSend(INSTRUCTION_WORLDBOSS_RANK, stream => stream.WriteInt32(position));
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_WORLDBOSS_RANK)]
    public static void OnGetWorldBossRankInfoReceived(NetStream stream)
    {
        result = stream.ReadByte();
        if (result == 0)
            worldBossRankInfo.ReadFromNet(stream);
    }

    /// <summary>
    /// A refused request opens nothing, so that no other boss's ranking is shown for this one; the server's refusal says why
    /// in a tip of its own.
    /// </summary>
    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_WORLDBOSS_RANK)]
    public static void OnGetWorldBossRankInfoEvent()
    {
        if (result == 0)
            AGameTools.OpenDiaolg(RankView);
    }
}
