using static Vorlund.Client.Alliances.ViewUnionGiftLogic;

namespace Vorlund.Client.Alliances;

public sealed partial class UnionInfo
{
    public readonly UnionGiftSet unionGiftSet = new();

    /// <summary>The gifts in state 0 that the player has not opened.</summary>
    public int CountUnopenedGifts() => GetUserSelf()?.memberGift.gotGifts is { } opened
        ? unionGiftSet.gifts.Count(gift => gift.state == 0 && !UnionUtility.ContainsOpenedItem(opened, gift, out _))
        : 0;

    /// <summary>
    /// Opens the chests chosen since the last open was sent, taken as the request is sent rather than when its turn comes.
    /// Read later, a second open queued behind the first found the choice emptied by the first one's push and asked for
    /// nothing; and a chest whose open was refused stayed chosen and went along with every later open, which the server
    /// refused for it in turn.
    /// </summary>
    public static void SendGetUnionGift()
    {
        List<UnionGift> chosen = [.. gifts];
        gifts.Clear();
        Send(UnionOperation.OpenGifts, stream =>
        {
            gainedExp = chosen.Sum(gift => ADataAtlasManager.GetDataWithTypeById<Item>(gift.itemId)?.giftpoints ?? 0);
            stream.WriteList(chosen, gift => stream.WriteString16(gift.id));
        });
    }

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
