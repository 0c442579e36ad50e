using static Vorlund.Client.Alliances.ViewUnionGiftLogic;

namespace Vorlund.Client.Alliances;

public sealed partial class UnionInfo
{
    public readonly UnionGiftSet unionGiftSet = new();

    /// <summary>The gifts in state 0 that the player has not opened.</summary>
    public int CountUnopenedGifts() => GetUserSelf()?.memberGift.gotGifts is { } opened
        ? unionGiftSet.gifts.Count(gift => gift.state == 0 && !UnionUtility.ContainsOpenedItem(opened, gift, out _))
        : 0;

    public static void SendGetUnionGift() => Send(UnionOperation.OpenGifts, stream =>
    {
        gainedExp = gifts.Sum(gift => ADataAtlasManager.GetDataWithTypeById<Item>(gift.itemId)?.giftpoints ?? 0);
        stream.WriteList(gifts, gift => stream.WriteString16(gift.id));
    });

    public static void SendGetUnionGiftUpgrade() => Send(UnionOperation.ClaimGiftLevel, _ => gainedExp = 0, onComplete: () =>
    {
        ADebug.Log("SendGetUnionGiftUpgrade message has been send");
        gifts.Clear();
    });

    public static void SendGetUnionGiftPackage() => Send(UnionOperation.ClaimGiftLevel, _ => gainedExp = 0);

    public static void SendDeleteUnionGift() => Send(UnionOperation.ClearGifts, stream =>
    {
        gainedExp = 0;
        stream.WriteList(deleteAll ? canDeleteGifts : ready2DeleteGifts, gift => stream.WriteString16(gift.id));
    });
}
