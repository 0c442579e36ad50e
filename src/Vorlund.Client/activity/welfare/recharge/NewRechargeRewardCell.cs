namespace Vorlund.Client.Activities;

/// <summary>
/// A tier of a purchase activity: what it asks for, how far the player has come, its rewards (five at most), and its claim,
/// which is sent whatever the tier's state, for the server to decide.
/// </summary>
public sealed class NewRechargeRewardCell : ListViewCell
{
    public const int Slots = 5;

    public NewActivityCell? m_data;
    public RewardSlots? slots;

    public void SetItem(NewActivityCell tier, RechargeInfo? record)
    {
        m_data = tier;
        slots ??= RewardSlots.Take(this, Slots);
        var (desc, extra, canClaim, claimed, index, reward) = Describe(tier, record);
        GetDataBind("text_desc")?.SetText(desc);
        // A single purchase's tier counts its claims; the talent fund's tells the amount bought so far.
        var isSingle = tier is AC_RechargeSingle;
        GetDataBind("text_process")?.SetActive(isSingle);
        GetDataBind("m_tip")?.SetActive(!isSingle && extra is not null);
        GetDataBind(isSingle ? "text_process" : "m_tip")?.SetText(extra);
        GetDataBind("redHint")?.SetActive(canClaim);
        GetDataBind("hasGetT")?.SetActive(claimed);
        GetDataBind("noGetT")?.SetActive(!claimed);
        if (GetDataBind("btnget") is { } claim)
        {
            // The tier's own activity: another tab tapped is the selected one before its panel takes this one's place.
            var activity = record?.summaryInfo?.id ?? ViewNewActivityCenterLogic.activityId;
            AGameTools.MakeButtonGrayOrNormal(claim.Button, gray: !canClaim, canClick: true);
            claim.OnClick(() =>
            {
                ViewNewActivityCenterLogic.rewardList = reward;
                ViewNewActivityCenterLogic.GetNewActivityReward(activity, index);
            });
        }

        ShowRewards(reward);
    }

    /// <summary>What a tier says and whether it can be or has been claimed, by its kind.</summary>
    private static (string Desc, string? Extra, bool CanClaim, bool Claimed, int Index, string Reward) Describe(
        NewActivityCell tier, RechargeInfo? record) => tier switch
        {
            AC_RechargeSingle single => (Text("newactivity005", Money(single.target)),
                Text("newactivity006", single.processCur, single.processAll), single.canRewardTimes > 0, single.hasOver, single.index,
                single.reward),
            AC_RechargeDay day => (Text("newactivity015", day.index + 1), null, day.state == RewardState.canReceive,
                day.state == RewardState.received, day.index, day.reward),
            AC_RechargeTalent talent => (Text("newactivity018", Money(talent.target),
                Money(Math.Min(talent.target, (record as RechargeTalentInfo)?.curCharge ?? 0)), Money(talent.target)),
                Text("newactivity019", (record as RechargeTalentInfo)?.curCharge ?? 0), talent.state == RewardState.canReceive,
                talent.state == RewardState.received, talent.index, talent.reward),
            AC_RechargeTier cumulative => (Text("newactivity009", Money(cumulative.target),
                Money(Math.Min(cumulative.target, (record as RechargeCumulativeInfo)?.curCharge ?? 0)), Money(cumulative.target)),
                null, cumulative.state == RewardState.canReceive, cumulative.state == RewardState.received, cumulative.index,
                cumulative.reward),
            _ => ("", null, false, false, 0, ""),
        };

    private static string Money(float dollars) => AGameTools.DolorConvert2Toman(dollars).ToString(CultureInfo.InvariantCulture);

    private static string Text(string id, params object[] args) => AGameTools.GetStringContentFormat(id, args);

    /// <summary>The rewards "kind:item:count", five at most; a reward whose item is unknown leaves its slot hidden.</summary>
    private void ShowRewards(string reward)
    {
        var entries = reward.Split(',', StringSplitOptions.RemoveEmptyEntries);
        for (var slot = 0; slot < Slots; slot++)
        {
            var fields = slot < entries.Length ? entries[slot].Split(':') : [];
            var item = fields.Length == 3 ? ADataAtlasManager.GetDataWithTypeById<Item>(fields[1]) : null;
            slots!.rewardIconBg[slot]?.Node.SetActive(item is not null);
            if (item is null)
                continue;
            CommonItemRewardCell.ShowItem(item, slots.rewardIcon[slot], slots.rewardIconBg[slot], slots.faceBg[slot]?.GetComponent<Image>(),
                slots.faceValue[slot], slots.faceBg[slot]);
            slots.rewardCount[slot]?.Text = fields[2];
            if (slots.rewardIconBg[slot]?.GetComponent<Button>() is { } details)
            {
                var count = fields[2];
                AGameTools.AddListener(details, () => WelfareItems.ShowDetails(item.id, count));
            }
        }
    }
}
