using System.Globalization;
using Vorlund.LocalServer;
using static Vorlund.Client.Alliances.UnionInfo;

namespace Vorlund.Journeys;

public sealed class AllianceTaskJourneys
{
    [Fact]
    public void Members_fill_the_tasks_of_the_day_open_their_boxes_remind_those_behind_and_the_leader_claims_an_ally_task()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("Btn_allianceTask");
        pilot.Wait("allianceTaskView");
        Assert.Equal(4, AllianceAllianceTask.unionTasks.Count);
        Assert.Equal(TaskType.Alliance, ViewAllianceTaskLogic.Instance!.CurrentPage);
        AllianceAllianceTask Task(string id) => AllianceAllianceTask.unionTasks.First(task => task.id == id);

        // Each box stands where the bar reaches its threshold.
        foreach (var cell in ViewAllianceTaskLogic.Instance.allianceListViewInstance.Node.GetComponentsInChildren<ViewAllianceTaskCell>())
            BoxesStandAtTheirThresholds(cell);

        // Donations count toward the science task; its first box is reached at 20 and opened once.
        pilot.OnServer(player => player.Realm.Count(player.Alliance()!, AllianceTasks.Donate, player.Id, 25));
        pilot.WaitUntil(() => Task("allianceTask_donate").gotStates[0] == AllianceAllianceTask.Reached, "the first box to open");
        Assert.True(AllianceTask.availableAlliancePrizeCount > 0);
        long Owned(string item) => pilot.OnServer(player => player.Owned(item));
        var food = Owned("add_food_10K");
        ViewAllianceTaskCell Cell(string id) => ViewAllianceTaskLogic.Instance!.allianceListViewInstance.Node
            .GetComponentsInChildren<ViewAllianceTaskCell>().First(task => task.unionTask?.id == id);
        pilot.Tap(Cell("allianceTask_donate")["giftPanel"].Node.Children[0].FindDescendant("btn_box")!);
        pilot.WaitUntil(() => Task("allianceTask_donate").gotStates[0] == AllianceAllianceTask.Claimed, "the box to be claimed");
        Assert.Equal(food + 2, Owned("add_food_10K"));

        // A box not reached shows what it holds.
        pilot.Tap(Cell("allianceTask_donate")["giftPanel"].Node.Children[2].FindDescendant("btn_box")!);
        pilot.Wait("getitemInfo");
        Assert.Contains("Third Box", pilot.Text("getitemInfo"));
        pilot.Tap("getitemInfo/close");
        pilot.WaitUntil(() => !pilot.IsShown("getitemInfo"), "the preview to close");

        // Claiming every box takes all that the day has reached.
        pilot.OnServer(player => player.Realm.Count(player.Alliance()!, AllianceTasks.Help, player.Id, 90));
        pilot.WaitUntil(() => AllianceTask.availableAlliancePrizeCount == 2, "two more boxes");
        pilot.Tap("btn_Akeytoget");
        pilot.WaitUntil(() => AllianceTask.availableAlliancePrizeCount == 0, "every box to be claimed");
        Assert.All(Task("allianceTask_help").gotStates.Take(2), state => Assert.Equal(AllianceAllianceTask.Claimed, state));

        // The members of a task: the player's own line offers no reminder; reminding one hides that one button at once.
        pilot.Tap(Cell("allianceTask_help")["button_helpme"].Node);
        pilot.Wait("allianceTaskRankView");
        pilot.WaitUntil(() => AllianceTaskRecord.UnionTaskRecords.Count == UserUnion.memberList.Count, "the member records");
        Assert.False(AllianceTaskRecord.UnionTaskRecords.First(record => record.isSelf).showNoticeButton);
        var behind = AllianceTaskRecord.UnionTaskRecords.Count(record => record.showNoticeButton);
        Assert.True(behind > 0);
        Assert.True(pilot.Has("remind_head") && pilot.Has("Grid/remind"));
        pilot.Tap("btn_YJtixing");
        Assert.False(AllianceTaskRecord.IsAnyoneNeedToNotice());
        // With no one left to remind, the names and numbers take the buttons' column.
        Assert.False(pilot.Has("remind_head") || pilot.Has("Grid/remind"));
        pilot.Tap("allianceTaskRankView/close");
        pilot.WaitUntil(() => !pilot.IsShown("allianceTaskRankView"), "the members to close");

