/*
 * Shows the first-purchase tiers from the FirstCharge record and offers the shop button, the claim
 * button or neither, according to its rewardIndex. StartBegin takes the record and the buttons,
 * then StartEnd sets the buttons, connects the tabs and draws the first tier. SetRewardWithToggle
 * fills the reward slots and stores their ids and counts in two arrays, which the detail buttons
 * read when tapped. While enabled, the panel redraws on each activity detail change.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The first-purchase rewards: four tiers on four tabs, each with the amounts that reach it and up to three rewards. Before a
/// purchase it leads to the shop; once a purchase has reached a tier, it claims that tier; when all is claimed, neither.
/// </summary>
public sealed class ViewFirstChargeLogic : UIViewDataBind, IActivityPanel
{
    public const int Tiers = 4, Slots = 3;
    /// <summary>
    /// Values of rewardIndex outside the tiers: 0 leads to the shop, -1 hides both buttons, and 1
    /// to 4 name the tier that can be claimed.
    /// </summary>
    private const int NothingBought = 0, AllDone = -1;

    public static ViewFirstChargeLogic? instance;

    public FirstCharge? firstCharge;
    public Button? btnGet, btnGoto;
    /// <summary>
    /// Runs parallel to rewardCount, indexed by slot from 0, and belongs to the tier drawn last.
    /// </summary>
    public readonly string[] rewardId = new string[Slots];
    public readonly long[] rewardCount = new long[Slots];

    public static void RefreshView() => instance.Live()?.RefreshDialog();

    public void RefreshDialog() => DrawAgain();

    /// <summary>The rewards of a tier, each "kind#item#count", three at most.</summary>
    public static List<(string Id, string Count)> RewardsOf(string rewards) =>
    [
        .. rewards.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(entry => entry.Split('#'))
            .Where(fields => fields.Length == 3).Select(fields => (fields[1], fields[2])).Take(Slots),
    ];

    /// <summary>
    /// Takes a tier counted from 0. A missing record, or a tier beyond the rewards list, leaves the
    /// slots as they are.
    /// </summary>
    public void SetRewardWithToggle(int tier)
    {
        if (firstCharge is null || tier >= firstCharge.rewards.Count)
            return;
        // Entries without exactly three fields are dropped and later ones move up:
        // "1#77#5,x,1#78#2" fills the first two slots with items 77 and 78 and hides the third.
        var rewards = RewardsOf(firstCharge.rewards[tier]);
        for (var slot = 0; slot < Slots; slot++)
        {
            var n = (slot + 1).ToString(CultureInfo.InvariantCulture);
            var item = slot < rewards.Count ? ADataAtlasManager.GetDataWithTypeById<Item>(rewards[slot].Id) : null;
            // Hides the slot both when the tier has fewer rewards and when the item id is not in
            // the data.
            GetDataBind("itembg" + n)?.SetActive(item is not null);
            if (item is null)
                continue;
            CommonItemRewardCell.ShowItem(item, GetDataBind("itemicon" + n)?.Image, GetDataBind("itembg" + n)?.Image, null,
                GetDataBind("face_value" + n)?.Text, GetDataBind("face_value" + n)?.Node);
            GetDataBind("itemnum" + n)?.SetText(rewards[slot].Count);
            rewardId[slot] = item.id;
            rewardCount[slot] = ActivityNumbers.Whole(rewards[slot].Count);
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ANotifications.onActivityDetailInfoChange += RefreshView;
    }

    protected override void OnDisable()
    {
        // Pairs with OnEnable; without it the static event would go on redrawing a disabled panel.
        ANotifications.onActivityDetailInfoChange -= RefreshView;
        base.OnDisable();
    }

    protected override void StartBegin()
    {
        firstCharge = activityInfo.activityDetailInfoMapper.GetValueOrDefault(ActivityInfo.firstCharge) as FirstCharge;
        btnGet = GetDataBind("btn_get")?.Button;
        btnGoto = GetDataBind("btn_goto")?.Button;
    }

    protected override void StartEnd()
    {
        if (firstCharge is not { } record)
            return;
        var index = record.rewardIndex;
        if (index == NothingBought)
        {
            ShowButtons(goTo: true, get: false);
        }
        else if (index is >= 1 and <= Tiers)
        {
            ShowButtons(goTo: false, get: true);
            AGameTools.AddListener(btnGet, () =>
            {
                // The index counts from 1 and the list from 0: index 2 takes rewards[1], while the
                // request sends 2 itself.
                ViewMainActivityCenterLogic.rewardList = record.rewards[index - 1];
                ViewMainActivityCenterLogic.GetActivityReward(activityInfo.ShownActivityId(record), index, 0);
            });
        }
        else if (index == AllDone)
        {
            ShowButtons(goTo: false, get: false);
        }

        for (var tab = 0; tab < Tiers; tab++)
        {
            // A for loop's variable is shared by its closures, so without this copy each tab would
            // ask for tier 4, which is past the last.
            var tier = tab;
            if (GetDataBind("Toggle_" + (tab + 1).ToString(CultureInfo.InvariantCulture))?.Toggle is not { } toggle)
                continue;
            toggle.OnValueChanged.Set(on =>
            {
                // A tab turning off is ignored; the one turning on draws its tier.
                if (on)
                    SetRewardWithToggle(tier);
            });
        }

        SetRewardWithToggle(0);
    }

    private void ShowButtons(bool goTo, bool get)
    {
        btnGoto.Live()?.Node.SetActive(goTo);
        btnGet.Live()?.Node.SetActive(get);
    }

    protected override void Bind(DataBind element)
    {
        if (firstCharge is null || !element.key.StartsWith("text_fristbuy", StringComparison.Ordinal))
            return;
        // The key's suffix counts from 1, so text_fristbuy3 shows chargeAmounts[2].
        // NumberStyles.None refuses signs and spaces, and a suffix that is not a number, is out of
        // range or lies past the list leaves the text alone.
        if (int.TryParse(element.key.AsSpan("text_fristbuy".Length), NumberStyles.None, CultureInfo.InvariantCulture, out var tier)
            && tier is >= 1 and <= Tiers && tier <= firstCharge.chargeAmounts.Count)
            element.SetText(firstCharge.chargeAmounts[tier - 1]);
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key.StartsWith("itemDetail", StringComparison.Ordinal)
            && int.TryParse(element.key.AsSpan("itemDetail".Length), NumberStyles.None, CultureInfo.InvariantCulture, out var slot)
            && slot is >= 1 and <= Slots)
        {
            // The arrays are read at the tap, so itemDetail2 describes slot 1 of whichever tier is
            // drawn then, not of the tier drawn at binding.
            button.OnClick.Add(() => ViewItemMoreInfoLogic.gameItemInfo =
                AUIManager.UnownedItem(rewardId[slot - 1], rewardCount[slot - 1], AGameConst.ItemType.props));
        }

        base.BindModule(element, button);
    }
}
