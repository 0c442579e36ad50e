using Vorlund.Client.Activities;
using Vorlund.Client.CrossServer;
using Vorlund.Client.Tasks;
using Vorlund.LocalServer;

namespace Vorlund.Journeys;

/// <summary>The steps that journeys through different features have in common.</summary>
internal static class CommonSteps
{
    /// <summary>
    /// The mail and reports that the game holds from the realm's own time, in the game's order, newest first: none of the
    /// reports of the veteran's days before it.
    /// </summary>
    public static List<Vorlund.Client.Chat.ChatInfo.Chat> NewMail(this GamePilot pilot)
    {
        var opened = pilot.OnServer(player => player.Realm.OpenedAt);
        return Vorlund.Client.Chat.AChatManager.ReportInfo.chatMsgs.FindAll(mail => mail.time >= opened);
    }

    /// <summary>Taps the button of a building's ring that bears this caption.</summary>
    public static void TapRing(this GamePilot pilot, string caption) =>
        pilot.Tap(pilot.Find($"text:{caption}").GetComponentInParent<Button>()!.Node);

    /// <summary>The captions of the buttons of the building's ring that is open, in their order.</summary>
    public static List<string> RingLabels(this GamePilot pilot) =>
        [.. pilot.Wait(DialogNames.CityRingMenu).GetComponentsInChildren<ViewModuleBtnInfoMapper>().Select(button => button.label.Text)];

    /// <summary>Opens a building's dialog through its ring, unless the tap on the building has opened it already.</summary>
    public static void OpenBuilding(this GamePilot pilot, string kind, string caption, string dialog)
    {
        pilot.TapBuilding(kind);
        if (!pilot.IsShown(dialog))
            pilot.TapRing(caption);
        pilot.Wait(dialog);
    }

    /// <summary>Opens the shop from the gold of the main screen's top bar, on one of its tabs.</summary>
    public static void OpenShopOn(this GamePilot pilot, string tab)
    {
        pilot.Tap("btn_gold");
        pilot.Wait(ExchangeShopView.DialogName);
        pilot.Tap(tab);
    }

    /// <summary>Opens the activity centre over a building's dialog, which lets go of the chosen building, and goes back.</summary>
    public static void OpenTheActivityCentreOver(this GamePilot pilot, string dialog)
    {
        pilot.Open(ViewMainActivityCenterLogic.MainView);
        pilot.Wait(ViewMainActivityCenterLogic.MainView);
        Assert.Null(ANetModulesDataAtlas.currentBuilding);
        pilot.Back();
        pilot.Wait(dialog);
    }

    /// <summary>Opens the details of a piece of equipment from the commander's storage box.</summary>
    public static void OpenStoredPiece(this GamePilot pilot, string id)
    {
        pilot.Tap("btn_heroInfo");
        pilot.Wait("hero_info");
        pilot.Tap("btn_replace");
        pilot.Wait("StorageBoxView");
        pilot.Tap("btn_equ");
        var adapter = pilot.Find("equ_list").GetComponentInChildren<ViewStorageBoxEquipAdapter>(includeInactive: true)!;
        pilot.Tap($"btn_equip{adapter.itemList.FindIndex(entry => entry.gi.id == id) + 1}");
        pilot.Wait("EquDetailsView");
    }

    /// <summary>Taps the button of a world object's popup that bears this caption.</summary>
    public static void TapPopup(this GamePilot pilot, string caption)
    {
        var place = pilot.Find($"btnGroupBg/text:{caption}");
        while (place.Children.FirstOrDefault()?.GetComponent<Button>() is null)
            place = place.Parent!;
        pilot.Tap(place.Children[0]);
    }

    /// <summary>Taps a free tile in sight and chooses to march the city there, which brings up its placement over the map.</summary>
    public static void PlaceCityAt(this GamePilot pilot, Tile site)
    {
        pilot.TapTile(site.X, site.Y);
        pilot.Wait("modulesDialogWorld");
        pilot.TapPopup("Relocate");
        pilot.Tap("btn_normal");
        pilot.Wait("ConstructionSureTip");
        pilot.Run(1);
    }

