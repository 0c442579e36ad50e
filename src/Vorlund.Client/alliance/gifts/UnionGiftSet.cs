using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

/// <summary>The chests that the alliance has earned, and its gift level.</summary>
public sealed class UnionGiftSet : INetRecord
{
    public readonly List<UnionGift> gifts = [];

    /// <summary>The players listed for the reward of the gift level.</summary>
    public readonly List<long> upgradeRewardRoles = [];
    public int level;
    public int exp;

    [Net(MOUDLE, DESERIALIZE, MODULE_UNION_GIFT)]
    public static void UnionGiftUpdate(NetStream stream)
    {
        var set = UnionInfo.UserUnion.unionGiftSet;
        set.ReadFromNet(stream);
        UnionParams.unionGiftUpdateFlag = 1;
        foreach (var gift in set.gifts)
            GameTimerManager.Add(gift.id, gift.timer, GameTimerType.UnionGiftTimer);
    }

    [Net(MOUDLE, DOEVNET, MODULE_UNION_GIFT)]
    public static void UnionGiftUpdate() => UnionInfo.OnUnionGiftDataUpdate?.Invoke(UnionParams.unionGiftUpdateFlag);

    /// <summary>Reads the set whole before it takes any of it, so that one cut off leaves the level and the chests as they were.</summary>
    public void ReadFromNet(NetStream stream)
    {
        var (levelNow, expNow) = (stream.ReadInt32(), stream.ReadInt32());
        var (roles, giftsNow) = (stream.ReadAll(entry => entry.ReadInt64()), stream.ReadAll(NetStreamExtensions.Read<UnionGift>));
        (level, exp) = (levelNow, expNow);
        upgradeRewardRoles.Clear();
        upgradeRewardRoles.AddRange(roles);
        gifts.Clear();
        gifts.AddRange(giftsNow);
    }
}
