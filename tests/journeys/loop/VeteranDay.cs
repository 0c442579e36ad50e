/*
 * Drives the game by taps as the veteran and checks each effect against the client's own state,
 * such as the mail list, the pack and the market's offers. Steps pairs each phrase with the method
 * that plays it, and VeteranTourJourneys plays them in list order on one pilot, after its tour of
 * the buttons. The steps share that game, so those that gain or spend compare with an amount read
 * just before the tap, and each goes back to the main screen for the next.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>
/// What the veteran does in a day beyond the city: mail, an activity's goal, the world's chat, a mech on guard, the black market
/// and the rankings of the alliances of every server. Like the newcomer's hour, each step checks its own effect, begins in the
/// city with no dialog open, and leaves none open.
/// </summary>
internal static class VeteranDay
{
    /// <summary>
    /// The name completes the failure text "Could not ...", so it is worded as a verb phrase.
    /// </summary>
    public static IReadOnlyList<(string Name, Action<GamePilot> Play)> Steps { get; } =
    [
        ("claim the welcome mail's gift", ClaimWelcomeGift),
        ("claim a goal of the crystal war", ClaimActivityGoal),
        ("talk in the world's chat", TalkInWorldChat),
        ("post a mech on guard and relieve it", PostAndRelieveGuard),
        ("buy from the black market", BuyFromDealer),
        ("read the ranking of alliances across the servers", ReadCrossServerRanking),
    ];

    private static void ClaimWelcomeGift(GamePilot pilot)
    {
        var food = Holdings.Food;
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        if (!ViewMailLogic.Instance!.systemToggle.IsOn)
            pilot.Tap(ViewMailLogic.Instance.systemToggle.Node);
        // Found before the gift is claimed, as the search skips claimed mails; the same object
        // then shows its flag turn. The title here is the text's key, not the words on screen.
        var welcome = AChatManager.ReportInfo.chatMsgs.Find(mail => mail.IsSystemMail && !mail.isGeted && mail.title == "mail_welcome_title")!;
        pilot.Tap(pilot.Find("text:Welcome, Commander").GetComponentInParent<ViewReportCellMapper>()!.currentBtn!.Node);
        pilot.Wait("mail_system");
        pilot.Tap("btn_collect");
        Assert.True(welcome.isGeted);
        Assert.Equal(food + 20_000, Holdings.Food);
        pilot.BackToMainScreen();
    }

    private static void ClaimActivityGoal(GamePilot pilot)
    {
        var speedUps = PackMgr.Instance.GetItemCount("general_acc_5M");
        pilot.Tap("activity_panel");
        pilot.Wait(ViewMainActivityCenterLogic.MainView);
        pilot.Tap("text:Crystal War");
        pilot.Tap("btn_activitytarget1");
        pilot.Tap("scrollrect/btnget");
        Assert.Equal(speedUps + 5, PackMgr.Instance.GetItemCount("general_acc_5M"));
        pilot.BackToMainScreen();
    }

    private static void TalkInWorldChat(GamePilot pilot) =>
        CoreLoop.Talk(pilot, "btn_world", "Anyone for a rally?", () => AChatManager.WorldChatInfo);

    private static void PostAndRelieveGuard(GamePilot pilot)
    {
        var mechs = RobotController.GetInstance();
        pilot.OpenBuilding("Gundam", "Guard", "mechGuardView");
        pilot.Tap("addGuard");
        pilot.Wait("mechSelectView");
        pilot.Tap("mechSelectView/m_sureBtn");
        // Shows that the mech was posted, so that the null after the relief is an effect of the
        // relief.
        Assert.NotNull(mechs.GuarRobot);
        pilot.Tap("relieve");
        pilot.AnswerYes();
        Assert.Null(mechs.GuarRobot);
        pilot.BackToMainScreen();
    }

    private static void BuyFromDealer(GamePilot pilot)
    {
        pilot.OpenBuilding("ArmsDealer", "Black market", ViewBlackMarketLogic.DialogName);
        // Needs an offer still in stock: with counts 0, 0, 3 it gives index 2, and the purchase
        // must leave 2; with none it gives -1, and the next line throws.
        var index = blackMarketInfo.blackMarketItemList.FindIndex(offer => offer.count > 0);
        var left = blackMarketInfo.blackMarketItemList[index].count;
        // An offer's button goes by one of two names, so the row is asked which it has.
        pilot.Tap(pilot.Has($"offers/{index}/btn_exchange") ? $"offers/{index}/btn_exchange" : $"offers/{index}/btn_valueGoods");
        Assert.Equal(left - 1, blackMarketInfo.blackMarketItemList[index].count);
        pilot.BackToMainScreen();
    }

    private static void ReadCrossServerRanking(GamePilot pilot)
    {
        pilot.OpenTheActivityCentreOn("activity_interstellarWar");
        pilot.WaitUntil(() => ActivityInterstellarBattlefieldLogic.instance.Exists(), "the interstellar panel");
        pilot.Tap("Panel_alliancerank");
        pilot.Wait(Activity_Tips_RankView.DialogName);
        // One row is enough to pass; neither the order nor the alliances' names are checked.
        Assert.NotEmpty(pilot.Find(Activity_Tips_RankView.DialogName).GetComponentsInChildren<ListViewCell>());
        pilot.BackToMainScreen();
    }
}
