/*
 * Fills the gift dialog's list with the alliance's chests and draws the row of a chest.
 * ViewUnionGiftLogic takes its empty notice and its clear of all from the same Listed method, so
 * both agree with the rows. A row remembers the chest it was last filled with. Its buttons put
 * that chest into the static selection of ViewUnionGiftLogic before they send, and that class's
 * timer handler finds the row by the chest's id to rewrite the time.
 */
namespace Vorlund.Client.Alliances;

/// <summary>The chests that are listed: all but those of state 2 and those that the player has cleared.</summary>
public sealed class ViewUnionGiftAdapter : ItemsAdapter<UnionGift>
{
    public static List<UnionGift> Listed()
    {
        // A player without a member record counts as having opened nothing.
        var opened = UnionInfo.UserUnion.GetUserSelf()?.memberGift.gotGifts ?? [];
        return [.. UnionInfo.UserUnion.unionGiftSet.gifts.Where(gift => gift.state != 2 && !UnionUtility.ContainsClearedItem(opened, gift, out _))];
    }

    protected override IEnumerable<UnionGift> LoadItems() => Listed();
}

/// <summary>A chest: what it is and its time, with an open button; once opened or expired, what it gave and a clear button.</summary>
public sealed class ViewUnionGiftMapper : ListViewCell
{
    public UnionGift? unionGift;

    public override void FillData(object data, int cellIndex)
    {
        var gift = unionGift = (UnionGift)data;
        var item = ADataAtlasManager.GetDataWithTypeById<Item>(gift.itemId);
        SoldierHelper.SetI18NName(this["uniongiftname"].Text, item?.itemName ?? gift.itemId);
        var record = UnionInfo.UserUnion.GetUserSelf()?.memberGift.gotGifts.Find(got => got.giftId == gift.id);
        var opened = record is not null;
        var expired = gift.state == 1;
        this["panel_open"].SetActive(!opened && !expired);
        this["panel_clear"].SetActive(opened || expired);
        this["panel_clear"].Node.FindDescendant("expired")?.SetActive(expired);
        // The first entry of the record stands for what the chest gave. Without a record, or with
        // an empty list, this is null and the icon below falls back to the chest's own item.
        var received = record?.giftList is [var first, ..] ? ADataAtlasManager.GetDataWithTypeById<Item>(first) : null;
        // Expiry outranks opening: a chest of state 1 that the player has opened still hides its
        // contents and shows the expired mark.
        var showContents = opened && !expired;
        this["text_item1"].SetActive(showContents);
        this["text_item2"].SetActive(showContents);
        if (showContents)
        {
            this["text_item1"].SetText($"{received?.itemName.ToI18NString() ?? ""} * 1");
            this["text_item2"].SetText($"{"giftpoints".ToI18NString()} * {item?.giftpoints ?? 0}");
        }
        var face = this["face_value"];
        face.SetActive(opened && received is { numberSign: not 0 });
        if (opened && received is not null)
            AGameTools.SetFaceValue(received, face.Text, face.Node);
        var shown = opened && received is not null ? received : item;
        SoldierHelper.SetIcon(this["icon"].Image, shown?.iconId);
        if (shown is not null && CommonItemRewardCell.QualityOf(shown) is { } quality)
            SoldierHelper.SetIcon(this["icon_bg"].Image, quality.bottom);
        this["time"].Node.Parent?.SetActive(!expired);
        // Fractions are dropped and the time stops at zero: 59.9 is written as 59 seconds, -2.5 as
        // 0.
        if (gift.timer.linkTimer is { } timer)
            this["time"].SetText(VLTime.SecondsAsFormattedString(Math.Max(0, (long)timer.leftSeconds)));
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "Btn_open":
                element.OnClick(OpenGift);
                break;
            case "Btn_clear":
                element.OnClick(ClearGift);
                break;
        }
    }

    private void OpenGift()
    {
        if (unionGift is null)
            return;
        ViewUnionGiftLogic.gifts.Add(unionGift);
        UnionInfo.SendGetUnionGift();
    }

    /// <summary>Sends this chest alone: one cleared before it needs no second clearing.</summary>
    private void ClearGift()
    {
        if (unionGift is null)
            return;
        // ClearAll leaves this flag true, so it is lowered before the send, and the list is
        // emptied so that no chest chosen earlier goes along.
        ViewUnionGiftLogic.deleteAll = false;
        ViewUnionGiftLogic.ready2DeleteGifts.Clear();
        ViewUnionGiftLogic.ready2DeleteGifts.Add(unionGift);
        UnionInfo.SendDeleteUnionGift();
    }
}
