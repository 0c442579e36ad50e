/*
 * Teaches city tasks such as speeding up work, using items and setting the wall's defence. A
 * trigger hands StartLesson a factory, which builds a Lesson from a pass and a cadence, or gives
 * none when what the lesson needs is missing. The pass acts on the case for the shared guideStep
 * and passes Next or End on as the continuation of a talk, pointer or camera move. Lessons with
 * the PassAndCheck cadence also bring a HasLeft check, which tells from the waiting step and the
 * current dialog whether the player has left the place pointed at.
 */
using static Vorlund.Client.Net.AGameConst;
using static Vorlund.Client.Guides.GuideStep;

namespace Vorlund.Client.Guides;

// The lessons given in the city and its dialogs, the first time each is due.
public sealed partial class BGuide
{
    private const string BuildingRing = "modulesDialog";
    private const string SpeedUpDialog = "AcceWithPropsDialog";
    private const string VipDialog = "VIP_view";
    private const string FormationsDialog = "getWar_FormationSelect";
    private const string VipDayItem = "vip_1D";
    private const string QueueItem = "add_queue_8H";
    private const string TroopSpeedUpItem = "produce_acc_5M";
    /// <summary>
    /// This and the next are compared with the type of a building's first timer only; timers
    /// further down the list are not looked at.
    /// </summary>
    private const string LevelTimer = "LEVEL";
    private const string TrainTimer = "TRAIN";
    private const int BubbleOffset = -300;

    /// <summary>Whether the alliance can still be asked to help with the building's upgrade, and its help would not be wasted.</summary>
    public bool CanAllianceHelp(BuildingInfo buildingInfo)
    {
        // The building is looked up again by its id, so the timer and state are those held now,
        // not those of the object passed in. An unknown building, an empty timer list or a first
        // timer of another type gives false.
        var building = BuildingMgr.Instance.GetBuildingByBuildingID(buildingInfo.buildingID);
        if (building?.TimerArray.FirstOrDefault() is not { type: LevelTimer } timer)
            return false;

        // Seconds left: a timer started at 1000 that lasts 600 has 400 left at 1200. Help is worth
        // asking for only while more is left than the free finish covers: were that 300, then 400
        // would pass and exactly 300 would not.
        var remaining = timer.start + timer.last - (long)Global.ServerSecondsNow;
        return UnionInfo.UserUnion.isBuildingNeedHelp(building.cityId, building.dataBaseId)
            && remaining > ANetModulesDataAtlas.freeTime.freeBuilding;
    }

    /// <summary>Whether the building's running work can be finished for free.</summary>
    public bool CanFreeAcc(string buildingID) =>
        BuildingMgr.Instance.GetBuildingByBuildingID(buildingID) is { } building && CanFreeAcc(building);

    /// <summary>
    /// Reads the state of the object it is given, where the overload above first looks the building
    /// up by its id and gives false if there is none.
    /// </summary>
    public bool CanFreeAcc(BuildingInfo buildingInfo) => buildingInfo.serverState == BuildingServerState.FreeToFinish;

    /// <summary>The use button of an item in the open list of items to use, or null.</summary>
    public Node? VipItemUseBtn(string itemId)
    {
        if (ViewUsePropsLogic.Instance?.GetDataBind("prop_list")?.Inside<ListView>() is not { } list
            || list.Adapter is not ItemsAdapter<Item> adapter)
            return null;

        // The item's place in the adapter's data is matched with the cell's own index, not with
        // the order in which the cells are found: the third item has index 2 and needs the cell
        // whose cellIndex is 2. An item in the data that no cell shows at the moment gives null as
        // well.
        var index = adapter.Items.FindIndex(item => item.id == itemId);
        return index < 0
            ? null
            : list.GetComponentsInChildren<ViewResPropsCellMapper>().Find(cell => cell.cellIndex == index)?.btnUse.Node;
    }

