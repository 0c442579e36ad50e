/*
 * Draws the mech trials panel from the details kept in the activity mapper and sends the player's
 * taps on. StartBegin reads the details into actInfo and stageInfo, Bind and BindRest fill the
 * elements by key, and StartEnd draws what needs them together and starts the countdowns. New
 * details arrive through a notification that redraws the panel while the trials are the current
 * activity. Countdown ends and a state that differs from the list go through Reload, which asks
 * for the details again.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The mech trials: five stages, the first four each taking a part of the mech apart as the realm's points rise, the fifth
/// fighting it on the world map; the player's and the realm's points against three boxes each, the stage toggles, the ways to
/// each stage's target and the purchase of attacks on the boss.
/// </summary>
public sealed partial class ViewActivityMechTrialsLogic : UIViewDataBind, IActivityPanel
{
    public const int BossStage = 5;
    private const int Parts = 4;
    private const int Prepare = 1, Waiting = 0;
    /// <summary>
    /// Any other bossState counts as a boss that stands and can be visited.
    /// </summary>
    private const int BossHidden = 0, BossDown = 2;

    /// <summary>
    /// The position in this array is the index into the reward lists, so key "4" means reward 1.
    /// </summary>
    private static readonly string[] BoxKeys = ["1", "4", "6"];
    private static readonly string[] PartLetters = ["A", "B", "C", "D"];

    /// <summary>
    /// Set in OnCreate and not cleared here, so readers go through Live() first.
    /// </summary>
    public static ViewActivityMechTrialsLogic? instance;

    public MechTrialsInfo? actInfo;
    public MechTrialsStage? stageInfo;
    /// <summary>
    /// Filled by AttachTimers and set back to null by DetachTimers; they hold the timers that carry
    /// this panel's handlers.
    /// </summary>
    public Timer? timer, stage_timer, stageBoss_timer;
    public Label? timerText_yes, timerText_no, timerText_stage, timerText_stageBoss;
    public int curDay;
    public Toggle? curToggle;

    public static bool isShow => instance.Live() is { IsActiveAndEnabled: true };

    /// <summary>Shown again by its centre.</summary>
    public void RefreshDialog()
    {
        // The details are read again first, because the checks and the drawing below work on
        // actInfo and stageInfo.
        StartBegin();
        if (actInfo is null)
        {
            RefreshData();
            return;
        }

        if (CheckState())
            return;
        Redraw();
        ADebug.Log("The mech trials are drawn anew.");
    }

    /// <summary>New details of some activity: drawn anew when the trials are the activity shown.</summary>
    public void RefreshDialog(int actId)
    {
        // The type of the current activity decides, not actId, so news about another activity does
        // not redraw this panel.
        if (ANetModulesDataAtlas.activityInfo.curActivityTypeStr != ActivityInfo.MechTrials)
            return;
        StartBegin();
        // Missing details end it here without a request, unlike in the overload without a
        // parameter.
        if (actInfo is null || CheckState())
            return;
        Redraw();
        ADebug.Log("The mech trials are drawn anew with their details.");
    }

    public void RefreshData() => Reload("activity");

    /// <summary>
    /// The timer ends use named methods, so that DetachTimers can remove the same handler that
    /// AttachTimers set.
    /// </summary>
    public void RefreshData1() => Reload("activity ended");

    public void RefreshData2() => Reload("stage ended");

    public void RefreshData3() => Reload("boss appeared");

    public void RefreshData4() => Reload("state differs from the list");

    /// <summary>
    /// Whether the details and the list disagree about the activity's state while it is shown as coming; then the activity is
    /// asked for again (at most once in a while) and the panel is not drawn.
    /// </summary>
    public bool CheckState()
    {
        // Panel_no is read as the last binding left it, since this runs before Redraw. Without
        // details, with that panel hidden or with equal states there is nothing to settle; with no
        // current activity the states count as different.
        if (actInfo is null || GetDataBind("Panel_no")?.Node is not { ActiveInHierarchy: true }
            || actInfo.activityState == ANetModulesDataAtlas.activityInfo.curActivityInfo?.activityState)
            return false;
        RefreshData4();
        // True even when Reload drops the request, so the caller skips the drawing either way.
        return true;
    }

    /// <summary>The realm's box shows a hint to a player without points of their own, once the realm has reached it.</summary>
    public bool needShowTip(ACMyRewardRace reward) => stageInfo is { myScore: 0 } stage && stage.worldScore >= reward.goal_long;

    /// <summary>The way to the target of the stage under way.</summary>
    public void OnClickGoto()
    {
        // Both records are needed: the stage picks the way, and the details hold the boss's state
        // and position. A stage number outside one to five does nothing.
        if (stageInfo is not { } stage || actInfo is not { } record)
            return;
        switch (stage.stageId)
        {
            case 1:
                ViewSearchSlotLogic.ShowInWorld(search => search.SetTargetRes());
                break;
            case 2:
                ViewSearchSlotLogic.ShowInWorld(search => search.SetTargetMonstor());
                break;
            case 3:
                AGameTools.ClearGameDialog();
                // Stage three is played in the city, so the scene changes only when the player is
                // out in the world; stage four does the reverse.
                if (ASceneManager.isInWorld)
                {
                    AGameTools.ClearGameDialog();
                    ASceneManager.Instance.Switch2CityFull();
                }

                break;
            case 4:
                AGameTools.ClearGameDialog();
                if (!ASceneManager.isInWorld)
                {
                    AGameTools.ClearGameDialog();
                    ASceneManager.Instance.Switch2WorldFull();
                }

                break;
            // The two guarded cases must stand before the plain BossStage case, which then gets
            // only a boss that is neither down nor hidden, for example in state 1.
            case BossStage when record.bossState == BossDown:
                AGameTools.ShowTip("mechactivities_67");
                break;
            case BossStage when record.bossState == BossHidden:
                AGameTools.ShowTip("mechactivities_61");
                break;
            case BossStage:
                // Coordjump takes no argument, so the target is put into selectedCoordinate before
                // the call.
                selectedCoordinate = MapTool.Position2Coordinate(record.targetPos);
                ACustomExpression.Coordjump();
                break;
        }
    }

    /// <summary>More attacks for gold, while the stage has sets left and the boss stands.</summary>
    public void OpenBuyTimes()
    {
        if (stageInfo is not { } stage || actInfo is not { } record)
            return;
        // The purchase limit is tested before the boss: with 3 of 3 sets bought the player gets
        // the limit's tip even if the boss is down.
        if (stage.hasBuyTimes >= stage.maxBuyTimes)
            AGameTools.ShowTip("mechactivities_64");
        else if (record.bossState == BossDown)
            AGameTools.ShowTip("mechactivities_67");
        else
        {
            // The dialog gets its stage through this static field, so it is set before the dialog
            // opens.
            MechTrialsBuyTimesLogic.m_stageInfo = stage;
            AGameTools.ShowDialog(MechTrialsBuyTimesLogic.DialogName);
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
        // Paired with the removal in OnDisable; without it, each enabling would add one more
        // redraw per notification.
        ANotifications.onActivityDetailInfo_ById_Change += RefreshDialog;
    }

    protected override void OnDisable()
    {
        // The timers exist apart from the panel and would go on calling its handlers while it is
        // disabled.
        DetachTimers();
        ANotifications.onActivityDetailInfo_ById_Change -= RefreshDialog;
        base.OnDisable();
    }

    protected override void BindModule(DataBind element, Button button)
    {
        switch (element.key)
        {
            case "btn_giftbag1":
                // The reward is looked up at the tap, so the handler follows newer details without
                // being bound again.
                button.OnClick.Set(() => TapBox(Own(0), server: false));
                break;
            case "btn_reward":
                actionInModuleBegin = () => Activity_MechTrials_RankRewardsView.trialsInfo = actInfo;
                break;
        }
    }

    protected override void StartBegin()
    {
        // Missing details, or details of another type, give null, and the stage becomes null with
        // them; the drawing code tests for both.
        actInfo = ANetModulesDataAtlas.activityInfo.activityDetailInfoMapper.GetValueOrDefault(ActivityInfo.MechTrials) as MechTrialsInfo;
        stageInfo = actInfo?.curStage;
    }

    protected override void Bind(DataBind element)
    {
        var key = element.key;
        // The pattern matches only when BoxOf finds a box; on null the key goes on to the next
        // test.
        if (BoxOf(key, "btn_box_animation") is var (animated, animatedServer))
        {
            if (actInfo is not null && Reward(animated, animatedServer) is { } reward)
                MechEventBoxes.Show(element, null, null, reward);
            // The key is used up even when there is no reward to show.
            return;
        }

        if (BoxOf(key, "image_boxopen") is var (opened, openedServer))
        {
            var reward = Reward(opened, openedServer);
            // The open box shows only for a reward already received; a missing reward hides it and
            // gets no tap handler.
            element.SetActive(reward?.rewardState == RewardState.received);
            if (reward is not null)
                element.OnClick(() => TapBox(reward, openedServer));
            return;
        }

        if (BoxOf(key, "btn_box") is var (box, boxServer))
        {
            element.OnClick(() => TapBox(Reward(box, boxServer), boxServer));
            return;
        }

        // "completionNUM_3" shows stagePrecent[2]. Signs, spaces and numbers outside 1 to 4 are
        // refused, which keeps the index between 0 and 3; the array must have an entry for each
        // part that the layout names.
        if (key.StartsWith("completionNUM_", StringComparison.Ordinal) && actInfo is not null
            && int.TryParse(key.AsSpan("completionNUM_".Length), NumberStyles.None, CultureInfo.InvariantCulture, out var part) && part is >= 1 and <= Parts)
        {
            element.SetText(AGameTools.IntToPercentString(actInfo.stagePrecent[part - 1]));
            return;
        }

        BindRest(element);
    }

    protected override void StartEnd()
    {
        if (actInfo is null)
            return;
        ShowParts(actInfo);
        // Only the mech itself in the last stage is attacked; the count is written there alone.
        GetDataBind("attacksLeft")?.SetActive(stageInfo?.stageId == BossStage);
        ShowPoints();
        // Comes last because the boss label is picked up during the binding and the timers tick
        // into it.
        AttachTimers();
    }

    private void BindRest(DataBind element)
    {
        var record = actInfo;
        var mech = record?.GetMechIdStr() ?? "";
        switch (element.key)
        {
            case "title" when record is not null:
                element.SetText(AGameTools.GetStringContentFormat(record.name));
                break;
            case "desc" when record is not null:
                // The text of the details wins; if it is empty, the list's entry is used, and
                // failing that an empty text.
                var about = record.desc.Length > 0 ? record.desc : ANetModulesDataAtlas.activityInfo.curActivityInfo?.desc ?? "";
                element.SetText(AGameTools.GetStringContentFormat(about));
                break;
            case "Panel_yes" when record is not null:
                // Panel_yes and Panel_no test the same state in opposite ways, so one of them
                // shows at a time.
                element.SetActive((int)record.activityState != Prepare);
                break;
            case "Panel_no" when record is not null:
                element.SetActive((int)record.activityState == Prepare);
                break;
            case "point_progressBar" when stageInfo is not null:
                element.Image.FillAmount = Bar(stageInfo.getProgress_self());
                break;
            case "point_progressBar_B" when stageInfo is not null:
                element.Image.FillAmount = Bar(stageInfo.getProgress_world());
                break;
            case "Panel_boss_image" when record is not null:
                // Without a stage the image stays, as in the first four stages, while the fight
                // panels need stage five and are hidden.
                element.SetActive(stageInfo is null || stageInfo.stageId < BossStage);
                ShowOnly(element.Node, mech);
                break;
            case "Panel_boss_fight":
                element.SetActive(stageInfo?.stageId == BossStage);
                break;
            case "Panel_boss_live2d" when record is not null:
                element.SetActive(stageInfo?.stageId == BossStage);
                ShowOnly(element.Node, mech);
                break;
            case "Slider_HP":
                element.SetActive(stageInfo?.stageId == BossStage);
                break;
            case "panel_Refresh":
                // Only a boss stage whose boss has not appeared yet shows the wait; missing
                // details hide it too.
                element.SetActive(stageInfo?.stageId == BossStage && record?.bossState == BossHidden);
                break;
            case "RefreshTarget1_5":
                // Only kept here; SetTimerStageBoss writes the text on each tick.
                timerText_stageBoss = element.Text;
                break;
            case "btn_stageIcon":
                element.OnClick(OnClickGoto);
                break;
            case "btn_Inquire1234":
                element.OnClick(OpenBuyTimes);
                break;
        }
    }

    private void Redraw()
    {
        // Callers have run StartBegin before. The elements are bound first, since StartEnd
        // attaches timers to labels that the binding picks up.
        RefreshDataBind();
        StartEnd();
        ViewMainActivityCenterLogic.instance.Live()?.RefreshTabItemList();
    }

    private static void Reload(string reason)
    {
        // One gate for all five reasons. A refused request is dropped and not kept for later.
        if (!ActivityReloads.Allow(ActivityInfo.MechTrials))
            return;
        ADebug.Log("The mech trials ask for their details again: {0}.", reason);
        // The summary list is asked for along with the details, since CheckState compares the two.
        ViewMainActivityCenterLogic.GetActivityDetailInfo(ANetModulesDataAtlas.activityInfo.curActivityId, needSummaryList: true);
    }

    /// <summary>
    /// An index beyond the list, or no stage, gives null, which the callers treat as no box.
    /// </summary>
    private ACMyRewardRace? Own(int index) => stageInfo?.myScoreRewards.ElementAtOrDefault(index);

    private ACMyRewardRace? Reward(int index, bool server) =>
        server ? stageInfo?.worldScoreRewards.ElementAtOrDefault(index) : Own(index);

    /// <summary>A box of the player's row or of the realm's; the realm's hints first at a player without points.</summary>
    private void TapBox(ACMyRewardRace? reward, bool server)
    {
        if (actInfo is null || stageInfo is null || reward is null)
            return;
        // The hint does not end the tap; MechEventBoxes.Tap follows in either case.
        if (server && needShowTip(reward))
            AGameTools.ShowTip("mechactivities_63");
        MechEventBoxes.Tap(actInfo, reward);
    }

    /// <summary>The box of a key: 1, 4 and 6 are the three boxes, and "_B" marks the realm's row.</summary>
    private static (int Index, bool Server)? BoxOf(string key, string prefix)
    {
        // "btn_box4_B" with the prefix "btn_box" leaves "4_B", so the row is the realm's and the
        // index is 1. "btn_box2" gives null, and so does "btn_box_animation6" with the same
        // prefix, because "_animation6" is not a box key.
        if (!key.StartsWith(prefix, StringComparison.Ordinal))
            return null;
        var rest = key[prefix.Length..];
        var server = rest.EndsWith("_B", StringComparison.Ordinal);
        var index = Array.IndexOf(BoxKeys, server ? rest[..^2] : rest);
        return index < 0 ? null : (index, server);
    }

    private static void ShowOnly(Node parent, string name)
    {
        // The children are matched by exact node name, so the layout's names must equal the mech's
        // id text; if none matches, all are hidden.
        foreach (var child in parent.Children)
            child.SetActive(child.Name == name);
    }
}
