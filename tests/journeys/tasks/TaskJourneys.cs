using Vorlund.Client.Tasks;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

/// <summary>The reward preview, the task dialog and its claims, the daily tasks, the achievements and the chapters.</summary>
public sealed class TaskJourneys
{
    private const string Tasks = ViewTaskLogic.DialogName, Chapter = SecQuestView.DialogName;

    /// <summary>The least room, in design units, between a card's words and a mark beside them.</summary>
    private const float ApartOnTheScreen = 16;

    [Fact]
    public void ARewardPreviewListsWhatItKnowsAndClaimsOnce()
    {
        using var pilot = GamePilot.Start("veteran");
        var claims = 0;
        pilot.Run(0.1);
        ViewTaskPrizeCellAdapter.rewards = ["resource:food:1000", "item:general_acc_5M:3", "soldier:unknown:4", "item:nothing:1"];
        ViewTaskPrizeLogic.isPrizeReady = true;
        ViewTaskPrizeLogic.onGetClick = () => claims++;
        AGameTools.ShowDialog(ViewTaskPrizeLogic.DialogName);
        pilot.Wait(ViewTaskPrizeLogic.DialogName);

        Assert.Equal(["x1000", "x3"], [.. ViewTaskPrizeCellAdapter.rewardList.Select(reward => "x" + reward.count)]);
        Assert.Equal(TaskRewardItem.NoQuality, ViewTaskPrizeCellAdapter.rewardList[0].level);
        Assert.True(ViewTaskPrizeLogic.instance!["panel_box_particle"].Node.Active);
        pilot.Tap("btn_get");
        pilot.Tap("btn_get");
        Assert.Equal(1, claims);
        Assert.Equal(2, ViewTaskPrizeCellAdapter.rewardPosition.Count);
        pilot.Back();

        ViewTaskPrizeLogic.isPrizeReady = false;
        AGameTools.ShowDialog(ViewTaskPrizeLogic.DialogName);
        pilot.Wait(ViewTaskPrizeLogic.DialogName);
        Assert.False(ViewTaskPrizeLogic.instance!["panel_box_particle"].Node.Active);
        Assert.False(pilot.Find("btn_get").Require<Button>().Interactable);
        Assert.Equal(4, ViewTaskPrizeCellAdapter.rewardPosition.Count); // It grows until the data is cleared.
        ViewTaskPrizeCellAdapter.ClearData();
        Assert.Empty(ViewTaskPrizeCellAdapter.rewardPosition);
    }

