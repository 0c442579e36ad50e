/*
 * Shows the selected alliance fortress and lets its leader take it back or move it.
 * TerritoryMarchData holds the figures: Init writes the basic ones, UpdateStateFrameText reads
 * them anew and adds state and defence, and RefreshGrid draws the troop rows. Two static callbacks
 * on AllianceBuildingController drive the countdowns while the panel is enabled, one for the
 * fortress's state and one for the take-back wait. The take-back question runs a third countdown
 * of its own, a named timer that must be stopped before another starts.
 */
using static Vorlund.Client.World.WorldUnionFortress;

namespace Vorlund.Client.Alliances;

/// <summary>
/// The selected alliance fortress: its level, garrison, defence and state with their countdowns, the troops on it, and for
/// the alliance's leader the take-back and move buttons.
/// </summary>
public sealed class WorldAllianceTerritoryDetailView : UIViewDataBind
{
    public const string DialogName = "allianceTerritoryDetail";

    /// <summary>
    /// The one name under which the question's timer is created, found and removed, so at most one
    /// is looked after at a time.
    /// </summary>
    private const string SureTipTime = "sureTipTime";
    /// <summary>
    /// Compared as text with the incoming time, so it must match the countdown's format exactly for
    /// the wait to end.
    /// </summary>
    private const string ZeroTime = "00:00:00";

    public Dialog thisDialog = null!;
    public Label m_territoryLvTxt = null!;
    public Label m_territoryMarchNumTxt = null!;
    public Label m_defenceTxt = null!;
    public Label m_territoryStateTxt = null!;
    public Label m_territoryRePerTxt = null!;
    public Label m_territoryRePerTxt2 = null!;
    public Node m_territoryMemberDiffList = null!;
    public Template cellTemplate = null!;
    public Label m_noTroops = null!;
    public Button m_backBtn = null!;
    public Button m_moveBtn = null!;
    public Label m_backpackTimeTxt = null!;

    public TerritoryMarchData terridata = new();
    public List<LandWorldTroop> troopList = [];
    /// <summary>
    /// tempdefence outlives a single call: Init shows the last one built when the fortress is
    /// damaged but neither burning nor under repair.
    /// </summary>
    public string state = "", state1 = "", state2 = "", tempdefence = "";

    /// <summary>The seconds for which the take-back question keeps its yes locked.</summary>
    public int clockTime = 10;

    private static AllianceBuildingController Controller => AllianceBuildingController.Instance;

    /// <summary>The fortress that the panel was opened on, where its rows send troops whatever a flight chooses since.</summary>
    private WorldBaseObject? place;

    public void Init()
    {
        m_territoryLvTxt.Text = string.Format(CultureInfo.InvariantCulture, StringContentHelper.LV_S_String, terridata.level);
        m_territoryMarchNumTxt.Text = terridata.isEnermy ? "???" : Amounts.Format(terridata.zhufangTroopCount);
        m_defenceTxt.RichText = true;
        // Full defence shows one number, and anything less shows the value with its maximum,
        // coloured while it burns or is repaired.
        if (terridata.defenseValue == terridata.defenseMaxValue)
        {
            m_defenceTxt.Text = Amounts.Format(terridata.defenseValue);
        }
        else if (terridata.runningState is RunningState.StateBurn or RunningState.StateRepair)
        {
            tempdefence = DefenceOf(terridata.runningState == RunningState.StateBurn ? "bad" : "good");
            m_defenceTxt.Text = tempdefence;
        }
        else
        {
            m_defenceTxt.Text = tempdefence;
        }
        // Only replaces the list; the rows on screen change when RefreshGrid runs.
        troopList = terridata.TroopLandList;
    }

    protected override void OnCreate()
    {
        // Taken as the panel is created, before the base class does its work, because the
        // selection can change while the panel is open.
        place = ANetModulesDataAtlas.currentWorldObject;
        base.OnCreate();
    }

    public void ShowBtnPanel() =>
        m_backBtn.Node.Parent?.SetActive(terridata.currentWorldTerritory?.IsTheUnionLeader() == true);