    /// <summary>Signs up for the battlefield and joins the open team of the lower tier, whose computer-run members have talked already.</summary>
    public static void JoinOpenTeam(this GamePilot pilot)
    {
        pilot.OpenBattlefield();
        pilot.WaitUntil(() => GroupApplyView.instance.Exists(), "the sign-up");
        pilot.Tap("applyBtn");
        pilot.Wait("generalTips_yesORno");
        pilot.Tap("text:Sign up");
        pilot.WaitUntil(() => GroupChooseView.instance.Exists(), "the list of teams");
        pilot.Tap("m_groupSimpleListView/1/m_detailBtn");
        pilot.Wait("CrossServiceBF_viewTeam");
        pilot.Tap("groupJoinBtn");
        pilot.WaitUntil(() => GroupView.Instance.Exists(), "the team's screen");
    }

    /// <summary>Scrolls the main activity centre's tabs to an activity's, by its name's text id, and taps it.</summary>
    public static void OpenActivityTab(this GamePilot pilot, string name)
    {
        var tabs = Vorlund.Client.Data.ANetModulesDataAtlas.activityInfo.GetActivitySummaryInfoList_ByHudIndex(ActivityEntry.Main);
        ViewMainActivityCenterLogic.instance!.alistView!.GotoIndex(tabs.FindIndex(summary => summary.name == name), 0);
        pilot.Settle();
        pilot.Tap("text:" + AGameTools.GetStringContentFormat(name));
    }

    /// <summary>Opens the main activity centre from the main screen's activity button, on an activity's tab by its name's text id.</summary>
    public static void OpenTheActivityCentreOn(this GamePilot pilot, string name)
    {
        pilot.Tap("activity_panel");
        pilot.Wait(ViewMainActivityCenterLogic.MainView);
        pilot.OpenActivityTab(name);
    }

    /// <summary>Calls the rebels on the player's alliance from the rebels' panel of the main centre, and stays on the panel.</summary>
    public static ViewActivityRebelMainLogic CallTheRebels(this GamePilot pilot)
    {
        pilot.OpenTheActivityCentreOn("activity_rebels");
        pilot.Tap("btn_call");
        pilot.Wait(ViewActivityRebelLogic.DialogName);
        pilot.Tap("btn_join");
        pilot.Back();
        return ViewActivityRebelMainLogic.instance!;
    }

    /// <summary>
    /// Checks that what the row of a button's price or count shows, found by its label, sits in the button's middle: across
    /// always, and also up and down when it is all that the button shows.
    /// </summary>
    public static void AssertCentredOnButton(this GamePilot pilot, string label, bool alone = true)
    {
        var row = pilot.Find(label).Parent!;
        var button = row.GetComponentInParent<Button>()!.Node;
        var shown = row.Children.Where(child => child.ActiveInHierarchy).Select(Elements.ScreenRect).Aggregate((all, next) => all.Union(next));
        var (inner, outer) = (shown.Center, Elements.ScreenRect(button).Center);
        Assert.True(Math.Abs(inner.X - outer.X) < 4 && (!alone || Math.Abs(inner.Y - outer.Y) < 4),
            $"The row of {label} sits at {inner}, off the middle {outer} of {button.Name}.");
    }

    /// <summary>
    /// A bar of boxes fills an equal share for each box reached, so each box ends where its share does: centred in its share,
    /// the mech summon's box of 15 stood over a bar filled past it at 13 draws.
    /// </summary>
    public static void AssertEachBoxEndsWhereItsShareOfTheBarDoes(this GamePilot pilot, string fill, string[] boxes)
    {
        var bar = Elements.ScreenRect(pilot.Find(fill).Parent!);
        foreach (var (index, box) in boxes.Index())
            Assert.Equal(bar.Left + bar.Width * (index + 1) / boxes.Length, Elements.ScreenRect(pilot.Find(box)).Right, 1f);
    }