        // The ally tasks: the leader's are claimed once done.
        pilot.Tap("btn_allytask");
        pilot.WaitUntil(() => AllianceLeaderTask.AllianceLeaderTasks.Count == 3, "the ally tasks");
        Assert.True(AllianceLeaderTask.CheckIsAllianceLeader());
        Assert.False(pilot.Has("btn_Akeytoget")); // The boxes to claim are the alliance tasks'.
        var members = AllianceLeaderTask.AllianceLeaderTasks.First(task => task.id == "1");
        Assert.Equal(AllianceLeaderTaskState.Finish, members.state);
        var gold = Owned("add_gold_10");
        pilot.Tap("text:Claim");
        pilot.WaitUntil(() => AllianceLeaderTask.AllianceLeaderTasks.First(task => task.id == "1").state
            == AllianceLeaderTaskState.GetedReward, "the ally task to be claimed");
        Assert.Equal(gold + 3, Owned("add_gold_10"));
        pilot.Tap("btn_alliancetask");
        Assert.Equal(TaskType.Alliance, ViewAllianceTaskLogic.Instance.CurrentPage);
        Assert.True(pilot.Has("btn_Akeytoget"));

        // The alliance's screen beneath counted both kinds of prize on its tasks' badge, which goes with the last of them.
        Assert.Equal((0, 0), (AllianceTask.availableAlliancePrizeCount, AllianceTask.availableAllyPriceCount));
        pilot.Tap("allianceTaskView/close");
        pilot.WaitUntil(() => !pilot.IsShown("allianceTaskView"), "the tasks to close");
        Assert.False(pilot.Has("btn_allianceTask_num"));
        pilot.Tap("Btn_allianceTask");
        pilot.Wait("allianceTaskView");

