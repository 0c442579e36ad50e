/*
 * Fills the alliance panel's number badges, choosing by the key of the bound element. Some badges
 * are one element whose parent is shown or hidden with the count; others are a text key and a
 * "numbg" key, bound separately, so both must be refreshed when their source changes. The gift
 * badge also writes flags that OpenGifts later reads and clears.
 */
namespace Vorlund.Client.Alliances;

// The badges of the panel's entries. A badge whose count is 0 is hidden by its parent.
public sealed partial class ViewMyUnionLogic
{
    /// <summary>
    /// Returns false for a key that is no badge, having changed nothing.
    /// </summary>
    private bool BindBadge(DataBind element)
    {
        switch (element.key)
        {
            case "btn_help_num":
                ShowCount(element, Union.GetUnionHelperNum());
                break;
            case "btn_mamage_num":
                // A smaller rank number is a higher rank. The flag's share goes once the inactive
                // member list opens, which clears redTagFlag and refreshes this key.
                ShowCount(element, (MyRank <= LowestRankForApplications ? Union.applyInfoList.Count : 0)
                    + OneIf(MyRank <= HighestRankForFlag && UnionInfo.redTagFlag));
                break;
            case "btn_allianceWar_num":
                ShowCount(element, UnionInfo.UnionBattleNum);
                break;
            case "btn_allianceTask_num":
                ShowCount(element, AllianceTask.availableAlliancePrizeCount + AllianceTask.availableAllyPriceCount);
                break;
            case "btn_chat_num":
                element.SetText(ViewChatLogic.unionChatUnread > MostShownChats ? $"{MostShownChats}+" : $"{ViewChatLogic.unionChatUnread}");
                break;
            case "btn_chat_numbg":
                element.SetActive(ViewChatLogic.unionChatUnread > 0);
                break;
            case "btn_building_num":
                element.SetText(Union.hasCanOperateBuild ? "1" : "0");
                break;
            case "btn_building_numbg":
                element.SetActive(Union.hasCanOperateBuild);
                break;
            case "btn_territory_num":
                element.SetText("1");
                break;
            case "btn_territory_numbg":
                element.SetActive(Union.hasCanApportTax && !IsCrossServer);
                break;
            case "btn_allianceMilitary_num":
                element.SetText($"{MilitaryNews}");
                break;
            case "btn_allianceMilitary_numbg":
                element.SetActive(MilitaryNews != 0 && !IsCrossServer);
                break;
            case "panel_donate_numbg":
                // ClearDonationBadge ends this by clearing firstIntoUnion and refreshing the key;
                // with no HUD the badge is hidden.
                element.SetActive(ViewHUDLogic.Instance is { firstIntoUnion: true } hud && hud.CanUnionDonate() && !IsCrossServer);
                break;
            case "num_redtag":
                ShowGiftBadge(element);
                break;
            case "btn_jiangli_num":
                OnUnionRewardUpdate();
                break;
            default:
                return false;
        }
        return true;
    }

    private static int MilitaryNews => Union.militaryRedPointNum + Union.militaryTaskRedPointNum + Union.militaryIssueTaskNum;

    private static void ShowCount(DataBind element, int count)
    {
        element.SetText($"{count}");
        element.Node.Parent?.SetActive(count > 0);
    }

    /// <summary>
    /// Needs unopened gifts, and either a nonzero residual time or firstIntoUnionGift still set;
    /// with no HUD neither holds, so the badge hides.
    /// </summary>
    private void ShowGiftBadge(DataBind element)
    {
        var count = Union.CountUnopenedGifts();
        var hud = ViewHUDLogic.Instance;
        var claimable = hud?.GetUnionGiftResidualGetTime() ?? 0;
        var mayShow = claimable != 0 || hud?.firstIntoUnionGift == true;
        if (mayShow && count > 0)
        {
            canGetGiftRedPointNum = 1;
            ShowCount(element, count);
            // Keeps the badge up after the residual time reaches 0, until the gifts are opened.
            if (hud is { firstIntoUnionGift: false })
                hud.firstIntoUnionGift = true;
            // Only the remembered flag holds the badge up now, so OpenGifts may clear both flags,
            // and the next bind hides it.
            if (claimable == 0 && hud is { firstIntoUnionGift: true })
                unconformedFirstIntoUnionGiftFlag = true;
            return;
        }
        canGetGiftRedPointNum = 0;
        element.Node.Parent?.SetActive(false);
    }
}
