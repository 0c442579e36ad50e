using System.Buffers.Binary;
using System.Collections.Concurrent;
using Vorlund.Client.Activities;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;

namespace Vorlund.Journeys;

/// <summary>
/// A panel of an activity centre stays in sight, and takes taps, from the moment another tab is tapped until that tab's details
/// come. What the player taps on it meanwhile is for the activity it shows.
/// </summary>
public sealed class PanelBetweenTabsJourneys
{
    /// <summary>
    /// Each centre's way in, a panel's tab in it, the other tab tapped while the panel is in sight (of a kind that the panel does
    /// not share), the taps on the panel that send a request naming an activity ("a|b" taps whichever of the two takes taps),
    /// and the request.
    /// </summary>
    public static TheoryData<string, string, string, string, int> Requests => new()
    {
        { Main, "activity_lantern", Boost, "btn_lamp", INSTRUCTION_ACTIVITY_GET_REWARD },
        { Main, "activity_vigorSupply", Boost, "btnget_left|btnget_right", INSTRUCTION_ACTIVITY_GET_REWARD },
        { Main, "activity_coffee", Boost, "btn_DrinkCoffee", INSTRUCTION_ACTIVITY_GET_REWARD },
        { Main, "activity_commandersRace", Boost, "scrollrect/btnget", INSTRUCTION_ACTIVITY_GET_REWARD },
        { Main, "activity_exchangeFair", Boost, "scrollrect/0/btnget", INSTRUCTION_ACTIVITY_GET_REWARD },
        { Main, "activity_exchangeFair", Boost, "scrollrect/1/toggle", INSTRUCTION_EXCHANGE_ITEM_REDPOINT },
        { Main, "activity_groupBuyPacks", Boost, "scrollrect/btn_buy1 btn_ok", INSTRUCTION_GROUP_BUY },
        { Main, "activity_specialCharge", Boost, "ListView_box/0/btn_box_animation6 btn_get", INSTRUCTION_ACTIVITY_GET_REWARD },
        { Operations, "activity_featPass", GiftShop, "rewardsGrid/getBtn", INSTRUCTION_ACTIVITY_GET_REWARD },
        { Operations, "activity_scoreExchangeName", GiftShop, "offers/exchange", INSTRUCTION_TURNTABLE_OPERATIONS_SCORE_EXCHANGE },
        { Festival, "activity_festivalWheel", "activity_festivalExchange", "ramadanGetBtn", INSTRUCTION_RAMADAN_WHEEL },
        { Festival, "activity_festivalWheel", "activity_festivalExchange", "ramadanRefreshBtn", INSTRUCTION_RAMADAN_REFRESH },
        { Festival, "activity_festivalExchange", "activity_festivalWheel", "offers/exchange", INSTRUCTION_TURNTABLE_SCORE_EXCHANGE },
        { Mechs, "activity_mechSummon", "activity_mechTrials", "btn_box2", INSTRUCTION_ACTIVITY_GET_REWARD },
        { Mechs, "activity_mechTrials", "activity_mechSummon", "btn_box1", INSTRUCTION_ACTIVITY_GET_REWARD },
        { Welfare, "activity_rechargeCumulative", "activity_rechargeDay", "tier_list/0/btnget", INSTRUCTION_NEW_ACTIVITY_GET_REWARD },
        { Main, Battlefield, Boost, "applyBtn Btn_sure", INST_CS_GROUPS_APPLY },
        { Main, Battlefield, Boost, "rankBtn", INST_CS_GROUP_RANK },
        { Main, Battlefield, Boost, "tipBtn", INST_CS_GROUP_AWARD },
    };

    private const string Main = "activity_panel", Operations = "Operations_panel", Festival = "Panel_ramadan/btn", Mechs = "newMechActivity", Welfare = "newactivity";
    private const string Boost = "activity_realmBoost", GiftShop = "activity_giftShopName", Battlefield = "interstellar_war";

    [Theory]
    [MemberData(nameof(Requests))]
    public void APanelStillInSightAfterAnotherTabIsTappedAsksForItsOwnActivity(string entry, string tab, string otherTab, string taps, int request)
    {
        using var pilot = GamePilot.Start("veteran");
        var heard = new ConcurrentQueue<(int Code, int Activity)>();
        pilot.Server.InstructionHeard = (code, fields) =>
            heard.Enqueue((code, fields.Length >= 4 ? BinaryPrimitives.ReadInt32BigEndian(fields.Span) : -1));
        pilot.Tap(entry);
        pilot.WaitUntil(() => Panels() is not null, "the centre");
        OpenTab(pilot, entry, tab);
        var shown = Selected(entry);
        var panel = Panels()!.Children.Single(node => node.ActiveInHierarchy);

        // The other tab's details do not come: the panel stays, and takes taps.
        pilot.Unanswered(() => OpenTab(pilot, entry, otherTab));
        Assert.NotEqual(shown, Selected(entry));
        Assert.True(panel.ActiveInHierarchy, $"The panel of {tab} gave way.");

        heard.Clear();
        foreach (var tap in taps.Split(' '))
            pilot.Tap(tap.Split('|').First(name => pilot.Find(name).GetComponent<Button>() is not { Interactable: false }));
        var named = heard.Where(entry => entry.Code == request).Select(entry => entry.Activity).ToList();
        Assert.Equal([shown], named);
    }

    /// <summary>Where the open centre keeps its panels.</summary>
    private static Node? Panels() => ViewOperationsActivityCenterLogic.IsShown
        ? ViewOperationsActivityCenterLogic.instance.Live()?.activityPanels
        : ViewMainActivityCenterLogic.IsShown ? ViewMainActivityCenterLogic.instance.Live()?.activityPanels
        : ViewNewActivityCenterLogic.instance.Live() is { IsActiveAndEnabled: true } ? ViewNewActivityCenterLogic.activityPanels : null;

    /// <summary>The activity selected in the centre of the entry.</summary>
    private static int Selected(string entry) => entry == Welfare ? ViewNewActivityCenterLogic.activityId : activityInfo.curActivityId;

    private static void OpenTab(GamePilot pilot, string entry, string tab)
    {
        if (entry == Main)
            pilot.OpenActivityTab(tab);
        else if (TabNamed(entry, tab) != Selected(entry))
            pilot.Tap("text:" + AGameTools.GetStringContentFormat(tab));
    }

    private static int? TabNamed(string entry, string name) => entry == Welfare
        ? activityInfo.newActivitySummaryInfoList.Find(summary => summary.name == name)?.id
        : activityInfo.activitySummaryInfoList.Find(summary => summary.name == name)?.id;
}