        // At midnight the tasks of the day start again.
        pilot.Advance(86_400);
        pilot.WaitUntil(() => Task("allianceTask_donate").gotStates[0] != AllianceAllianceTask.Claimed, "a new day");
    }

    /// <summary>
    /// An alliance task's go closes the alliance's screens and leads to the place where the task is done: the troops' task to
    /// the barracks in the city, the gathering task to the map's search, each by way of the switch when the player is elsewhere.
    /// Both only switched to the world behind the two open dialogs, so the button seemed to do nothing, and the troops' task
    /// led to the map, where no troops are trained.
    /// </summary>
    [Theory]
    [InlineData("allianceTask_train", false)]
    [InlineData("allianceTask_train", true)]
    [InlineData("allianceTask_gather", false)]
    public void An_alliance_tasks_go_leads_out_of_the_alliances_screens_to_where_it_is_done(string task, bool fromTheMap)
    {
        using var pilot = GamePilot.Start("veteran");
        if (fromTheMap)
            pilot.EnterWorld();
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("Btn_allianceTask");
        pilot.Wait("allianceTaskView");
        pilot.WaitUntil(() => AllianceAllianceTask.unionTasks.Count == 4, "the tasks of the day");
        var cell = ViewAllianceTaskLogic.Instance!.allianceListViewInstance.Node.GetComponentsInChildren<ViewAllianceTaskCell>()
            .First(each => each.unionTask?.id == task);
        pilot.Tap(cell[ViewAllianceTaskCell.GoKey].Node);

        // Where the task is done elsewhere, the way points at the switch first.
        var train = task == "allianceTask_train";
        if (train == fromTheMap)
        {
            var switchButton = fromTheMap ? "btn_city" : "btn_world";
            pilot.WaitUntil(() => TaskGuide.Instance.highlighted.Live()?.Name == switchButton, "the switch to be pointed at");
            pilot.Tap(switchButton);
        }
        if (train)
        {
            pilot.Wait("modulesDialog");
            Assert.True(ASceneManager.isInCity);
            Assert.Equal("SoldiersCamp", ANetModulesDataAtlas.currentBuilding?.buildingID);
        }
        else
        {
            pilot.WaitUntil(
                () => TaskGuide.Instance.highlighted.Live()?.Name == "btn_searchresandenemy" && TaskGuide.Instance.arrowGo.Live() is not null,
                "the map's search to be pointed at");
            Assert.True(ASceneManager.isInWorld);
        }
        Assert.False(pilot.IsShown("allianceTaskView") || pilot.IsShown("allianceView"));
    }

    /// <summary>The leader's troops task, gone to from the map, leads to the barracks in the city: it led to the map.</summary>
    [Fact]
    public void The_leaders_troops_task_leads_from_the_map_to_the_barracks()
    {
        using var pilot = GamePilot.Start("veteran");
        var offices = MilitaryRankController.GetInstance();
        pilot.EnterWorld();
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_allianceMilitary");
        pilot.Wait("allianceMilitaryRankView");
        MilitaryRankController.IssueTheMilitask("office_train");
        pilot.WaitUntil(() => offices.PublishedTask is { taskId: "office_train", taskState: MilitaryTask.Doing }, "the task to be issued");
        pilot.Tap("m_issueTaskCell/m_goBtn");

        pilot.Wait("modulesDialog");
        Assert.True(ASceneManager.isInCity);
        Assert.Equal("SoldiersCamp", ANetModulesDataAtlas.currentBuilding?.buildingID);
    }

    /// <summary>Shows the cell's task at each box's threshold in turn: the bar's fill then ends under the box's centre.</summary>
    private static void BoxesStandAtTheirThresholds(ViewAllianceTaskCell cell)
    {
        var task = cell.unionTask!;
        var shown = task.currentCount;
        var thresholds = cell.alliancetask!.taskcondition.Select(text => int.Parse(text, CultureInfo.InvariantCulture)).ToList();
        var fill = Elements.ScreenRect(cell["help_progressBar"].Slider.Fill!);
        var boxes = cell["giftPanel"].Node.Children.Where(box => box.Active).ToList();
        Assert.Equal(thresholds.Count, boxes.Count);
        foreach (var (box, threshold) in boxes.Zip(thresholds))
        {
            task.currentCount = threshold;
            cell.FillData(task, cell.cellIndex);
            var reached = fill.Left + cell["help_progressBar"].Slider.Value * fill.Width;
            var centre = Elements.ScreenRect(box.FindDescendant("btn_box")!).Center.X;
            Assert.True(Math.Abs(reached - centre) < 8, $"{task.id}: the bar reaches {threshold} at {reached}, its box stands at {centre}");
        }
        task.currentCount = shown;
        cell.FillData(task, cell.cellIndex);
    }

    [Fact]
    public void A_member_claims_an_office_award_and_task_rises_in_office_and_the_leader_issues_a_task_for_all()
    {
        using var pilot = GamePilot.Start("veteran");
        var offices = MilitaryRankController.GetInstance();
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_allianceMilitary");
        pilot.Wait("allianceMilitaryRankView");
        Assert.Equal(1, offices.CurrMilitary!.level);
        Assert.Equal([1], offices.hasntGetAwardIds!);

        // The award of the office's level, once: the second claim is refused and opens nothing.
        long Owned(string item) => pilot.OnServer(player => player.Owned(item));
        var gold = Owned("add_gold_10");
        pilot.Tap("m_giftBtn");
        pilot.Wait("getitemInfo");
        Assert.Equal(gold + 1, Owned("add_gold_10"));
        Assert.Empty(offices.hasntGetAwardIds!);
        Assert.Contains("10 Gold", pilot.Text("getitemInfo")); // The dialog lists the award, which came before the answer.
        Assert.Contains("Speed-up (1\u00A0hour)", pilot.Text("getitemInfo"));
        pilot.Tap("getitemInfo/close");
        pilot.WaitUntil(() => !pilot.IsShown("getitemInfo"), "the items to close");
        MilitaryRankController.GetTheMilitaryAward(1, null); // As a second tap before the answer would.
        pilot.Wait("generalTips");
        Assert.False(pilot.IsShown("getitemInfo"));

        // A daily task done is claimed for office experience; enough of it raises the office.
        pilot.OnServer(player =>
        {
            player.Realm.OfficeOf(player.Id).Progress[AllianceOffices.DonateTask] = 5;
            player.Realm.OfficeOf(player.Id).Exp = 150;
            player.PushOffice();
        });
        MilitaryTask Task(string id) => offices.miliTasks!.First(task => task.taskId == id);
        pilot.WaitUntil(() => Task(AllianceOffices.DonateTask).taskState == MilitaryTask.Done, "the task to be done");
        pilot.Tap("m_getBtn");
        pilot.WaitUntil(() => offices.CurrMilitary!.level == 2, "the office to rise");
        pilot.Wait(MilitaryRankUpLvDetail.DialogName);
        pilot.Tap($"{MilitaryRankUpLvDetail.DialogName}/close");
        pilot.WaitUntil(() => !pilot.IsShown(MilitaryRankUpLvDetail.DialogName), "the promotion to close");
        Assert.Equal(MilitaryTask.Claimed, Task(AllianceOffices.DonateTask).taskState);
        Assert.Equal(10, offices.CurrMilitary.currExp); // 150 and 60 less the 200 that the second office takes.

        // The leader issues one task for every member; none may be issued a second time that day.
        pilot.Tap("m_issueBtn");
        pilot.Wait("allianceIssueTaskView");
        pilot.Tap("m_selectToo");
        pilot.Tap("issue_button");
        pilot.WaitUntil(() => offices.PublishedTask is not null, "the task to be issued");
        Assert.Equal("office_gather", offices.PublishedTask!.taskId);
        Assert.Equal(0, offices.canIssueTaskNum);
        MilitaryRankController.IssueTheMilitask("office_train");
        pilot.Wait("generalTips");
        Assert.Equal("office_gather", offices.PublishedTask!.taskId);
    }

    [Fact]
    public void A_computer_run_leader_issues_the_leaders_task_and_the_newcomer_who_joined_hears_of_it()
    {
        using var pilot = GamePilot.Start("new");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceListView");
        pilot.Tap("Button_join");
        pilot.Wait("allianceView");
        pilot.BackToMainScreen();
        Assert.Equal(AccountKind.Neighbour, pilot.OnServer(player =>
            player.Realm.FindPlayer(player.Alliance()!.Members.Single(member => member.Rank == AllianceMember.Leader).PlayerId)!.Kind));
        var offices = MilitaryRankController.GetInstance();
        Assert.Null(offices.PublishedTask);

        pilot.Advance(ComputerRallies.FirstCallSeconds);
        pilot.WaitUntil(() => offices.PublishedTask is not null, "the leader's task");
        Assert.Equal(pilot.OnServer(player => AllianceOffices.IssuableTasks(player.Realm).First()), offices.PublishedTask!.taskId);
        Assert.False(offices.hasReadTheIssueTask);
    }

    [Fact]
    public void The_leaders_task_on_the_map_leads_to_the_world_and_lets_the_player_turn_back_as_the_camera_comes_down()
    {
        using var pilot = GamePilot.Start("new");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceListView");
        pilot.Tap("Button_join");
        pilot.Wait("allianceView");
        var offices = MilitaryRankController.GetInstance();
        pilot.Advance(ComputerRallies.FirstCallSeconds);
        pilot.WaitUntil(() => offices.PublishedTask is { taskState: MilitaryTask.Doing }, "the leader's task");
        pilot.Tap("btn_allianceMilitary");
        pilot.Wait("allianceMilitaryRankView");

        // A hasty player: the go button, and the way back to the city as soon as the map shows, while the camera still comes
        // down over it (for a second): the task's way must not set off after that, in the middle of the player's own switch.
        Input.Feed.Click(Elements.ScreenRect(pilot.Find("m_issueTaskCell/m_goBtn")).Center);
        pilot.WaitUntil(() => ASceneManager.isInWorld && AUIManager.GetTopDialog()?.dialogName == DialogNames.HUD, "the world");
        pilot.Run(0.75);
        Input.Feed.Click(Elements.ScreenRect(pilot.Find("btn_city")).Center);
        pilot.Advance(5);
        pilot.ExpectResponsive();
        Assert.Equal((true, false), (ASceneManager.isInCity, ASceneManager.isInWorld));
        Assert.True(AUIManager.HudElement("btn_world") is { ActiveInHierarchy: true });
    }

    /// <summary>
    /// The office's tasks start afresh at midnight in a panel left open over it: a task done yesterday is no longer offered to
    /// claim, nor counted on the alliance's badge, and the countdown runs to the next midnight.
    /// </summary>
    [Fact]
    public void The_office_s_tasks_start_afresh_at_midnight_in_the_open_panel()
    {
        using var pilot = GamePilot.Start("veteran");
        var offices = MilitaryRankController.GetInstance();
        pilot.OnServer(player => player.CountOffice(AllianceOffices.StoreTask, 1));
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_allianceMilitary");
        pilot.Wait("allianceMilitaryRankView");
        MilitaryTask Task(string id) => offices.miliTasks!.First(task => task.taskId == id);
        Assert.Equal((MilitaryTask.Done, 1), (Task(AllianceOffices.StoreTask).taskState, UserUnion.militaryTaskRedPointNum));

        pilot.Advance(pilot.OnServer(player => player.Realm.SecondsToMidnight) - 3);
        pilot.Advance(10);
        Assert.Equal((MilitaryTask.Doing, 0), (Task(AllianceOffices.StoreTask).taskState, Task(AllianceOffices.StoreTask).currNum));
        Assert.Equal(0, UserUnion.militaryTaskRedPointNum);
        Assert.Contains("23:59:5", pilot.Text("m_timeTxt"));
    }
}