    /// <summary>Each tick of the fortress's state countdown, and once with an empty time on opening.</summary>
    public void UpdateStateFrameText(string time)
    {
        // Read first, since Init and the switch below both depend on the fresh values. Init also
        // writes the defence label, which is written again at the end with the text built here.
        terridata.PloxyData();
        Init();
        tempdefence = terridata.defenseValue == terridata.defenseMaxValue ? Amounts.Format(terridata.defenseValue) : DefenceOf(null);
        (state, state1, state2) = ("", "", "");
        // Only rebuilding and protection show the time; burning and repair show the recovery speed
        // in brackets instead. In a state without a case the three texts stay empty, so nothing
        // from the previous tick lingers.
        switch (terridata.runningState)
        {
            case RunningState.StateNormal:
                state = nameof(RunningState.StateNormal).ToI18NString();
                break;
            case RunningState.StateBurn or RunningState.StateRepair:
                var tone = terridata.runningState == RunningState.StateBurn ? "bad" : "good";
                state = $"{terridata.runningState.ToString().ToI18NString()}({RichTextUtils.Colored(terridata.recoverSpeed, tone)})";
                tempdefence = DefenceOf(tone);
                break;
            case RunningState.StateReBuild:
                (state, state1, state2) = ("StateReBuild".ToI18NString(), "Tag_Territory_Rebirth".ToI18NString(), time);
                break;
            case RunningState.StateProtected:
                (state, state1, state2) = ("StateProtected".ToI18NString(), "Tag_Territory_Aegis".ToI18NString(), time);
                break;
        }
        m_defenceTxt.Text = tempdefence;
        m_territoryStateTxt.RichText = true;
        m_territoryStateTxt.Text = state;
        m_territoryRePerTxt.setText(state1);
        m_territoryRePerTxt2.setText(state2);
    }

    /// <summary>The take-back countdown: while it runs, the fortress cannot be taken back.</summary>
    public void UpdateFrameText(string time)
    {
        // With "00:00:01" the row shows and the button is grey; with "00:00:00" the row hides, the
        // button returns to normal and the callback removes itself, so later ticks do not come
        // here.
        var isOver = time == ZeroTime;
        m_backpackTimeTxt.Node.Parent?.SetActive(!isOver);
        AGameTools.MakeButtonGrayOrNormal(m_backBtn, !isOver);
        if (isOver)
            AllianceBuildingController.TimeFrameCall = null;
        else
            m_backpackTimeTxt.Text = time;
    }

    public void RefreshGrid()
    {
        var rows = troopList;
        m_noTroops.Node.SetActive(rows.Count == 0);
        GameUtility.SetList<WorldAllianceTerritoryDetailCell>(rows.Count, m_territoryMemberDiffList, cellTemplate, (cell, index) =>
        {
            cell.SetData(rows[index], index);
            // The cell calls this with the index that SetData has just given it, which is how a
            // click finds its record.
            cell.refreshCall = RefreshGridCall;
            cell.place = place;
        });
    }

    public void RefreshGridCall(int index)
    {
        // The open flag lives on the record, not only on the cell, because SetCell draws from the
        // record each time the list is filled again.
        troopList[index].isOpen = !troopList[index].isOpen;
        RefreshGrid();
    }

    /// <summary>Asks first, with the yes locked for a while; a second ask starts the wait again.</summary>
    public void DismantleTheDepot()
    {
        // Needed before the new timer, as both share one name and the old one would otherwise go
        // on ticking at the dialog.
        StopSureTipTime(runDone: true);
        var timer = Timer.create(SureTipTime, 0, 0, clockTime);
        // A named local function, so that the done event can remove the very handler that was
        // added.
        void Tick(double elapsed, double total) => ViewYesOrNoLogic.Instance?.UpdateTipTime(elapsed, total);
        timer.AddFixedIntervalEvent(Tick);
        timer.AddTimerDoneEvent(() =>
        {
            timer.RemoveFixedIntervalEvent(Tick);
            ViewYesOrNoLogic.Instance?.TimeDone();
        });
        var question = ANetModulesDataAtlas.isCrossServerWar == AGameConst.CrossServerType.CrossAfter
            ? AllianceBuildingController.Info_Fortress_TakeBack2
            : AllianceBuildingController.Info_Fortress_TakeBack;
        // Copied now, because state ticks go on reading terridata while the question is open, and
        // the yes must act on the position that was asked about.
        var position = terridata.position;
        // Yes deletes the building and closes both the world dialog and this panel; cancel only
        // stops the timer. The dialog gets the same clockTime as the timer, so the two run for
        // equal lengths.
        ACommonDialogUtils.Instance.ShowYesOrNoDialog(question, "ok", "cancel", () =>
        {
            Controller.DeleteTheBuild(position);
            AUIManager.CloseDialog("modulesDialogWorld");
            Close();
        }, () => StopSureTipTime(runDone: false), clockTime: clockTime);
    }

