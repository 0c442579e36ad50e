namespace Vorlund.Client.World;

/// <summary>One slot of a garrison or a rally: a troop that has arrived, or a march on its way.</summary>
public sealed partial class ArmyGridMember : INetRecord
{
    public const int Unresolved = 0, Arrived = 1, Marching = 2;

    public int type;
    public WorldTroop garrisonInfo = new();
    public WorldExpeditionTroop epeditionQueueInfo = new();
    public UnionBattleInfo? linkBattleInfo;

    public bool isArrived() => type == Arrived;

    public PlayerTroop? GetPlayerArmy() => isArrived() ? garrisonInfo.playerArmy : epeditionQueueInfo.getLeader();

    public PlayerInfo? GetPlayerInfo() => GetPlayerArmy()?.playerInfo;

    public BuildingTimer GetBuildTimer() => isArrived() ? garrisonInfo.countdownInfo : epeditionQueueInfo.countdownInfo;

    public void ReadFromNet(NetStream stream)
    {
        type = stream.ReadInt32();
        if (isArrived())
            garrisonInfo.ReadFromNet(stream);
        else
            epeditionQueueInfo.ReadFromNet(stream);
    }
}