    /// <summary>
    /// A preview that goes unclaimed takes its claim along, closed or swept away with the rest on the way back to the login:
    /// a friend's box looked at and left shut was opened by the next preview's get button, the alliance package's, which sets
    /// no claim of its own.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APreviewLeftUnclaimedLeavesNoClaimToTheNext(bool lineBreaks)
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenFriends();
        var friend = FriendBase.friends[0].gameFriend.Id;
        int FirstBox() => pilot.OnServer(player => Friends.StateOf(player, player.Realm.FindPlayer(long.Parse(friend))!, 0));
        Assert.Equal(FriendReward.Ready, FirstBox());
        pilot.Tap("btn_box_animation4");
        pilot.Wait(ViewShowItemDetailLogic.DialogName);
        if (lineBreaks)
            pilot.Reconnect();
        else
            pilot.Tap("getitemInfo/close");
        pilot.WaitUntil(() => !pilot.IsShown(ViewShowItemDetailLogic.DialogName), "the box's rewards to close");
        pilot.BackToMainScreen();

        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_uniongift");
        pilot.Wait("allianceGiftView");
        pilot.Tap("btn_package");
        pilot.Wait(ViewShowItemDetailLogic.DialogName);
        pilot.Tap("text:Claim");
        pilot.WaitUntil(() => !ViewUnionGiftLogic.IsPackageReady, "the package to be claimed");
        Assert.Equal(FriendReward.Ready, FirstBox());
    }

    /// <summary>
    /// A veteran's tasks stand where his city has brought them: those that its levels meet were claimed long ago, so the main
    /// task, the lists and the chapter offer what he has still to do. The task bar asked him to raise his Command Centre, at
    /// level 16, to level 2.
    /// </summary>
    [Fact]
    public void AVeteransTasksStandWhereHisCityHasBroughtThem()
    {
        using var pilot = GamePilot.Start("veteran");
        Assert.Equal(("NewMain_1_1_3", false), (missionList.mainMission!.missonId, missionList.mainMission.IsClaimable));
        Assert.Equal("Train 20 troops", pilot.Text("task_text"));
        MissionInfo[] open = [.. missionList.baseMissionMapper.Values, .. missionList.allianceMissionMapper.Values,
            .. missionList.countryMissionMapper.Values, .. missionList.gloryMissionMapper.Values];
        Assert.Equal(["Base_2_5", "Country_4_3", "Glory_6_3"], open.Select(task => task.missonId).Order());
        Assert.DoesNotContain(open, task => task.IsClaimable);

        var chapter = SecQuestController.GetInstance().doingSecMission!;
        var tasks = chapter.secQuestMissions!;
        Assert.Equal("1", chapter.missonId);
        Assert.Equal(
            ["plot_1_1", "plot_1_2", "plot_1_5"],
            tasks.Where(task => task.state == SecQuestMission.Claimed).Select(task => task.missonId));
        Assert.All(tasks.Where(task => task.state != SecQuestMission.Claimed),
            task => Assert.Equal((SecQuestMission.InProgress, 0), ((int)task.state, task.currPro)));
    }

    [Fact]
    public void AVeteranClaimsTasksBoxesAchievementsAndAChapter()
    {
        using var pilot = GamePilot.Start("veteran");

        // Troops trained for gold count for the main task, the daily task and the chapter.
        pilot.OpenBuilding("SoldiersCamp", "Train", "soldierProduct");
        pilot.Type("training_num", "50");
        pilot.Tap("btn_training_imme");
        Assert.True(missionList.mainMission!.IsClaimable);
        Assert.Equal(1, missionList.dailyTaskTreasureBoxInfo["1"]);
        AssertActivityBadgeCountsTheBoxes(); // The main screen's activity centre counts the box the points reached.

        // The main task is done: the bar claims it, and the chain's next one opens. One check tells it; the bar's picture
        // is the finished task's, where it was a second check.
        Assert.True(pilot.Has("Panel_ok"));
        Assert.Single(pilot.Find("hud_task_btn").GetComponentsInChildren<Image>(),
            image => image.Node.ActiveInHierarchy && image.Sprite?.Name.EndsWith("check", StringComparison.Ordinal) == true);
        var food = Food;
        pilot.Tap("hud_task_btn");
        Assert.Equal(food + 4000, Food);
        Assert.Equal(("NewMain_1_1_4", false), (missionList.mainMission!.missonId, missionList.mainMission.IsClaimable));

        // The wounded healed for gold do the city task that counts them, claimed from its details.
        pilot.OpenBuilding("Hospital", "Heal", "TreatmentView");
        pilot.Tap("btn_all");
        pilot.Tap("btn_treatment_imme");
        pilot.BackToMainScreen();
        pilot.Tap("btn_task");
        pilot.Wait(Tasks);
        Assert.True(pilot.Has("panel_go"));
        pilot.Tap("btn_cityTask");
        Assert.Equal("City tasks", pilot.Text("title"));
        Assert.Equal(1, missionList.baseMissionCompletedCount);
        pilot.Tap("task_list/btn_task_nor");
        var selected = ViewTaskLogic.instance!.selectedTaskID;
        Assert.Equal("Base_2_5", selected);
        pilot.Tap("panel_info/btn_get");
        Assert.DoesNotContain(selected, missionList.baseMissionMapper.Keys);
        Assert.True(pilot.Has("task_list"));

        // The glory tasks have their card too, badge and all.
        pilot.Tap("backbtn_base");
        Assert.Equal(missionList.gloryMissionCompletedCount != 0, pilot.Has("tag_story"));
        pilot.Tap("btn_story");
        Assert.Equal(("Glory", "Glory tasks"), (ViewTaskAdapter.taskType, pilot.Text("title")));

        // The title bar's close closes the whole dialog, from a list as from the main panel.
        pilot.Tap("task/close");
        Assert.False(pilot.IsShown(Tasks));

        pilot.Tap("btn_task");
        pilot.Tap("btn_daily");
        pilot.Wait(ViewTaskDailyLogic.DialogName);
        Assert.Equal("Activity points today: 30", pilot.Text("my_point")); // The training's and the healing's.
        pilot.AssertEachBoxEndsWhereItsShareOfTheBarDoes("point_progressBar", [.. Enumerable.Range(1, 6).Select(box => $"btn_box{box}")]);
        // The chest the points reached shakes until it is claimed; the next one stands still.
        var (reached, next) = (pilot.Find("btn_box_animation1"), pilot.Find("btn_box_animation2"));
        var angles = Enumerable.Range(0, 24).Select(_ =>
        {
            pilot.Run(0.05);
            return (reached.LocalEulerAngles.Z, next.LocalEulerAngles.Z);
        }).ToList();
        Assert.Contains(angles, angle => angle.Item1 != 0);
        Assert.All(angles, angle => Assert.Equal(0, angle.Item2));
        // It also stands in a light, which goes once it is claimed.
        Assert.True(reached.Parent!.Find("box_ready")!.Active && !next.Parent!.Find("box_ready")!.Active);
        food = Food;
        pilot.Tap("btn_box1");
        Assert.Equal(2, missionList.dailyTaskTreasureBoxInfo["1"]);
        Assert.False(reached.Parent!.Find("box_ready")!.Active);
        Assert.True(Food > food);
        AssertActivityBadgeCountsTheBoxes(); // and no longer once it is claimed.
        // The opened chest is still the chest, under its tick, and not another picture.
        var open = pilot.Find("image_boxopen1");
        Assert.True(open.ActiveInHierarchy && !reached.ActiveInHierarchy);
        Assert.Equal(ADataAtlasManager.GetRow<Activereward>("1").icon, open.Require<Image>().Sprite?.Name);
        pilot.Tap("image_boxopen1");
        pilot.Wait("getitemInfo");
        Assert.True(pilot.Has("btn_hasget_text"));
        pilot.Tap("getitemInfo/close");

        // A connection lost while the panel is open ends no day: the panel does not draw itself for a city that is gone.
        pilot.Reconnect();
        pilot.Tap("btn_task");
        pilot.Tap("btn_daily");
        pilot.Wait(ViewTaskDailyLogic.DialogName);
        pilot.Tap("item_list/btn_cityTask");
        pilot.Wait(ViewTaskDailyInfoLogic.DialogName);
        Assert.StartsWith("Progress: ", pilot.Text("completed_num"));
        Assert.Equal(ViewTaskDailyInfoLogic.taskDailyInnerInfo!.taskInfo.taskName.ToI18NString(), pilot.Text("title_task"));
        Assert.Equal("gw3", pilot.Find("iamge_task").Require<Image>().Sprite!.Name); // The rebels, whatever the task.
        pilot.Tap("btn_go");
        Assert.False(pilot.IsShown(ViewTaskDailyLogic.DialogName));
        AGameTools.ClearGameDialog();
        pilot.Run(1);
        pilot.Tap("btn_task");
        pilot.Wait(Tasks);

        pilot.Tap("btn_achievement");
        pilot.Wait(ViewAchievementLogic.ViewId);
        var gold = Gold;
        pilot.Tap("btn_receive");
        Assert.Equal(gold + 50, Gold);
        Assert.Equal(1, userInfo.honorProcessDic["honor_builder"].receivedIndex);
        pilot.Tap("btn_shop");
        Assert.True(pilot.Has("item_icon1"));
        pilot.Tap("achievement_view/close");
        pilot.Tap("task/close");

        // The chapter: the two tasks of deeds, the troops trained and the food collected for real, and then the chapter's reward.
        pilot.Advance(3600);
        pilot.TapBubble("FoodFact");
        pilot.Tap("ChapterBtn");
        pilot.Wait(Chapter);
        Assert.False(SecQuestView.instance!.m_GetBtn!.Interactable);
        for (var claimed = 0; claimed < 2; claimed++)
            pilot.Tap("m_secQuestView/m_GetBtn");
        Assert.Equal(SecMission.RewardWaiting, SecQuestController.GetInstance().doingSecMission!.state);
        pilot.Tap("m_GetBtn");
        pilot.Wait("getitemInfo");
        Assert.Equal("2", SecQuestController.GetInstance().doingSecMission!.missonId);
        pilot.Tap("btn_confirm");
        pilot.Wait(SecQuestController.CutSceneView);
        Assert.Equal("Holding the line", pilot.Text("m_titleName"));
        pilot.Run(3);
        pilot.Wait(Chapter);
        // Its one band to defeat is counted beside the task, which read "Defeat 1 rebels  (0/1)".
        Assert.Contains("Defeat rebel bands  (0/1)", pilot.Tree(Chapter));

        // A new day starts the daily tasks afresh.
        pilot.Advance(TimeSpan.SecondsPerDay);
        Assert.Equal(0, missionList.gainTotalPoints);
        Assert.Empty(missionList.dailyTaskTreasureBoxInfo);

        pilot.Restart(again =>
        {
            again.Wait(DialogNames.HUD);
            Assert.Equal("2", SecQuestController.GetInstance().doingSecMission?.missonId);
            Assert.Equal("NewMain_1_1_4", missionList.mainMission?.missonId);
        });
    }

    /// <summary>
    /// The Achievements card counts the achievements to claim, as the commander's portrait and honours do: a veteran with
    /// achievements to claim found the card bare. A claim there counts again on the card.
    /// </summary>
    [Fact]
    public void TheAchievementsCardCountsTheAchievementsToClaim()
    {
        using var pilot = GamePilot.Start("veteran");
        var claimable = AGameTools.GetCompleteHonorCount();
        Assert.True(claimable > 0, "no achievement to claim");
        pilot.Tap("btn_task");
        pilot.Wait(Tasks);
        Assert.True(pilot.Find("tag_achievement").Active);
        Assert.Equal($"{claimable}", pilot.Text("num_achievement"));

        pilot.Tap("btn_achievement");
        pilot.Wait(ViewAchievementLogic.ViewId);
        pilot.Tap("btn_receive");
        pilot.Tap("achievement_view/close");
        pilot.Wait(Tasks);
        var left = AGameTools.GetCompleteHonorCount();
        Assert.Equal(left > 0, pilot.Find("tag_achievement").Active);
        if (left > 0)
            Assert.Equal($"{left}", pilot.Text("num_achievement"));
    }

    /// <summary>
    /// An achievement completed while the list is open, as by a band beaten on the map, offers its claim there: the list read
    /// "0/1" with no claim until it was opened again. Its cells are drawn anew where they stand.
    /// </summary>
    [Fact]
    public void AnAchievementCompletedWhileTheListIsOpenOffersItsClaimThere()
    {
        using var pilot = OpenTheAchievements();
        var hunter = HunterCell();
        Assert.Equal(("0/1", false), (hunter.progressNum!.Text, hunter.panelBtn!.ActiveInHierarchy));

        BeatABandOnTheServer(pilot);
        Assert.Same(hunter, HunterCell());
        Assert.Equal(("1/1", true), (hunter.progressNum.Text, hunter.panelBtn.ActiveInHierarchy));
        var gold = Gold;
        pilot.Tap(hunter.receiveBtn!.Node);
        Assert.Equal(gold + 50, Gold);
        Assert.Equal(1, userInfo.honorProcessDic["honor_hunter"].receivedIndex);

        static ViewAchievementCellMapper HunterCell() => ViewAchievementLogic.instance!
            .GetComponentsInChildren<ViewAchievementCellMapper>().Single(cell => cell.HonorId == "honor_hunter");
    }

    /// <summary>
    /// The badge wall left open while an achievement completes a stage lights that badge's star: it kept the badge as it was
    /// when the wall was first shown, with no star for a band just beaten, until the dialog was opened again.
    /// </summary>
    [Fact]
    public void TheBadgeWallLightsTheStarOfAnAchievementCompletedWhileItIsOpen()
    {
        using var pilot = OpenTheAchievements();
        pilot.Tap("btn_shop");
        Assert.Equal(0, HunterStars());

        BeatABandOnTheServer(pilot);
        Assert.Equal(1, HunterStars());

        static int HunterStars()
        {
            var wall = ViewAchievementLogic.instance!.GetDataBind("badge_list")!.Inside<ListView>();
            var badges = wall.GetComponent<ViewAchievementBadgeCellAdapter>()!.honorList;
            var index = badges.FindIndex(honor => honor.honorID == "honor_hunter");
            var row = wall.GetComponentsInChildren<ViewAchievementBadgeCellMapper>()
                .Single(cell => wall.GetItemIndex(cell.Node) == index / ViewAchievementBadgeCellAdapter.PerRow);
            return row.starsArray[index % ViewAchievementBadgeCellAdapter.PerRow].Count(star => star.IsOn);
        }
    }

    private static GamePilot OpenTheAchievements()
    {
        var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_task");
        pilot.Tap("btn_achievement");
        pilot.Wait(ViewAchievementLogic.ViewId);
        return pilot;
    }

    /// <summary>Counts a rebel band beaten, as a fight on the map does, and pushes the achievements.</summary>
    private static void BeatABandOnTheServer(GamePilot pilot) => pilot.OnServer(player =>
    {
        player.State<TaskTallies>().Add("monster", 1);
        Honors.Push(player);
    });

    /// <summary>
    /// A daily task's details give the points that its row in the list does, which the task pays once, when it is done: not those
    /// points for every step of its progress (a harvest of fifty steps for ten points read 0/500, and a drill half done 200/1000).
    /// </summary>
    [Fact]
    public void ADailyTasksDetailsCountThePointsThatItsRowGives()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBuilding("SoldiersCamp", "Train", "soldierProduct");
        pilot.Type("training_num", "10");
        pilot.Tap("btn_training_imme");
        pilot.Tap("btn_task");
        pilot.Tap("btn_daily");
        pilot.Wait(ViewTaskDailyLogic.DialogName);

        string Details(string task)
        {
            var row = pilot.Find($"text:{task}").GetComponentInParent<ViewTaskDailyCellMapper>()!.Node;
            var points = row.FindDescendant("dailyTaskPoints")!.GetComponent<Label>()!.Text;
            pilot.Tap(row.FindDescendant("btn_cityTask")!);
            pilot.Wait(ViewTaskDailyInfoLogic.DialogName);
            var shown = $"{points} {pilot.Text("completed_num")} {pilot.Text("obtain_num")}";
            pilot.Back();
            return shown;
        }

        Assert.Equal("+10 Progress: 0/50 Activity points: 0/10", Details("Harvest"));
        Assert.Equal("+20 Progress: 10/50 Activity points: 0/20", Details("Drill"));
    }

    /// <summary>
    /// A daily task that the city has not opened yet, as a newcomer's rebel hunt, says on a tap at which level it opens: its row
    /// hides its Details, and the tap went nowhere.
    /// </summary>
    [Fact]
    public void ADailyTaskNotOpenYetSaysOnATapWhenItOpens()
    {
        using var pilot = GamePilot.Start("new");
        var row = OpenTheDailyTasks(pilot, "Rebel hunt");
        Assert.False(row.FindDescendant("btn_cityTask")!.ActiveInHierarchy);

        pilot.Tap(row.FindDescendant("task_name")!);
        pilot.Wait("generalTips");
        Assert.Matches(@"^This task opens when the Command Centre reaches level \d+\.$", pilot.Text("generalTips"));
        Assert.True(pilot.IsShown(ViewTaskDailyLogic.DialogName));
    }

    /// <summary>
    /// The daily tasks left open as the machine sleeps past midnight count down to the next midnight once it wakes, where they
    /// counted a whole day from the waking, then hid the countdown hours after the next day's tasks had come.
    /// </summary>
    [Fact]
    public void TheDailyTasksCountDownToTheNextMidnightAfterASleepPastOne()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_task");
        pilot.Tap("btn_daily");
        pilot.Wait(ViewTaskDailyLogic.DialogName);
        pilot.Advance(pilot.OnServer(player => player.Realm.SecondsToMidnight) + 3 * 3600);

        var left = pilot.OnServer(player => player.Realm.SecondsToMidnight);
        var shown = TimeSpan.ParseExact(pilot.Text("cd_time").Replace("New tasks in ", "", StringComparison.Ordinal), @"hh\:mm\:ss",
            CultureInfo.InvariantCulture);
        Assert.InRange(shown.TotalSeconds, left - 2, left + 1);
    }

    /// <summary>Opens the daily tasks from the task dialog, and finds the row of the task of that name.</summary>
    private static Node OpenTheDailyTasks(GamePilot pilot, string task)
    {
        pilot.Tap("btn_task");
        pilot.Tap("btn_daily");
        pilot.Wait(ViewTaskDailyLogic.DialogName);
        return pilot.Find($"text:{task}").GetComponentInParent<ViewTaskDailyCellMapper>()!.Node;
    }

    /// <summary>The main screen's activity centre counts the claimable daily boxes beside the activities' own rewards.</summary>
    private static void AssertActivityBadgeCountsTheBoxes()
    {
        var hints = ANetModulesDataAtlas.activityInfo.activityRedHintInfoMapper;
        var expected = (hints.GetValueOrDefault(ActivityRedHintInfo.activityMain)?.rewardCount ?? 0) + ViewTaskDailyLogic.CanRewardCount;
        var bubble = ViewHUDLogic.Instance!.hudActivityCenter!;
        var shown = bubble.panelTag!.Active ? int.Parse(bubble.rewardCount!.Text, CultureInfo.InvariantCulture) : 0;
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void ABeginnersTasksFollowTheCity()
    {
        using var pilot = GamePilot.Start("new");
        Assert.Equal(("NewMain_1_1_1", false), (missionList.mainMission!.missonId, missionList.mainMission.IsClaimable));
        Assert.True(pilot.Has("panel_taskeffect"));

        // The country tasks are locked below their level, the lock clear of their name: it stood where the name ends.
        pilot.Tap("btn_task");
        pilot.Wait(Tasks);
        var name = Elements.WordsRect(pilot.Find("btn_countryTask/text:Country tasks").Require<Label>());
        var padlock = Elements.ScreenRect(pilot.Find("country_lock"));
        Assert.False((name with { Width = name.Width + ApartOnTheScreen }).Overlaps(padlock),
            $"The lock at {padlock} stands against the name at {name}.");
        pilot.Back();

        // Not done: a claim is refused, and the bar leads to the command centre's upgrade, pointing at each tap.
        ViewTaskLogic.GetTaskRewardNormal("NewMain_1_1_1", "Main");
        pilot.Wait("generalTips");
        Assert.Contains("not done", pilot.Text("generalTips"));
        pilot.Tap("hud_task_btn");
        pilot.AwaitPointer("modulesDialog");
        pilot.Tap("modules_01");
        pilot.AwaitPointer("levelUpDialog");
        pilot.Tap("btn_training");
        pilot.WaitUntil(TaskGuide.Instance.IsGuideStop, "the task guide to end");
        pilot.Advance(3600);
        Assert.Equal(2, pilot.OnServer(player => player.LevelOf("CityCenter")));
        Assert.True(missionList.mainMission!.IsClaimable);
        Assert.True(pilot.Has("Panel_ok"));

        // A chapter task leads to where it is done.
        pilot.Tap("ChapterBtn");
        pilot.Wait(Chapter);
        pilot.Tap("m_secQuestView/m_GoBtn");
        Assert.False(pilot.IsShown(Chapter));
    }

    /// <summary>
    /// The task dialog left open while the centre's upgrade ends shows the main task done, with its claim: it read "1/2" with
    /// the way to the upgrade, while the main screen beneath it had the task done.
    /// </summary>
    [Fact]
    public void AMainTaskDoneWhileTheTaskDialogIsOpenShowsItsClaimThere()
    {
        using var pilot = NewcomerWithTheTasksOpenAsTheCentreGrows();
        Assert.Equal("1/2", pilot.Text("task_num_recommend"));

        pilot.Advance(3600);
        Assert.True(missionList.mainMission!.IsClaimable);
        Assert.Equal("2/2", pilot.Text("task_num_recommend"));
        Assert.True(pilot.Has("panel_get") && !pilot.Has("panel_go"));
        pilot.Tap("btn_get_recommend");
        Assert.Equal(("NewMain_1_1_11", true), (missionList.mainMission!.missonId, pilot.Has("panel_go")));
    }

    /// <summary>A newcomer who has set the Command Centre's upgrade going, his main task, and opened the task dialog.</summary>
    private static GamePilot NewcomerWithTheTasksOpenAsTheCentreGrows()
    {
        var pilot = GamePilot.Start("new");
        try
        {
            pilot.OpenBuilding("CityCenter", "Upgrade", "levelUpDialog");
            pilot.Tap("btn_training");
            pilot.Tap("btn_task");
            pilot.Wait(Tasks);
            return pilot;
        }
        catch
        {
            pilot.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The main task's details left open while the centre's upgrade ends show it done, with its claim: they read "1/2" with the
    /// claim greyed until they were opened again.
    /// </summary>
    [Fact]
    public void AMainTaskDoneWhileItsDetailsAreOpenShowsItsClaimThere()
    {
        using var pilot = NewcomerWithTheTasksOpenAsTheCentreGrows();
        pilot.Tap("task_bg_btn");
        Assert.Equal(("1/2", false), (pilot.Text("task_num"), pilot.Find("panel_info/btn_get").Require<Button>().Enabled));

        pilot.Advance(3600);
        Assert.True(missionList.mainMission!.IsClaimable);
        Assert.Equal(("2/2", true), (pilot.Text("task_num"), pilot.Find("panel_info/btn_get").Require<Button>().Enabled));
        pilot.Tap("panel_info/btn_get");
        Assert.Equal("NewMain_1_1_11", missionList.mainMission!.missonId);
        Assert.True(pilot.Has("panel_main"));
    }

    /// <summary>
    /// A daily task's details left open while the task is done count its progress and points anew: they read it unfinished
    /// until they were opened again.
    /// </summary>
    [Fact]
    public void ADailyTaskDoneWhileItsDetailsAreOpenCountsItsPointsThere()
    {
        using var pilot = GamePilot.Start("veteran");
        var row = OpenTheDailyTasks(pilot, "Busy builders");
        pilot.Tap(row.FindDescendant("btn_cityTask")!);
        pilot.Wait(ViewTaskDailyInfoLogic.DialogName);
        var points = ViewTaskDailyInfoLogic.taskDailyInnerInfo!.Points;
        Assert.Equal($"Progress: 0/3 Activity points: 0/{points}", $"{pilot.Text("completed_num")} {pilot.Text("obtain_num")}");

        pilot.OnServer(player =>
        {
            player.State<TaskTallies>().Add("build", 3);
            Dailies.Push(player);
        });
        Assert.Equal($"Progress: 3/3 Activity points: {points}/{points}", $"{pilot.Text("completed_num")} {pilot.Text("obtain_num")}");
        pilot.Back();
        Assert.True(pilot.IsShown(ViewTaskDailyLogic.DialogName));
    }

    /// <summary>
    /// The chapter dialog left open while the centre's upgrade ends offers that task's claim: it read "(1/2)" with the way to
    /// the upgrade, until it was opened again.
    /// </summary>
    [Fact]
    public void AChapterTaskDoneWhileTheChapterIsOpenShowsItsClaimThere()
    {
        const string centre = "plot_1_5";
        using var pilot = GamePilot.Start("new");
        pilot.OpenBuilding("CityCenter", "Upgrade", "levelUpDialog");
        pilot.Tap("btn_training");
        pilot.Tap("ChapterBtn");
        pilot.Wait(Chapter);
        Assert.True(SecQuestView.GetGotoBtnWithMissionId(centre)!.m_GoBtn!.Node.ActiveInHierarchy);

        pilot.Advance(3600);
        var cell = SecQuestView.GetGotoBtnWithMissionId(centre)!;
        Assert.True(cell.m_GetBtn!.Node.ActiveInHierarchy && !cell.m_GoBtn!.Node.ActiveInHierarchy);
        Assert.Contains("(2/2)", cell.m_SecName!.Text);
        pilot.Tap(cell.m_GetBtn.Node);
        Assert.Equal(SecQuestMission.Claimed, SecQuestController.GetInstance().CheckSectionTaskState(centre));
        Assert.True(pilot.IsShown(Chapter));
    }

    /// <summary>
    /// A chapter task's go leads to its building's ring, from the city and from the world map, also when the building has made
    /// something meanwhile: the go's tap handed the metal over and opened no ring, so that the player stood before the smelter
    /// with nothing to press. The metal is handed over first, as the building's tap does.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AChapterTasksGoOpensItsBuildingsRing(bool fromTheMap, bool madeSomething)
    {
        using var pilot = GamePilot.Start("new");
        if (madeSomething)
        {
            pilot.Advance(900);
            pilot.WaitUntil(
                () => BuildingMgr.Instance.GetBuildingByBuildingID("Smelter")?["production"]
                    is Production { state: FunctionState.HasProduce or FunctionState.Full or FunctionState.HasALittle },
                "the smelter's metal");
        }
        var metal = Stock("metal");
        if (fromTheMap)
            pilot.EnterWorld();
        pilot.Tap("ChapterBtn");
        pilot.Wait(Chapter);
        // Its count writes the thousands as the task's words do, where it read "Collect 1,000 Food  (0/1000)".
        Assert.Matches(@"Collect 1,000 Food  \([\d,]+/1,000\)", pilot.Tree(Chapter));
        pilot.Tap(SecQuestView.GetGotoBtnWithMissionId("plot_1_2")!.m_GoBtn!.Node);
        pilot.Wait("modulesDialog");
        Assert.True(ASceneManager.isInCity);
        Assert.Equal("Smelter", ANetModulesDataAtlas.currentBuilding?.buildingID);
        Assert.True(pilot.Has("text:Upgrade"));
        Assert.Equal(madeSomething, Stock("metal") > metal);
    }

    /// <summary>
    /// The go of a chapter's task done on the world map, beating rebels or gathering, leads to the map's search, from the city
    /// as from the map: it only switched to the map, and tapped on the map it closed the chapter and did nothing more.
    /// </summary>
    [Theory]
    [InlineData("2", "plot_2_2", false)]
    [InlineData("2", "plot_2_2", true)]
    [InlineData("3", "plot_3_1", true)]
    public void AChapterTaskOnTheMapLeadsToTheMapsSearch(string chapter, string task, bool fromTheMap)
    {
        using var pilot = GamePilot.Start("new");
        pilot.OnServer(player =>
        {
            var book = player.State<ChapterBook>();
            book.Started = true;
            book.Chapter = chapter;
            book.Claimed.Clear();
        });
        pilot.Reconnect();
        if (fromTheMap)
            pilot.EnterWorld();
        pilot.Tap("ChapterBtn");
        pilot.Wait(Chapter);
        pilot.Tap(SecQuestView.GetGotoBtnWithMissionId(task)!.m_GoBtn!.Node);

        pilot.WaitUntil(
            () => TaskGuide.Instance.highlighted.Live()?.Name == "btn_searchresandenemy" && TaskGuide.Instance.arrowGo.Live() is not null,
            "the map's search to be pointed at");
        Assert.True(ASceneManager.isInWorld);
        pilot.Tap("btn_searchresandenemy");
        pilot.Wait("world_searchview");
    }

    /// <summary>The words are filled with the building's name once: looked up again as a text id, they were taken for a missing one.</summary>
    [Fact]
    public void AGoToBuildWhereNoPlotIsFreeSaysSoWithTheBuildingsName()
    {
        using var pilot = GamePilot.Start("veteran");
        ViewTaskLogic.FindSlotAndBuild("CityCenter", isTask: true);
        pilot.Wait("generalTips_talk");
        pilot.WaitUntil(() => pilot.Find("confirm_close").GetComponent<Button>()!.Enabled, "the words to be typed out");
        var name = ADataAtlasManager.GetRow<Building>("CityCenter").buildingName.ToI18NString();
        Assert.Equal($"There is no free plot for a {name}. Buy more land first.", pilot.Text("text_talk"));
        pilot.Tap("confirm_close");
        Assert.False(pilot.IsShown("generalTips_talk"));
    }
}