    public void MoveTheDepot()
    {
        if (!UnionInfo.UserUnion.IamLeader())
        {
            ACommonDialogUtils.Instance.ShowInternationalTip(AllianceBuildingController.Permission_denied);
            return;
        }
        // Any damage blocks a move: 1999 of 2000 is refused with a tip, and only full defence
        // passes.
        if (terridata.defenseValue < terridata.defenseMaxValue)
        {
            ACommonDialogUtils.Instance.ShowInternationalTip(AllianceBuildingController.Alliance_fortress_tips2);
            return;
        }
        if (terridata.currentWorldTerritory is not { } fortress)
            return;
        // The building in hand and the moving flag are both in place before the template is
        // loaded, and the panel closes only afterwards.
        Controller.CurrHandleBuilding = Controller.Trans2BuildingInfo(fortress);
        WorldAllianceArctManager.Instance.isMoving = true;
        var tile = fortress.linkedTile.tilePos;
        WorldAllianceArctManager.Instance.LoadTempArctTemplate(
            (int)WorldContructionObject.ConstructionType.ConstructionType_UnionLand, TerritoryMarchData.ModelName, tile.X, tile.Y, moving: true);
        Close();
    }

    protected override void StartBegin()
    {
        thisDialog = Dialog;
        // Comes before Init and ShowBtnPanel, which show what this reads.
        terridata.PloxyData();
        AllianceBuildingController.TimeFrameCall = UpdateFrameText;
        AllianceBuildingController.StateTimeFrameCall = UpdateStateFrameText;
        AGameTools.AddListener(m_backBtn, DismantleTheDepot);
        AGameTools.AddListener(m_moveBtn, MoveTheDepot);
        Controller.CloseOnExpedition(this);
        Init();
        ShowBtnPanel();
        m_backpackTimeTxt.Node.Parent?.SetActive(false);
        // Fills state and defence at once, even if no countdown is running. It stays ahead of
        // RefreshGrid, because the Init inside it replaces troopList.
        UpdateStateFrameText("");
        RefreshGrid();
    }

    protected override void OnDestroy()
    {
        Controller.LetGo(this);
        base.OnDestroy();
    }

    protected override void OnDisable()
    {
        // The callbacks are static and would otherwise keep this panel referenced and ticking
        // after it is disabled.
        AllianceBuildingController.TimeFrameCall = null;
        AllianceBuildingController.StateTimeFrameCall = null;
        base.OnDisable();
    }

    /// <summary>
    /// Only the current value takes the tone; the maximum stays plain, and a null tone leaves both
    /// plain.
    /// </summary>
    private string DefenceOf(string? tone)
    {
        var value = Amounts.Format(terridata.defenseValue);
        return AGameTools.NumTotalString("/", Amounts.Format(terridata.defenseMaxValue), tone is null ? value : RichTextUtils.Colored(value, tone));
    }

    private static void StopSureTipTime(bool runDone)
    {
        if (TimerManager.GetTimerWithType(SureTipTime) is not { } timer)
            return;
        // On cancel both handlers go before the timer stops, so stopping cannot report to the
        // dialog. With runDone true they stay attached while it stops.
        if (!runDone)
        {
            timer.SetFixedIntervalEvent(null);
            timer.SetTimerDoneEvent(null);
        }
        timer.StopTick();
        // Removed by name as well, so the next lookup does not find a stopped timer.
        TimerManager.timerMapper.Remove(SureTipTime);
    }
}