    /// <summary>Shows how a mech is put together, and waits until the player has done it.</summary>
    public void TriggerMechCombineTeach()
    {
        StartLesson("TriggerGuideMechCombineTeach", () => Lesson(MechCombinePass, Cadence.EveryFrame));
        // Arms the closing talk of step04, which clears the flag as it starts. The pass runs every
        // frame, and the flag keeps it from starting that talk a second time.
        isMechCombineTeaching = true;
    }

    /// <summary>Speeds up the city centre's upgrade: by the alliance's help, for free, or with the given item.</summary>
    public void TriggerGuideCityCenterLevelup(string accItemId) =>
        StartLesson("TriggerGuideCityCenterLevelup", () =>
        {
            // Both the item and the centre must be there at the start, as the pass keeps this
            // centre for all its steps.
            if (!Owns(accItemId) || BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter") is not { } centre)
                return Refuse();

            return Lesson(() => CityCentrePass(centre, accItemId), Cadence.PassAndCheck, () => HasLeftSpeedUp(accItemId));
        });

    public void TriggerGuideWallDefence() =>
        StartLesson("TriggerGuideWallDefence", () => Lesson(WallDefencePass, Cadence.PassAndCheck, HasLeftFormations));

    public void TriggerGuideUnlockBuildingQueue() =>
        StartLesson("TriggerGuideUnlockBuildingQueue", () => Owns(QueueItem)
            ? Lesson(BuildingQueuePass, Cadence.PassAndCheck, HasLeftBuffItems)
            : Refuse());

    public void TriggerGuideLogisticsLevelUp() =>
        StartLesson("TriggerGuideLogisticsLevelUp", () =>
        {
            // Counted once, before the lesson uses any: the pass keeps this number, so the choice
            // in step05 is still made by what the player owned at the start.
            var owned = PackMgr.Instance.GetItemCount(VipDayItem);
            // With no item to use, or VIP already active, the lesson is marked complete and null
            // is returned in place of a pass.
            if (owned <= 0 || ANetModulesDataAtlas.vipInfo.state == VipInfo.Active)
            {
                TriggerGuideComplete();
                return null;
            }

            return Lesson(() => VipPass(owned), Cadence.PassAndCheck, HasLeftVip);
        }, closesDialogs: true);

    public void TriggerGuideMainTask() =>
        StartLesson("TriggerGuideMainTask", () => Lesson(MainTaskPass, Cadence.EveryFrame), closesDialogs: true);

    /// <summary>
    /// The list pattern asks for a training timer in first place, so a missing building, an empty
    /// list or other work in front refuses the lesson.
    /// </summary>
    public void TriggerGuideMainTaskArmy() =>
        StartLesson("TriggerGuideMainTaskArmy", () =>
            BuildingMgr.Instance.GetBuildingByBuildingID("AirCom") is { TimerArray: [{ type: TrainTimer }, ..] } airfield
                ? Lesson(() => ArmyPass(airfield), Cadence.PassAndCheck, HasLeftTroopSpeedUp)
                : Refuse());

    public void TriggerGuideMainTaskEnemy() =>
        StartLesson("TriggerGuideMainTaskEnemy", () => Lesson(MainTaskEnemyPass, Cadence.EveryFrame));

    public void TriggerGuidePreBuidling(Node gotoBtn)
    {
        // Made before the lesson starts, while the button still sits in its cell: the row's id is
        // read from that cell and is the only way to find the row again later.
        var goButton = new RowGoButton(gotoBtn);
        StartLesson("TriggerGuidePreBuidling", () => Lesson(() => PrerequisitePass(goButton), Cadence.PassAndCheck, HasLeftLevelUp));
    }

    /// <summary>
    /// An item that is listed with a count of zero is not owned.
    /// </summary>
    private static bool Owns(string itemId) =>
        ANetModulesDataAtlas.userInfo.TryGetItemWithItemId<GameItem>(itemId, out var item) && item!.count > 0;

    private IEnumerator MechCombinePass()
    {
        if (guideStep != step04)
            SetPlayerInput(false);
        switch (guideStep)
        {
            case step01:
                Talk(Secretary, "guide_content_chufa_50", Next(step02));
                break;
            case step02 when RobotEquipPanel.instance.Live()?.m_robotInfoPanel.m_assemblBtn is { } assemble:
                PointTo(assemble.Node, Next(step03), headIcon: Secretary.HeadIcon, content: "guide_content_chufa_52",
                    dialogOffset: BubbleOffset);
                break;
            // This step only waits for the player and names no next step; the closing talk comes
            // once guideStep is set to step04.
            case step03:
                WaitPlayerInput(true);
                break;
            case step04 when isMechCombineTeaching:
                isMechCombineTeaching = false;
                Dialogue(TalkTemplate, Secretary.Name, "guide_content_chufa_51", Secretary.HeadIcon, End);
                break;
        }

        yield break;
    }

    /// <summary>
    /// After the talk and the move to the centre, branch01 points at the bubble for the alliance's
    /// help, or passes straight on if none can be asked for. Then branch02 chooses: a free finish
    /// ends the lesson in branch03, otherwise step03 to step05 open the building's ring and the
    /// speed-up dialog and point at the item.
    /// </summary>
    private IEnumerator CityCentrePass(BuildingInfo centre, string accItemId)
    {
        if (guideStep != branch03)
            SetPlayerInput(false);
        switch (guideStep)
        {
            case step01:
                Talk(Secretary, "guide_content_chufa_6", Next(step02));
                break;
            case step02:
                // Hung up before the move: should the move end at once and set branch01, a later
                // hang-up would undo it.
                HangupGuideStep();
                MoveToBuilding(centre, Next(branch01));
                break;
            case branch01 when CanAllianceHelp(centre):
                ClickBuildingBubble(centre.buildingID, ArrowDirection.Up, TapArrowOffset, Next(branch02));
                break;
            case branch01:
                SetGuideStep(branch02);
                break;
            case branch02:
                // Asked only now, by id, because the alliance's help may just have shortened the
                // upgrade enough to make it free.
                SetGuideStep(CanFreeAcc(centre.buildingID) ? branch03 : step03);
                break;
            case branch03:
                ClickBuildingBubble(centre.buildingID, ArrowDirection.Up, TapArrowOffset, End);
                break;
            case step03:
                ShowModuleList(centre, Next(step04));
                HangupGuideStep();
                break;
            case step04:
                // The ring was asked for in the step before, and gets this time to appear before
                // its button is pointed at.
                yield return Wait.Seconds(guideStepInterval);
                PointTo(BuildingRing, "modules_01", Next(step05), headIcon: Secretary.HeadIcon, content: "guide_content_chufa_7",
                    dialogOffset: BubbleOffset);
                break;
            case step05:
                yield return Wait.Seconds(guideStepInterval);
                TapSpeedUpItem(accItemId);
                break;
        }
    }

    /// <summary>
    /// Two kinds of absence are told apart. While the dialog is not yet at rest, nothing happens
    /// and step05 is tried again on a later pass; once it rests without a button for the item,
    /// waiting would not help, and the lesson is completed.
    /// </summary>
    private void TapSpeedUpItem(string itemId)
    {
        if (!IsShownAtRest(SpeedUpDialog))
            return;

        if (ViewAccelerateWithPropsLogic.instance.Live()?.getCellButtonByItemId(itemId) is { } use)
            PointTo(use.Node, End);
        else
            TriggerGuideComplete();
    }

    /// <summary>
    /// An upgrade that has ended meanwhile leaves nothing to speed up: the ring's first button is the next level's upgrade
    /// again, whose tap opens no speed-up, and the lesson waited for one with the input off. A dialog over the city as the
    /// lesson points at the centre's bubble, as the shop that a tap beside the talk had asked for, lies over the bubble, and
    /// the mask held every tap, that dialog's close among them.
    /// </summary>
    private bool HasLeftSpeedUp(string accItemId) =>
        BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter") is not { } centre
        || !BuildingTools.IsInLevelUpState(centre)
        || (IsGuideStepWaitPlayerInput(branch03) && !CanFreeAcc("CityCenter"))
        || ((IsGuideStepWaitPlayerInput(branch01) || IsGuideStepWaitPlayerInput(branch03))
            && !IsCurrentDialogValid(DialogNames.HUD))
        || (IsGuideStepWaitPlayerInput(step04) && !IsCurrentDialogValid(BuildingRing))
        || (IsGuideStepWaitPlayerInput(step05) && HasLeftSpeedUpItem(accItemId, orFree: true))
        || ASceneManager.isInWorld;

    /// <summary>
    /// Whether nothing is left to tap for the item: another dialog is on top, the view is gone, or
    /// it has no button for the item. With orFree, a dialog that offers the free finish counts too,
    /// as the item is then not needed. The order matters, since IsFree is asked of a view already
    /// known to be live.
    /// </summary>
    private bool HasLeftSpeedUpItem(string itemId, bool orFree) =>
        !IsCurrentDialogValid(SpeedUpDialog)
        || ViewAccelerateWithPropsLogic.instance.Live() is not { } speedUp
        || speedUp.getCellButtonByItemId(itemId) is null
        || (orFree && speedUp.IsFree());

    private IEnumerator WallDefencePass()
    {
        SetPlayerInput(false);
        switch (guideStep)
        {
            case step01:
                Talk(Adjutant, "guide_content_chufa_3", Next(step02));
                break;
            case step02:
                PointTo(FormationsDialog, "btn_cross", Next(step03), headIcon: Adjutant.HeadIcon, content: "guide_content_chufa_4");
                break;
            case step03:
                PointTo(FormationsDialog, "Btnsave", End, headIcon: Adjutant.HeadIcon, content: "guide_content_chufa_5");
                break;
        }

        yield break;
    }

    /// <summary>
    /// The opening talk is not checked, as only step02 and step03 point into the formations dialog.
    /// </summary>
    private bool HasLeftFormations() =>
        (IsGuideStepWaitPlayerInput(step02) || IsGuideStepWaitPlayerInput(step03)) && !IsCurrentDialogValid(FormationsDialog);

    private IEnumerator BuildingQueuePass()
    {
        SetPlayerInput(false);
        switch (guideStep)
        {
            case step01:
                Talk(Secretary, "guide_content_chufa_9", Next(step02));
                break;
            case step02:
                // The button is that of the first cell found in the dialog. If the view is gone or
                // has no cell, the lesson is completed.
                if (ViewCityBuffPropLogic.instance.Live()?.Node.GetComponentInChildren<ViewCityBuffPropCellMapper>() is { } cell)
                    PointTo(cell["btn_use"].Node, Next(step03));
                else
                    TriggerGuideComplete();
                break;
            case step03:
                Talk(Secretary, "guide_content_chufa_10", End);
                break;
        }

        yield break;
    }

    private bool HasLeftBuffItems() => IsGuideStepWaitPlayerInput(step02) && !IsCurrentDialogValid("CityBuffPropView");

    /// <summary>
    /// The trigger starts this only with at least one item owned. Each pointer waits until its
    /// dialog is at rest, so a step may take several passes.
    /// </summary>
    private IEnumerator VipPass(long owned)
    {
        SetPlayerInput(false);
        switch (guideStep)
        {
            case step01:
                Talk(Secretary, "guide_content_chufa_11", Next(step02));
                break;
            case step02 when IsMainScreenIn:
                PointTo(DialogNames.HUD, "btn_vip", Next(step03), ArrowDirection.Down);
                break;
            case step03 when IsShownAtRest(VipDialog):
                PointTo(VipDialog, "activatebtn_main", Next(step04), ArrowDirection.Down);
                break;
            case step04 when IsShownAtRest(ViewUsePropsLogic.DialogName):
                if (VipItemUseBtn(VipDayItem) is { } use)
                    PointTo(use, Next(step05), ArrowDirection.Down);
                else
                    GuideError("Guide ClickButton error:[button can not be found]");
                break;
            // With a single item the lesson goes straight to the talk. With more, say three, this
            // guard fails and the next case waits for the dialog of ViewGeneraUseLogic and points
            // at its use button. Both lead to step06.
            case step05 when owned == 1:
                Talk(Secretary, "guide_content_chufa_12", Next(step06));
                break;
            case step05 when IsShownAtRest(ViewGeneraUseLogic.DialogName):
                PointTo(ViewGeneraUseLogic.DialogName, "btn_use", Next(step06));
                break;
            case step06 when IsShownAtRest(VipDialog):
                PointTo(VipDialog, "Button_back", End, ArrowDirection.Down);
                break;
        }

        yield break;
    }

    private bool HasLeftVip() =>
        (IsGuideStepWaitPlayerInput(step03) && !IsCurrentDialogValid(VipDialog))
        || (IsGuideStepWaitPlayerInput(step04) && !IsCurrentDialogValid(ViewUsePropsLogic.DialogName));

    private IEnumerator MainTaskPass()
    {
        SetPlayerInput(false);
        switch (guideStep)
        {
            case step01:
                Talk(Secretary, "guide_content_chufa_18", Next(step02));
                break;
            case step02:
                Talk(Adjutant, "guide_content_chufa_19", Next(step03), EnemyTalkTemplate);
                break;
            case step03:
                Talk(Secretary, "guide_content_chufa_20", Next(step04));
                break;
            // The talks before need no screen, but the task button lies on the main screen: until
            // that is in, the pass does nothing and the input stays off.
            case step04 when IsMainScreenIn:
                PointTo(DialogNames.HUD, "hud_task_btn", End);
                break;
        }

        yield break;
    }

    /// <summary>
    /// Leads from the task button to the airfield, speeds up its training with the item, and
    /// returns to the task button. The building is the one found by the trigger, whose first timer
    /// was a training one then.
    /// </summary>
    private IEnumerator ArmyPass(BuildingInfo airfield)
    {
        SetPlayerInput(false);
        switch (guideStep)
        {
            case step01:
                Talk(Secretary, "guide_content_chufa_22", Next(step02));
                break;
            case step02 when IsMainScreenIn:
                PointTo(DialogNames.HUD, "hud_task_btn", Next(step03));
                break;
            case step03:
                Talk(Secretary, "guide_content_chufa_23", Next(step04));
                break;
            case step04:
                HangupGuideStep();
                MoveToBuilding(airfield, Next(step05));
                break;
            case step05:
                ShowModuleList(airfield, Next(step06));
                HangupGuideStep();
                break;
            case step06:
                yield return Wait.Seconds(guideStepInterval);
                PointTo(BuildingRing, "modules_02", Next(step07));
                break;
            case step07:
                yield return Wait.Seconds(guideStepInterval);
                // Leaves the switch without a new step, so a later pass pauses and looks again.
                // Only a dialog at rest that lacks the item's button completes the lesson.
                if (!IsShownAtRest(SpeedUpDialog))
                    break;
                if (ViewAccelerateWithPropsLogic.instance.Live()?.getCellButtonByItemId(TroopSpeedUpItem) is { } use)
                    PointTo(use.Node, Next(step08));
                else
                    TriggerGuideComplete();
                break;
            case step08:
                // The speed-up dialog is closed here because the lesson goes back to the main
                // screen, which step10 waits for.
                AUIManager.CloseDialog(SpeedUpDialog);
                Talk(Secretary, "guide_content_chufa_24", Next(step09));
                break;
            case step09:
                Talk(Adjutant, "guide_content_chufa_25", Next(step10), EnemyTalkTemplate);
                break;
            case step10 when IsMainScreenIn:
                PointTo(DialogNames.HUD, "hud_task_btn", End);
                break;
        }
    }

    /// <summary>
    /// The ring and the speed-up dialog are checked only in the steps that point into them, while
    /// being in the world counts in any step. A free finish does not count here, unlike in the city
    /// centre's lesson.
    /// </summary>
    private bool HasLeftTroopSpeedUp() =>
        (IsGuideStepWaitPlayerInput(step06) && !IsCurrentDialogValid(BuildingRing))
        || (IsGuideStepWaitPlayerInput(step07) && HasLeftSpeedUpItem(TroopSpeedUpItem, orFree: false))
        || ASceneManager.isInWorld;

    private IEnumerator MainTaskEnemyPass()
    {
        // The first talk leaves the input as it stands; it is switched off from the second talk
        // on.
        if (guideStep != step01)
            SetPlayerInput(false);
        switch (guideStep)
        {
            case step01:
                Talk(Adjutant, "guide_content_chufa_26", Next(step02), EnemyTalkTemplate);
                break;
            case step02:
                Talk(Secretary, "guide_content_chufa_27", Next(step03));
                break;
            case step03 when IsMainScreenIn:
                PointTo(DialogNames.HUD, "hud_task_btn", End);
                break;
        }

        yield break;
    }

    private IEnumerator PrerequisitePass(RowGoButton goButton)
    {
        SetPlayerInput(false);
        switch (guideStep)
        {
            case step01:
                Talk(Secretary, "guide_content_chufa_21", Next(step02));
                break;
            // The go button beside the talk leaves the dialog as the lesson would have: there is nothing left to point at.
            case step02 when !AUIManager.IsDialogOpen(ViewLevelUpLogic.DialogName):
                End();
                break;
            // Find has to be asked before IsGivenUp, because it notes when the cell went missing.
            // Between the loss and the end of the patience no case matches, and the pass just
            // waits.
            case step02 when goButton.Find() is { } button:
                PointTo(button, End);
                break;
            case step02 when goButton.IsGivenUp:
                ADebug.LogWarning("Guide ClickButton: [button can not be found] btn_jump");
                End();
                break;
        }

        yield break;
    }

    /// <summary>
    /// The go button of a condition row of the level-up dialog. The dialog fills its list again, in new cells, when the stock
    /// or a building that it lists changes, as it may while the lesson talks: the button is then that of the row's new cell,
    /// which comes a few frames later, one cell a frame.
    /// </summary>
    private sealed class RowGoButton(Node first)
    {
        /// <summary>
        /// Empty when the button has no such cell above it. Find then accepts no other cell, so a
        /// lost button is not replaced by that of an unrelated row.
        /// </summary>
        private readonly string levelRowId = first.GetComponentInParent<ViewLevelUpListCellMapper>()?.buildingId ?? "";
        private Node current = first;
        /// <summary>
        /// When the cell was first missed, or null while it is there.
        /// </summary>
        private float? lostAt;

        /// <summary>Whether the row's cell has stayed away for as long as a hidden button is waited for.</summary>
        public bool IsGivenUp => lostAt is { } since && Clock.Time - since >= HiddenButtonPatience;

        /// <summary>The row's button, or null while its cell is away.</summary>
        public Node? Find()
        {
            if (current.Exists())
                return current;
            if (ViewLevelUpLogic.instance.Live()?.Node.GetComponentsInChildren<ViewLevelUpListCellMapper>()
                    .Find(cell => levelRowId.Length > 0 && cell.buildingId == levelRowId) is { } cell)
            {
                // A row that comes back ends the count, so a later loss gets the full patience
                // again.
                lostAt = null;
                return current = cell["btn_jump"].Node;
            }

            // Only the first miss is noted: if the cell is lost at 10.0, a call at 10.5 keeps
            // 10.0, and the patience runs from there.
            lostAt ??= Clock.Time;
            return null;
        }
    }

    /// <summary>
    /// Stricter than the pass's own test for an open dialog: a level-up dialog that is still open
    /// but lies under another one counts as left too.
    /// </summary>
    private bool HasLeftLevelUp() => IsGuideStepWaitPlayerInput(step02) && !IsCurrentDialogValid("levelUpDialog");
}
