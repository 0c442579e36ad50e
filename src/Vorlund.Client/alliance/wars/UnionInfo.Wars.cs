using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

public sealed partial class UnionInfo
{
    /// <summary>The battles of the last reply.</summary>
    public static readonly List<UnionBattleInfo> battleInfoList = [];

    // The counts of the battles under way, which the server pushes by itself.
    public static readonly List<long> unionNormalBattles = [];
    public static readonly List<int> unionJiJieBattles = [];
    public static int UnionBattleNum;
    public static bool UnionFortressBeAttacked;

    public static void SendGetUnionBattleInfoListMessage() => ANetManager.SocketGameSend(INSTRUCTION_TRADE_UNIONFIGHT);

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_TRADE_UNIONFIGHT)]
    public static void ReadUnionBattleInfoHander(NetStream stream)
    {
        // A refusal empties the list; a reply cut off leaves the battles of the last one.
        if (stream.ReadByte() != 0)
        {
            battleInfoList.Clear();
            return;
        }

        List<UnionBattleInfo> battles = [];
        var whole = UnionBattleInfo.ReadList(stream, battles);
        battleInfoList.Clear();
        battleInfoList.AddRange(battles);
        if (whole)
            OnUserUnionBattleInfoUpdate?.Invoke();
    }
}