    /// <summary>Waits for the yes-or-no question that a tap has asked, and answers yes.</summary>
    public static void AnswerYes(this GamePilot pilot)
    {
        pilot.Wait(DialogNames.YesOrNo);
        pilot.Tap("Btn_sure");
    }

    /// <summary>
    /// Raises the centre of a commander without an alliance to the level from which the game invites him to one, and logs in
    /// again, so that the main screen brings the invitation up.
    /// </summary>
    public static void AwaitTheInvitationToAnAlliance(this GamePilot pilot)
    {
        pilot.OnServer(player => player.FindBuilding(BuildingKind.Centre)!.Level = 4);
        pilot.Reconnect();
        pilot.Wait("allianceInviteEntrance");
    }

    /// <summary>Leaves the alliance from its management screen, which is open, and opens the founding of a new one.</summary>
    public static void LeaveAndOpenTheFounding(this GamePilot pilot)
    {
        pilot.Tap("btn_quit");
        pilot.AnswerYes();
        pilot.WaitUntil(() => !ANetModulesDataAtlas.userInfo.isJoinUnion, "leaving");
        pilot.OpenTheFounding();
    }

    /// <summary>
    /// The veteran hands the lead of his alliance to another member and leaves it, on the server; gives the alliance's id.
    /// </summary>
    public static long LeaveTheAllianceOnTheServer(this GamePilot pilot) => pilot.OnServer(player =>
    {
        var alliance = player.Alliance()!;
        var heir = alliance.Members.First(member => member.PlayerId != player.Id);
        (alliance.MemberOf(player)!.Rank, heir.Rank) = (AllianceMember.Lowest, AllianceMember.Leader);
        player.Depart(alliance);
        return alliance.Id;
    });

    /// <summary>Opens the founding of an alliance from the main screen of a player who has none.</summary>
    public static void OpenTheFounding(this GamePilot pilot)
    {
        pilot.Tap("btn_uni");
        pilot.Tap("btn_found");
        pilot.Wait("allianceFoundView");
    }

    /// <summary>Waits for the plain confirmation that a tap has asked for, and confirms.</summary>
    public static void Confirm(this GamePilot pilot)
    {
        pilot.Wait("secondConfirmation_normal");
        pilot.Tap("btn_ok");
    }

    /// <summary>Brings a place of the world map into view and taps it, which opens its ring of buttons.</summary>
    public static void TapPlace(this GamePilot pilot, int x, int y)
    {
        pilot.LookAt(x, y);
        pilot.TapTile(x, y);
        pilot.Wait("modulesDialogWorld");
    }

    /// <summary>Sends the march that a popup's button set up, with the troops that the set-up adds when none are chosen.</summary>
    public static void SendMarch(this GamePilot pilot)
    {
        if (pilot.IsShown("getWarSelectTroopsView"))
            pilot.Tap("getWarSelectTroopsView/btn_add");
        pilot.Wait("getWarView2");
        pilot.Tap("btn_getWar");
        pilot.Run(0.5);
    }

    /// <summary>Calls a rally of five minutes through the open popup's button of that caption, and sends the leader's march.</summary>
    public static void CallRally(this GamePilot pilot, string caption = "Rally")
    {
        pilot.TapPopup(caption);
        pilot.Wait("AllianceAggregation_time");
        pilot.Tap("btn_5min");
        pilot.SendMarch();
    }

    /// <summary>Backs out of every dialog over the main screen, as a player does with the back key.</summary>
    public static void BackToMainScreen(this GamePilot pilot)
    {
        for (var tries = 0; tries < 10 && AUIManager.GetTopDialog()?.dialogName != DialogNames.HUD; tries++)
            pilot.Back();
        Assert.Equal(DialogNames.HUD, AUIManager.GetTopDialog()?.dialogName);
    }

