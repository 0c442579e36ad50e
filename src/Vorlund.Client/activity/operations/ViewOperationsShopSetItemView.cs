/*
 * Lets the player pick a pack's items and sends the picks to the server. Init copies the earlier
 * choice from ViewOperationsShopView into selectId, and each OperationsShopSetItemCell then reads
 * and changes that list through the static instance. Every change reports the new count back
 * through UpdateTip. The confirm button runs SetShopGift, which sends the list and closes the
 * dialog; OnLateUpdate closes it when the sale ends. The static shopItem and activityId must be
 * set before opening.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;
using Choice = Vorlund.Client.Activities.OperationsShopActvtInfo.CanSelectShopItem;

namespace Vorlund.Client.Activities;

/// <summary>
/// The choice of a pack's items: as many as the pack allows, toggled on and off, stored on the server by the confirm. It
/// closes by itself when the sale ends.
/// </summary>
public sealed class ViewOperationsShopSetItemView : UIViewDataBind
{
    public static ViewOperationsShopSetItemView? instance;
    public static OperationsShopItem? shopItem;

    /// <summary>The gift shop whose pack is being chosen for, set with <see cref="shopItem"/>.</summary>
    public static int activityId;
    public static byte result;

    public Node mGrid = null!;
    public Label mTip = null!, mTip2 = null!, tittle = null!;
    public Button mSetBtn = null!;

    public List<Choice> showItems = [];
    /// <summary>
    /// Ids of the choices, not of their items. The cells edit this list directly, so it must stay
    /// the same object while the dialog is open.
    /// </summary>
    public readonly List<int> selectId = [];
    public bool isRecommendGoods;

    /// <summary>Stores the choice as it stands at the tap, and closes without waiting for the answer.</summary>
    public static void SetShopGift()
    {
        if (instance.Live() is not { } open || shopItem is null)
            return;
        // Copied before sending, because closing the dialog clears selectId and the writer below
        // should not depend on when it runs.
        var chosen = open.selectId.ToArray();
        var (goodsId, activity) = (shopItem.geItem.id, activityId);
        ANetManager.SocketGameSend(INSTRUCTION_ACTIVITY_OPERATIONS_SHOP_SET_GIFT, stream =>
        {
            stream.WriteInt32(activity);
            stream.WriteString16(goodsId);
            // The count goes ahead of the ids: choices 7 and 9 are written as 2, 7, 9. The order
            // of the fields is the message format.
            stream.WriteInt32(chosen.Length);
            foreach (var id in chosen)
                stream.WriteInt32(id);
        });
        AUIManager.CloseDialog(ViewOperationsShopView.ChoiceView);
    }

    public void Init()
    {
        // A copy, so toggling here leaves the shop's own list alone. It is filled before the cells
        // are made, since each cell looks itself up in it to draw its mark.
        selectId.Clear();
        selectId.AddRange(ViewOperationsShopView.hasSelectShopItemId);
        showItems = ViewOperationsShopView.canSelectShopItem;
        GameUtility.SetList<OperationsShopSetItemCell>(showItems.Count, mGrid, mGrid.Children[0], (cell, index) =>
        {
            cell.Node.SetActive(true);
            cell.SetData(showItems[index], UpdateTip);
        });
        AGameTools.AddListener(mSetBtn, SetShopGift);
        tittle.Text = AGameTools.GetStringContentFormat(shopItem?.geItem.name ?? "");
        // Each cell has already reported the count, but with no items on offer this is the only
        // call that fills the tips.
        UpdateTip(AGameTools.NumTotalString(" / ", ViewOperationsShopView.SelectLimit, selectId.Count),
            AGameTools.GetStringContentFormat("activity_optimization_33", ViewOperationsShopView.SelectLimit));
    }

    public void UpdateTip(string count, string limit) => (mTip.Text, mTip2.Text) = (count, limit);

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ACTIVITY_OPERATIONS_SHOP_SET_GIFT)]
    public static void ShopGiftHandler(NetStream stream)
    {
        result = stream.ReadByte();
        ADebug.Log("[ShopGiftHandler responsed]  result : {0}", result);
    }

    /// <summary>
    /// The answer changes nothing on screen, as the dialog closes when the choice is sent.
    /// </summary>
    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ACTIVITY_OPERATIONS_SHOP_SET_GIFT)]
    public static void ShopGiftHandlerDoEvent()
    {
    }

    protected override void OnCreate()
    {
        // Must come before Init: the cells find the list of choices through instance.
        instance = this;
        base.OnCreate();
        Init();
        WhenDestroyed(selectId.Clear);
    }

    protected override void OnLateUpdate()
    {
        if (isRecommendGoods || shopItem is null)
            return;
        // A null from SecondsUntil compares as false, so the dialog stays open while the time is
        // not known.
        if (Global.SecondsUntil(shopItem.geItem.leftEndTime / 1000) < 1)
        {
            isRecommendGoods = true;
            AUIManager.CloseDialog(ViewOperationsShopView.ChoiceView);
        }
    }
}

/// <summary>An item that may be chosen into a pack, marked while it is chosen. Its picture opens its details with a way to choose it.</summary>
public sealed class OperationsShopSetItemCell : UIViewDataBind
{
    public Label nameTxt = null!;
    public CommonItemRewardCell rewardIcon = null!;
    public Node selectImg = null!;
    public Button detailBtns = null!;

    public Choice? mData;

    public void SetData(Choice choice, Action<string, string>? tip)
    {
        mData = choice;
        // Three parts are required: "1#abc#5" gives item abc and count 5, the first part being
        // ignored. With another shape or an unknown item, the cell returns before its labels and
        // listeners are set.
        if (choice.itemStr.Split('#') is not [_, var id, var count] || ADataAtlasManager.GetDataWithTypeById<Item>(id) is not { } item)
        {
            ADebug.LogWarning("A choice of a pack reads \"{0}\", not a kind, an item and a count.", choice.itemStr);
            return;
        }

        (choice.item, choice.count) = (item, (int)ActivityNumbers.Whole(count));
        rewardIcon.SetData(item, count);
        // The details can only add the item: if it is already chosen, their callback does nothing
        // rather than letting it go.
        rewardIcon.btn?.OnClick.Set(() => AUIManager.ShowItemMoreInfoJackpotSetDialog(item.id, choice.count, Dialog.DefaultState,
            AGameConst.ItemType.props, () => { if (!IsChosen) Toggle(tip); }));
        nameTxt.Text = item.itemName.ToI18NString();
        selectImg.SetActive(IsChosen);
        Tell(tip);
        AGameTools.AddListener(detailBtns, () => Toggle(tip));
    }

    /// <summary>
    /// Null once the dialog is gone; taps are then ignored and the count reads as 0.
    /// </summary>
    private static List<int>? Chosen => ViewOperationsShopSetItemView.instance.Live()?.selectId;

    private bool IsChosen => mData is not null && Chosen?.Contains(mData.id) == true;

    /// <summary>Chooses or lets go of the item; a choice beyond the pack's number is not taken.</summary>
    private void Toggle(Action<string, string>? tip)
    {
        if (mData is null || Chosen is not { } chosen)
            return;
        // Remove both tests and takes out. With a limit of 2 and 7 chosen, tapping 9 gives 7 and
        // 9, tapping 11 is refused, and tapping 7 leaves 9.
        if (chosen.Remove(mData.id))
            selectImg.SetActive(false);
        else if (chosen.Count < ViewOperationsShopView.SelectLimit)
        {
            chosen.Add(mData.id);
            selectImg.SetActive(true);
        }
        else
            ADebug.Log("The pack takes no more than {0} choices.", ViewOperationsShopView.SelectLimit);

        Tell(tip);
    }

    private static void Tell(Action<string, string>? tip) =>
        tip?.Invoke(AGameTools.NumTotalString(" / ", ViewOperationsShopView.SelectLimit, Chosen?.Count ?? 0),
            AGameTools.GetStringContentFormat("activity_optimization_33", ViewOperationsShopView.SelectLimit));
}
