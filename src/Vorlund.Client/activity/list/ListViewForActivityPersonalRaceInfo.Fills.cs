/*
 * Builds the rows of the activity list from activityCellList. FillItemTarget makes the general
 * pass, FillItemTarget1 the pass for the second set of goals, and FillItemRank the pass for rank
 * bands; each picks entries by cell type and class and hands them to a Fill method. That method
 * asks CreateCell for a row from a named template at the entry's index, gives up if it gets null,
 * and writes data into the bound fields. The passes read the shared activityCellList and
 * activityInfo, which must be loaded first.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

// How each kind of row is filled.
public sealed partial class ListViewForActivityPersonalRaceInfo
{
    /// <summary>
    /// Tells the shared goal and claim code which set of goals a row belongs to; group buy packs
    /// and cities claim under the first.
    /// </summary>
    private const int FirstGoals = 0, SecondGoals = 1;

    /// <summary>
    /// Matches on the cell type and the class together, because one class serves several types:
    /// ACMyScore comes with or without a rank. An entry that fits no case is passed over without a
    /// row, which is how rank bands and second goals are left to their own passes.
    /// </summary>
    private void FillItemTarget()
    {
        for (var index = 0; index < activityCellList.Count; index++)
        {
            var cell = activityCellList[index];
            switch (cell.cellType, cell)
            {
                case (ActivityCellType.ACMyScore, ACMyScore score):
                    FillScore(score, index, withRank: true);
                    break;
                case (ActivityCellType.ACScoreNoRank, ACMyScore score):
                    FillScore(score, index, withRank: false);
                    break;
                case (ActivityCellType.ACUnionScore, ACUnionScore union):
                    FillUnionScore(union, index);
                    break;
                case (ActivityCellType.ACMyRewardRace, ACMyRewardRace race):
                    FillRaceReward(race, index);
                    break;
                case (ActivityCellType.ACScoreType, ACScoreType scoreType):
                    // Two neighbouring score types share one row. With such entries at 4, 5 and 6,
                    // the first row takes 4 and 5 and the second takes 6 alone, with right null.
                    var right = index + 1 < activityCellList.Count
                        && activityCellList[index + 1] is ACScoreType { cellType: ActivityCellType.ACScoreType } paired ? paired : null;
                    FillScoreTypes(scoreType, right, index);
                    // Skips the entry just drawn on the right, which would otherwise get a row of
                    // its own; this must follow the fill, which needs the left entry's index.
                    if (right is not null)
                        index++;
                    break;
                case (ActivityCellType.ACTitle, ACTitle title):
                    FillTitle(title, index);
                    break;
                case (ActivityCellType.ACMyRewardRush, ACMyRewardRush rush):
                    FillSevenDay(rush, index);
                    break;
                case (ActivityCellType.ACDesc, ACDesc desc):
                    if (CreateCell<ActivityInfoCellDesc>("activityInfoCellDesc", index) is { } descCell)
                        descCell.desc?.Text = desc.desc.ToI18NString();
                    break;
                case (ActivityCellType.ACGroupBuy, ACGroupBuy pack):
                    FillGroupBuy(pack, index);
                    break;
                case (ActivityCellType.ACCharge, ACCumulate cumulate):
                    FillCumulate(cumulate, index);
                    break;
                case (ActivityCellType.ACOccupyWorld, ACOccupyWorldCell city):
                    FillOccupyWorld(city, index);
                    break;
                case (ActivityCellType.ACExchange, ExchangeEvent exchange):
                    // The exchange row fills itself, and needs the activity's id besides the
                    // entry.
                    CreateCell<ViewActivityExchangeCellMapper>("activity_listCell_exchange", index)?.UpdateUI(exchange, ShownActivityId);
                    break;
                case (ActivityCellType.ACSpCharge, ACSpExchange offer):
                    FillSpecialOffer(offer, index);
                    break;
                case (ActivityCellType.ACTargetCell or ActivityCellType.ACWishingPoolTargetCell, ACMyRewardRush target):
                    FillRushTarget(target, index);
                    break;
                case (ActivityCellType.ACScoreTargetCell, ACMyRewardRace goal):
                    FillScoreTarget(goal, index, FirstGoals);
                    break;
                case (ActivityCellType.ACPowerTargetCell, ACRankMsg ranked):
                    FillRankMessage(ranked, index);
                    break;
                case (ActivityCellType.ARamadanWheel, RamadanScoreItem festival):
                    FillFestivalTarget(festival, index);
                    break;
                // Takes a whole run of enum values, so it depends on their order: a value added
                // between these two is sent to FillSeason, one added outside is not.
                case ( >= ActivityCellType.ACSeason_picTitle_completed and <= ActivityCellType.ACSeason_completeAllinace_info, _):
                    FillSeason(cell, index);
                    break;
            }
        }
    }

    private void FillItemTarget1()
    {
        for (var index = 0; index < activityCellList.Count; index++)
        {
            // The same class with another cell type belongs to the first goals and is skipped
            // here.
            if (activityCellList[index] is ACMyRewardRace { cellType: ActivityCellType.ACScoreTarget1Cell } goal)
                FillScoreTarget(goal, index, SecondGoals);
        }
    }

    /// <summary>The rank bands of one type against one ranking: the first (the player's) or the second (the alliance's).</summary>
    private void FillItemRank(ActivityCellType bandType, int ranking)
    {
        // A ranking the list does not hold gives null, which later counts as the player having no
        // place.
        var table = activityInfo.activityRankInfoList.ElementAtOrDefault(ranking);
        for (var index = 0; index < activityCellList.Count; index++)
        {
            if (activityCellList[index] is not ACRankReward band)
                continue;
            // Bands of the asked type use one template. Plain ACRankReward bands use another, and
            // only for ranking 0, so a pass for ranking 1 draws none of them unless that is the
            // type asked for. Anything else gets null and no row.
            var template = band.cellType == bandType ? "activity_listCell_rankReward"
                : ranking == 0 && band.cellType == ActivityCellType.ACRankReward ? "activityInfoCellRankReward" : null;
            if (template is not null && CreateCell<ActivityInfoCellRankReward>(template, index) is { } row)
                FillRankBand(row, band, table);
        }
    }

    /// <summary>
    /// Writes one band's caption and rewards, and marks it when the player's place in the given
    /// table falls within it.
    /// </summary>
    private void FillRankBand(ActivityInfoCellRankReward row, ACRankReward band, ActivityRankInfo? table)
    {
        ShowColour(row, band.colorKey);
        row.rankNum?.Text = band.rankDesc.ToI18NString();
        if (row.GetDataBind("Panel_my") is { } mine)
        {
            // Place 0 means unranked, so no band is marked, even one whose bounds would include 0.
            var myRank = table?.myRank ?? 0;
            // One number is a single place and two are a range with both ends included: place 7
            // marks [4, 10], and place 10 does too. A list of any other length only logs a warning
            // and leaves the marker as it was.
            if (myRank == 0)
                mine.SetActive(false);
            else if (band.rankList is [var only])
                mine.SetActive(myRank == only);
            else if (band.rankList is [var first, var last])
                mine.SetActive(first <= myRank && myRank <= last);
            else
                ADebug.LogWarning("排名解析错误");
        }

        ShowRewards(row.slots, band.reward, detailClick: true);
    }

    private void FillTitle(ACTitle title, int index)
    {
        if (CreateCell<ActivityInfoCellTitle>("activityInfoCellTitle", index) is not { } cell)
            return;
        cell.title?.Text = title.title.ToI18NString();
        cell.desc?.Text = title.desc.ToI18NString();
    }

    /// <summary>
    /// Serves two cell types with one template; withRank false hides the rank's caption and value
    /// after they are filled.
    /// </summary>
    private void FillScore(ACMyScore score, int index, bool withRank)
    {
        if (CreateCell<ActivityInfoCellMyScore>("activityInfoCellMyScore", index) is not { } cell)
            return;
        ShowColour(cell, score.colorKey);
        cell.scoreName?.Text = score.scoreDesc.ToI18NString();
        cell.scoreValue?.Text = score.scoreValue.ToString(CultureInfo.InvariantCulture);
        cell.rankName?.Text = score.rankDesc.ToI18NString();
        cell.rankValue?.Text = RankedPanel.PlaceText(score.rankValue);
        if (!withRank)
        {
            cell.rankName?.Node.SetActive(false);
            cell.rankValue?.Node.SetActive(false);
        }

        // With stages at 100, 300 and 700, a score of 50 fills 0.125, 200 fills 0.375, 500 fills
        // 0.75, and anything above 700 fills the bar.
        cell.scoreBar?.FillAmount = StagedFill(score.scoreValue, score.score1, score.score2, score.score3);
        // The three stages go to elements 0, 2 and 5 of the six, which are the labels infonum1,
        // infonum3 and infonum6.
        SetStage(cell, 0, score.score1);
        SetStage(cell, 2, score.score2);
        SetStage(cell, 5, score.score3);
    }

    private static void SetStage(ActivityInfoCellMyScore cell, int stage, int value) =>
        cell.stageScore[stage]?.Text = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// How full the bar of a staged score is: a quarter up to the first stage, another quarter up to the second, and the other
    /// half up to the third. Stages of no width count as passed once reached, so that no bar is ever NaN.
    /// </summary>
    public static float StagedFill(long value, long first, long second, long third)
    {
        // Tests run from the lowest stage up, so each branch knows the earlier stages are passed
        // and measures only its own stretch. A score equal to a stage belongs to the stretch that
        // ends there.
        float fill = value <= first ? ActivityNumbers.Fill(value, first) * 0.25f
            : value <= second ? 0.25f + ActivityNumbers.Fill(value - first, second - first) * 0.25f
            : value <= third ? 0.5f + ActivityNumbers.Fill(value - second, third - second) * 0.5f
            : 1;
        // Holds the result to the 0 to 1 that a fill amount takes, for instance when the score is
        // negative.
        return Math.Clamp(fill, 0, 1);
    }

    private void FillUnionScore(ACUnionScore union, int index)
    {
        // Reuses the staged score's class with a template that has no bar, so only the colour,
        // score and place are written.
        if (CreateCell<ActivityInfoCellMyScore>("activityInfoCellScoreWithoutBar", index) is not { } cell)
            return;
        ShowColour(cell, union.colorKey);
        cell.scoreValue?.Text = union.myScore.ToString(CultureInfo.InvariantCulture);
        cell.rankValue?.Text = RankedPanel.PlaceText(union.myRank);
    }

    private void FillScoreTypes(ACScoreType left, ACScoreType? right, int index)
    {
        if (CreateCell<ActivityInfoCellScoreType>("activityInfoCellScoreType", index) is not { } cell)
            return;
        ShowColour(cell, left.colorKey);
        cell.desc1?.Text = left.desc1.ToI18NString();
        cell.score1?.Text = left.score1;
        // Without a right entry both labels are emptied, so the template's own text does not show
        // through.
        cell.desc2?.Text = right?.desc1.ToI18NString() ?? "";
        cell.score2?.Text = right?.score1 ?? "";
        cell.split.Live()?.Enabled = right is not null;
    }

    private void FillRankMessage(ACRankMsg ranked, int index)
    {
        if (CreateCell<ActivityInfoCellMyRank>("activity_listCell_powerTarget", index) is not { } cell)
            return;
        ShowColour(cell, ranked.colorKey);
        // The place comes from the first ranking, and is 0 if there is none.
        var myRank = activityInfo.activityRankInfoList.FirstOrDefault()?.myRank ?? 0;
        cell.GetDataBind("Panel_my")?.SetActive(myRank == ranked.rankIndex);
        cell.rank.setText(ranked.rankIndex.ToString(CultureInfo.InvariantCulture));
        cell.score.setText(ranked.score.ToString(CultureInfo.InvariantCulture));
        cell.name.setText(RankedName(ranked.name));
    }

    /// <summary>A ranked player's name, which is shown as it is, its commas included.</summary>
    public static string RankedName(string name) =>
        name.Contains(',') ? string.Format(CultureInfo.InvariantCulture, "arabic_conversation".ToI18NString(), name) : name;

    private void FillGroupBuy(ACGroupBuy pack, int index)
    {
        if (CreateCell<ActivityInfoCellGroupBuy>("activityInfoCellGroupBuy", index) is not { } cell)
            return;
        // The row has a detail button in its template, but group buy packs never show it here.
        cell.btnDetail?.Node.SetActive(false);
        cell.title?.Text = pack.title.ToI18NString();
        cell.desc1?.Text = pack.desc1.ToI18NString();
        cell.desc2?.Text = pack.desc2.ToI18NString();
        cell.buyPeopleCount?.Text = pack.discountInfo.ToI18NString();
        // The icon name is joined into a resource path, so it must first pass as a plain file
        // name; if it does not, or no sprite loads, the template's picture stays.
        if (SafeFile.IsPlainName(pack.icon) && AResource.TryLoad<Sprite>("default/Game/Activity/" + pack.icon) is { } picture)
            cell.icon.Live()?.Sprite = picture;
        var rewards = Parse(pack.rewards);
        for (var slot = 0; slot < ActivityInfoCellGroupBuy.Slots; slot++)
        {
            // Null covers both a slot past the end of the rewards and an id with no item. With two
            // known rewards, slots 0 and 1 are filled and the backdrop of slot 2 is hidden.
            var item = slot < rewards.Count ? ADataAtlasManager.GetDataWithTypeById<Item>(rewards[slot].Id) : null;
            cell.rewardIconBg[slot]?.Node.SetActive(item is not null);
            if (item is null)
                continue;
            AGameTools.SetImageSprite(cell.rewardIcon[slot], item.iconId);
            // The backdrop takes the colour of the item's quality, and keeps the template's when
            // no quality is found.
            if (CommonItemRewardCell.QualityOf(item) is { } quality)
                AGameTools.SetImageSprite(cell.rewardIconBg[slot], quality.bottom);
            cell.rewardCount[slot]?.Text = rewards[slot].Count;
            AGameTools.SetFaceValue(item, cell.faceValue[slot]);
        }

        // An unknown flag leaves the buttons and panel as the template has them, with no listener
        // added.
        if (pack.flag is not (ACGroupBuy.Buyable or ACGroupBuy.Claimable or ACGroupBuy.Received))
            return;
        cell.btnBuy?.Node.SetActive(pack.flag == ACGroupBuy.Buyable);
        cell.btnGet?.Node.SetActive(pack.flag == ACGroupBuy.Claimable);
        cell.panelReceived?.SetActive(pack.flag == ACGroupBuy.Received);
        // Copied to a local so that a later click buys in the activity this row was filled for,
        // even if another is shown by then.
        var activity = ShownActivityId;
        // Only the button on show is wired; a received pack needs neither.
        if (pack.flag == ACGroupBuy.Buyable)
            AGameTools.AddListener(cell.btnBuy, () => ViewActivityGroupBuyLogic.Buy(activity, pack));
        else if (pack.flag == ACGroupBuy.Claimable)
            WireClaim(cell.btnGet, pack.index, FirstGoals, pack.rewards);
    }

    private void FillSpecialOffer(ACSpExchange offer, int index)
    {
        if (CreateCell<ActivitySpExchangeCellMapper>("activitySpecialActionCell2", index) is not { } cell)
            return;
        if (ListViewForChargesShop.GetBanner(offer.bannerId) is { } banner)
            cell.SetData(banner);
        // Set even when no banner was found, so the button still follows the offer's state.
        cell.SetButtonActive(offer.state);
    }

    private void FillCumulate(ACCumulate cumulate, int index)
    {
        if (CreateCell<ActivityInfoCellCumulate>("ActivityInfoCellCumulate", index) is not { } cell)
            return;
        // The picture comes from the player's own data, as the entry carries none.
        AGameTools.GetHeadIcon(cell.avatar, userInfo.iconId, userInfo.iconType, userInfo.iconName);
        cell.desc1?.Text = cumulate.desc1.ToI18NString();
        // The score arrives as text ready to show, so unlike the captions it is not looked up as a
        // translation key.
        cell.score?.Text = cumulate.score;
        cell.desc2?.Text = cumulate.desc2.ToI18NString();
        cell.desc3?.Text = cumulate.desc3.ToI18NString();
    }

    private void FillOccupyWorld(ACOccupyWorldCell city, int index)
    {
        if (CreateCell<ActivityInfoCellOccupyWorld>("ActivityInfoCellOccupyWorld", index) is not { } cell)
            return;
        cell.title?.Text = city.title.ToI18NString();
        cell.desc1?.Text = city.desc1.ToI18NString();
        cell.desc2?.Text = city.desc2.ToI18NString();
        cell.desc3?.Text = city.desc3.ToI18NString();
        // All six are hidden first because the switch below only turns panels on, and a panel
        // active in the template would otherwise stay.
        foreach (var panel in (Node?[])[cell.panelUnopened, cell.panelOpenning, cell.panelReceived, cell.panelUnachieve, cell.panelGet, cell.panelGot])
            panel?.SetActive(false);
        // A claimable reward shows panelReceived with panelGet, and a claimed one shows
        // panelReceived with panelGot. The special state pairs panelUnopened with panelUnachieve,
        // and any other state shows panelUnachieve alone.
        foreach (var panel in city.rewardState switch
        {
            RewardState.canReceive => (Node?[])[cell.panelReceived, cell.panelGet],
            RewardState.received => [cell.panelReceived, cell.panelGot],
            RewardState.special => [cell.panelUnopened, cell.panelUnachieve],
            _ => [cell.panelUnachieve],
        })
            panel?.SetActive(true);
        ShowRewards(cell.slots1, city.rewards1, detailClick: true);
        ShowRewards(cell.slots2, city.rewards2, detailClick: true);
        // Inactive children are searched too, since panelGet is hidden unless the reward can be
        // claimed. The button is therefore wired in every state, and its claim concerns the second
        // row of rewards.
        if (cell.panelGet?.GetComponentInChildren<Button>(includeInactive: true) is { } claim)
            WireClaim(claim, city.index, FirstGoals, city.rewards2);
    }

    /// <summary>
    /// The colour key is itself the bind name of a node to turn on. An empty key leaves the
    /// template's look, and no other colour's node is turned off.
    /// </summary>
    private static void ShowColour(DataBindView cell, string colorKey)
    {
        if (colorKey.Length > 0)
            cell.GetDataBind(colorKey)?.SetActive(true);
    }
}