    /// <summary>Asks from the account management for a new role on the first server offered, up to the question whether to start it.</summary>
    public static void AskForANewRole(this GamePilot pilot)
    {
        pilot.Eval("DoModule('p_openAccountManagementView')");
        pilot.Wait("facebook_binding");
        pilot.Tap("facebook_binding/Button");
        pilot.Wait("accountManagementView");
        pilot.Tap("btn_createNewRoles");
        pilot.Wait("accountManaSerListView");
        pilot.Tap("btn_add");
        pilot.Wait("AccountTips_CNRoles");
    }

    /// <summary>Closes a dialog with the back key, pressed a few times at most, and checks that it has gone.</summary>
    public static void BackOutOf(this GamePilot pilot, string dialog)
    {
        for (var tries = 0; tries < 3 && pilot.IsShown(dialog); tries++)
            pilot.Back();
        Assert.False(pilot.IsShown(dialog));
    }

    /// <summary>Backs out of the dialogs over that one until it is on top.</summary>
    public static void BackTo(this GamePilot pilot, string dialog)
    {
        while (AUIManager.openedDialogs.Keys.Last() != dialog)
        {
            pilot.Back();
            pilot.Settle();
        }
    }

    /// <summary>Has the main screen's march list show that many rows, each of troops stationed at a camp, the newest first.</summary>
    public static void ShowStationedRows(this GamePilot pilot, int count)
    {
        WorldTroop.myStaticTroops.Clear();
        WorldTroop.myStaticTroops.AddRange(Enumerable.Range(0, count).Select(index => new WorldTroop
        {
            dataBaseId = index,
            countdownInfo = new BuildingTimer { type = "MAPSTATION", start = -index },
            linkedWorldObj = new WorldEmptyLand(7, 9)
            {
                objectType = WorldObjectType.MAP_CELL_TYPE_CAMP,
                linkedTile = new() { tilePos = new(7, 9) },
            },
        }));
        ANotifications.OnOutsideTroopsChanged();
        pilot.Run(0.2);
    }

    /// <summary>Lets the first of the player's marches outside reach the end of its present way.</summary>
    public static void FinishMarch(this GamePilot pilot) =>
        pilot.Advance(pilot.OnServer(player => player.Outside()[0].EndsAt - player.Realm.Now));

    /// <summary>Puts the object on the map near that offset from the city, with free ground all around.</summary>
    public static Tile PutNearHome(this GamePilot pilot, MapObject entry, int x, int y)
    {
        entry.Tile = pilot.OnServer(player => player.Realm.World().FreeTileNear(player.Home().Offset(x, y), 3));
        return pilot.OnServer(player => player.Realm.World().Add(entry).Tile);
    }

    /// <summary>Sends that many light tanks from the city to the tile on an errand of that kind, as the march set-up does.</summary>
    public static void SendTanks(this GamePilot pilot, ExpeditionType type, Tile target, int tanks)
    {
        var controller = TeamExpitionController.GetInstance();
        controller.SetExpeditionType(type);
        var soldiers = new ExpeditionSoldier { soldierFixedId = "lightTank", soldierCount = tanks };
        controller.RequestOccupy(new Vector3(AWorldMapLogic.HomeTile, 0), new Vector2(target.X, target.Y), [soldiers], "1", -1, "", "");
        pilot.Run(0.2);
    }

    /// <summary>How fast the node slides sideways over that many seconds, in its parent's units a second.</summary>
    public static float SlideSpeed(this GamePilot pilot, Node node, double seconds)
    {
        var (x, time) = (node.AnchoredPosition.X, Clock.Time);
        pilot.Run(seconds);
        return (float)(Math.Abs(node.AnchoredPosition.X - x) / (Clock.Time - time));
    }

    /// <summary>Goes back to the city by the main screen's button, unless the player is there already.</summary>
    public static void GoToCity(this GamePilot pilot)
    {
        if (ASceneManager.isInWorld)
            pilot.Tap("btn_city");
        pilot.WaitUntil(() => ASceneManager.isInCity, "the city");
    }

    /// <summary>Opens the settings through the main screen's menu.</summary>
    public static void OpenSettings(this GamePilot pilot)
    {
        pilot.Tap("moreBtn");
        pilot.Wait("HUD_more");
        pilot.Tap("settings");
        pilot.Wait("gameSettingView");
    }

    /// <summary>Opens the chat from the main screen.</summary>
    public static void OpenChat(this GamePilot pilot)
    {
        pilot.Tap("btn_chat");
        pilot.Wait(ViewChatLogic.DialogName);
    }

    /// <summary>Opens the mail box from the main screen, and in it the system mail of that title.</summary>
    public static void OpenSystemMail(this GamePilot pilot, string title)
    {
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        var cell = pilot.Find($"text:{title}").GetComponentInParent<ViewReportCellMapper>()!;
        pilot.Tap(cell.currentBtn!.Node);
        pilot.Wait("mail_system");
    }

    /// <summary>Opens the friends through the chat.</summary>
    public static void OpenFriends(this GamePilot pilot)
    {
        pilot.OpenChat();
        pilot.Tap("btn_friends");
        pilot.Wait(ViewFriendsLogic.DialogName);
    }

    /// <summary>Opens the battlefield's tab in the activity centre.</summary>
    public static void OpenBattlefield(this GamePilot pilot)
    {
        pilot.OpenTheActivityCentreOn("interstellar_war");
        pilot.WaitUntil(() => GroupContainerLogic.instance.Exists(), "the battlefield's panel");
    }

    /// <summary>Waits until the task guide points at something in this dialog and waits for the player's tap.</summary>
    public static void AwaitPointer(this GamePilot pilot, string dialog) =>
        pilot.WaitUntil(
            () => pilot.IsShown(dialog) && TaskGuide.Instance.arrowGo.Live() is not null
                && TaskGuide.Instance.guideStep == GuideStep.playerInput,
            "the pointer on " + dialog);

    /// <summary>Taps a control through the hole of the guide's mask, once it is seen that the hole lies on it.</summary>
    public static void TapThroughTheHole(this GamePilot pilot, Node control)
    {
        var hole = Elements.ScreenRect(GuideMask.instance!.eventArea).Center;
        var bounds = Elements.ScreenRect(control);
        Assert.True(bounds.Contains(hole), $"The guide's hole at {hole} lies off {control.Path} at {bounds}");
        pilot.Tap(control);
    }

    /// <inheritdoc cref="TapThroughTheHole(GamePilot, Node)"/>
    public static void TapThroughTheHole(this GamePilot pilot, string control) => pilot.TapThroughTheHole(pilot.Find(control));

    /// <summary>Lets the screen settle, and saves it, with any mask, arrow and spark over it, when pictures are asked for.</summary>
    public static void Look(this GamePilot pilot, string file)
    {
        pilot.Run(0.4);
        if (Environment.GetEnvironmentVariable("VORLUND_SHOTS") is { Length: > 0 } folder)
            pilot.Shot(Path.Combine(folder, file));
    }

    /// <summary>The buttons down the sides, and apart from them the caption plates that hang below them and may be wider.</summary>
    public static List<Rect> SideButtons() =>
        [.. AUIManager.HUD!.GetComponentsInChildren<Button>()
            .SelectMany(button => button.Node.GetComponentsInChildren<Label>()
                .Where(label => label.Node.Parent is { } plate && plate != button.Node && plate.GetComponent<Shape>() is not null)
                .Select(label => Elements.ScreenRect(label.Node.Parent!))
                .Prepend(Elements.ScreenRect(button.Node)))
            .Where(rect => rect.Left < ViewHUDLogic.SideWidth || rect.Right > Screen.Size.X - ViewHUDLogic.SideWidth)
            .Where(rect => rect.Bottom > ViewHUDLogic.FootHeight && rect.Top < Screen.Size.Y - ViewHUDLogic.HeadHeight)];

    /// <summary>Has the server send a push that none of its features does.</summary>
    public static void Push(this GamePilot pilot, int module, Action<WireWriter> write) =>
        pilot.OnServer(player => write(player.Push(module)));
}
