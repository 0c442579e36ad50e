/*
 * Runs the training dialog from opening to order. StartBegin fixes the building, its type and the
 * count picker, then follows a running job and chooses the first unit. Bind fills the elements by
 * key and hands those that depend on the chosen unit to BindUnit, while ShowOrder, the picker's
 * callback, works out cost and time. A tapped row comes in through SelectRow, which changes the
 * selection and refreshes the bound elements. The static selectedArmy is what the binding, the
 * pricing and the training request all read.
 */
using static Vorlund.Client.Core.AGameTools;
using static Vorlund.Client.Data.ADataAtlasManager;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Troops;

/// <summary>The training dialog of a military building: pick a unit and a count, or watch the running job.</summary>
public sealed partial class ViewSoldierProductLogicNew : TroopOrderView, IBuildingDialog
{
    public const string DialogName = "soldierProduct";
    public const string productPreference = "productPreference";

    private const long ShortcutBuildingId = 1001;

    public static ViewSoldierProductLogicNew? instance;
    public static SPInnerArmy? selectedArmy;

    /// <summary>The unit that the task guide wants selected.</summary>
    public static string? guide_ArmyId;

    public UQVSimpleListView mList = null!;
    public List<SPInnerArmy> armyList = [];
    /// <summary>
    /// A position in armyList, not a unit's id; -1 until a row has been selected.
    /// </summary>
    public int selectedArmyId = -1;

    private BuildingInfo building = null!;

    /// <summary>
    /// Looks the building up again by its database id and falls back to the object held since
    /// opening. It is null until StartBegin has run.
    /// </summary>
    public BuildingInfo? ShownBuilding =>
        building is null ? null : BuildingMgr.Instance.GetBuildingByDBID(building.dataBaseId) ?? building;
    private ArmyType type;
    private CountPicker picker = null!;
    private Timer? timer;

    public long trainNum => picker.Count;

    private bool isBusy => TroopRules.IsTrainingOrPromoting(building);

    /// <summary>
    /// Read from the building at each use, and null when it holds no ArmyTrain, which is why
    /// callers go through a null check.
    /// </summary>
    private ArmyTrain? Job => building["armytrain"] as ArmyTrain;

    private bool IsDefence => type == ArmyType.MilitaryFact;

    public static void RefreshDialogWithoutStartBegin() => instance.Live()?.RefreshDataBind();

    public void CloseThisDialog() => Close();

    public void SelectRow(int index)
    {
        // A tap on the row that is already selected stops here, so the unit's sound is not played
        // again and nothing is refreshed.
        if (index == selectedArmyId)
            return;
        SetSelectedArmy(index);
        RefreshDataBind();
    }

    protected override void StartBegin()
    {
        instance = this;
        building = currentBuilding ?? throw new InvalidOperationException("No building is selected.");
        type = ViewSoldierProductItemsAdapter.ArmyTypeGetter();
        picker = CreateCountPicker(ShowOrder);
        // The field is static and would otherwise carry over the unit of an earlier opening, since
        // InitListData leaves it alone when it finds nothing to select.
        selectedArmy = null;
        AResourceLackCheck.Init();
        RefreshOnResourceChange("training_num");
        RefreshOnLimitChange("training_num", Capacity);
        FollowJob();
        InitListData();
    }

    protected override void StartEnd()
    {
        if (type != ArmyType.SoldiersCamp)
        {
            this["btn_training_text"].SetText(GetFirstUpperStr("production".ToI18NString()));
            this["btn_training_imme_text"].SetLocalized("production_imme");
        }
        BuildingRules.PlayVoice(TroopRules.TypeTrainedAt(building) switch
        {
            ArmyType.SoldiersCamp => "Voice_Barracks",
            ArmyType.WarFact => "Voice_ChariotFactory",
            ArmyType.TankFact => "Voice_TankFactory",
            ArmyType.AirCom => "Voice_Airport",
            _ => "",
        });
    }

    // The list needs its final size, which it has once the dialog is laid out.
    protected override void OnStart() => RefreashList();

    /// <summary>
    /// Drops the guide's wish with the dialog, so that it does not steer the choice at a later
    /// opening.
    /// </summary>
    protected override void OnDisable() => guide_ArmyId = null;

    protected override void BindModule(DataBind element, Button button)
    {
        base.BindModule(element, button);
        // A promotion is a job as well, but its state is Promoting, so the cancel button stays
        // hidden for it.
        if (element.key == "btn_cancel")
            element.SetActive(Job?.state == FunctionState.Busy);
        if (!SoldierSheet.IsSkillButton(element))
            return;

        SoldierSheet.ShowSkill(element, selectedArmy?.army.skill);
        // The lambda reads selectedArmy when it runs, not when it is bound, so the tip follows a
        // later change of selection.
        actionInModuleBegin += () => ViewSoldierSkillTipsLogic.Select(SoldierSheet.SkillOf(element, selectedArmy?.army.skill));
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "title":
                element.SetLocalized($"{building.buildingID}_product_title");
                break;
            // These keys show the unit in training, not the selected one. Without a job no row is
            // found and they are left as they are.
            case "soldier_name" or "soldier_icon" or "soldier_level1" or "qualityBorder":
                if (GetDataWithTypeById<Army>(Job?.armyID) is { } trainingArmy)
                    SoldierSheet.Bind(element, element.key, trainingArmy);
                break;
            case "product_count":
                element.SetLocalized(
                    Job?.state == FunctionState.Promoting ? "training_promoting" : "training_running", Job?.trainCount);
                break;
            case "have_num_isFactory":
                element.SetActive(IsDefence);
                break;
            case "skills_tittle":
                element.SetActive(!IsDefence);
                break;
            // For other building types the guard fails and the key goes on to the default case,
            // where the selected unit fills it.
            case "num2_have_num" when IsDefence:
                element.SetText(WallSpace());
                break;
            case "num2_btn_jinji":
                element.OnClick(() => CloseAnd(GoToShortcutBuilding));
                break;
            case "panel_lock":
                element.SetActive(selectedArmy is { isLock: true });
                break;
            // With an unlocked unit exactly one of these two panels shows, depending on isBusy.
            // With a locked unit both are hidden and panel_lock shows; with no unit all three are
            // hidden.
            case "panel_free" or "panel_busy":
                element.SetActive(selectedArmy is { isLock: false } && isBusy == (element.key == "panel_busy"));
                break;
            case "btn_unitTree":
                element.SetActive(!IsDefence);
                break;
            default:
                if (selectedArmy is { army: var army })
                    BindUnit(element, army);
                break;
        }
    }

    /// <summary>
    /// Gives the fortifications standing in defence against the space of the wall. Without a Fence
    /// building the limit stays empty, but the count is still shown.
    /// </summary>
    private static string WallSpace()
    {
        var limit = "";
        if (BuildingMgr.Instance.GetBuildingByBuildingID("Fence") is { } wall)
        {
            // The wall's level picks the table row, so level 3 reads Fence3, and the row's first
            // parameter is the base space.
            var space = NumberOrZero.Float(GetDataWithTypeById<Buildinglevel>($"Fence{wall.level}")?.paramList.FirstOrDefault());
            // A percent buff scales the base and an integer buff is a flat addition: with a base
            // of 200, a percent of 0.5 adds 100, while an integer of 50 adds 50. The cast below
            // drops any fraction of the sum.
            var bonus = buffAtlas.buildingIdBuffMapper.GetValueOrDefault("Fence")?.buffMapper
                .GetValueOrDefault("B_AddFenceSpace") switch
            {
                { buffValueType: BuffValueType.percent } buff => buff.percent * space,
                { buffValueType: BuffValueType.integer } buff => buff.integer,
                _ => 0,
            };
            limit = $"{(long)(space + bonus)}";
        }

        var allDefendCount = ArmyMgr.Instance.GetArmyListByState(ArmyState.defend)
            .Where(troops => troops.M_Army.IsFortification()).Sum(troops => troops.count);
        return NumTotalString("/", limit, allDefendCount);
    }

    /// <summary>
    /// Does nothing when the player has no such building. The building's click is invoked from the
    /// callback given to the move, and its UIBuild is looked up only then.
    /// </summary>
    private static void GoToShortcutBuilding()
    {
        if (BuildingMgr.Instance.GetBuildingByDBID(ShortcutBuildingId) is { } target)
            Switch2CityAndMoveToBuilding(target, () => target.UIBuild.Live()?.OnClick.Invoke());
    }

    private void BindUnit(DataBind element, Army army)
    {
        switch (element.key)
        {
            case "soldier_name_show":
                element.SetLocalized(army.armyName);
                break;
            case "soldier_pic":
                element.SetIcon(army.bigIconId);
                element.GetComponent<Animator>()?.Play(DialogName);
                break;
            case "text_lockInfo":
                element.SetLocalized(army.unlockDescription);
                break;
            // The promote button depends on the same unit, so it is bound along with the count.
            case "have_num":
                element.SetText(army.CountAtHome());
                PromoteButton.Bind(this["mUpgradeBtn"], army);
                break;
            case "training_num":
                var capacity = Capacity();
                ADebug.LogRoutineError($"MaxTrain : {capacity}");
                // The number of units that fit into one batch: a capacity of 100 at 4 space each
                // gives 25. A unit with no space value gets 0, which also avoids a division by
                // zero.
                var maxTrainNum = army.space > 0 ? capacity / army.space : 0;
                picker.Reset(maxTrainNum, maxTrainNum);
                break;
            case var _ when SoldierSheet.IsSkillButton(element):
                SoldierSheet.ShowSkill(element, army.skill);
                break;
            default:
                SoldierSheet.Bind(element, element.key, army);
                break;
        }
    }

    /// <summary>The space that one batch of this building may take.</summary>
    private int Capacity() => TroopRules.Capacity(TroopRules.TypeTrainedAt(building));

    /// <summary>
    /// Prices the given count for the selected unit, resource by resource, and then shows time and
    /// price. Without a selection there is nothing to price and the display is left alone.
    /// </summary>
    private void ShowOrder(int count)
    {
        if (selectedArmy is not { army: var army })
            return;

        foreach (var resource in ResourceIds)
        {
            // A resource that the unit does not cost yields a default entry with amount 0, so it
            // is shown as not needed. If a resource is listed twice, the last entry counts.
            var cost = army.TrainCosts().LastOrDefault(entry => entry.Id == resource).Amount;
            ShowCost(resource, count * cost, count == 1 ? $"{cost}" : null, isNeeded: cost > 0);
        }
        // The bonus divides the time: 10 units at 60 each with a bonus of 1 take 600 / 2 = 300.
        // The product is formed as a long, because count times trainTime could overflow an int.
        ShowTimeAndPrice(count, (int)((long)count * (int)army.trainTime / (TroopRules.SpeedBonus(building) + 1)));
    }

    /// <summary>
    /// Selects the guide's unit, or else the last unlocked row; among defences only the first, and only when it is unlocked. A
    /// locked row is never chosen for the player: with none to choose, the dialog waits for a tap on a row.
    /// </summary>
    private void InitListData()
    {
        armyList = UnitList.Of(type);
        var first = armyList.FindIndex(entry => !entry.isLock && entry.army.id == guide_ArmyId);
        // With rows locked, open, open, locked this picks index 2 for troops. For defences the
        // same rows give -1, because only the first row is considered.
        if (first < 0)
            first = IsDefence ? (armyList is [{ isLock: false }, ..] ? 0 : -1) : armyList.FindLastIndex(entry => !entry.isLock);
        if (first >= 0)
        {
            SetSelectedArmy(first);
            return;
        }

        ADebug.LogRoutineError("preSelectedArmy is NULL !");
        ADebug.LogRoutineError("selectedArmyId is :" + selectedArmyId);
        ADebug.LogRoutineError("Army List Count is :" + armyList.Count);
        ADebug.LogRoutineError("guide enemy is :" + guide_ArmyId);
    }

    private void RefreashList()
    {
        mList.SetData(armyList);
        // With nothing selected, selectedArmyId is -1 and the position becomes 0.
        mList.setPositionToscrollView(selectedArmyId + 1);
    }

    /// <summary>
    /// The index must be valid in armyList. Field, list mark, info view and sound are changed
    /// together here, so that they cannot name different units; the caller does the refresh of the
    /// bound elements.
    /// </summary>
    private void SetSelectedArmy(int index)
    {
        selectedArmy = armyList[selectedArmyId = index];
        mList.SetSelect(index);
        ViewSoldierInfoLogic.Select(selectedArmy.army, canDismiss: true);
        ASoundManager.AddAudioSourceWithSoundId(selectedArmy.army.sound);
        AResourceLackCheck.Init();
    }

    private void FollowJob()
    {
        // Looks for a training or promotion timer. With none running the field stays null, and the
        // calls below do nothing.
        timer = building.TimerArray.Count > 0 ? CountdownDisplay.Find(building, "TRAIN", "ARMY_PROMOT") : null;
        timer?.AddFixedIntervalEvent(SetTimer);
        timer?.AddTimerDoneEvent(CloseThisDialog);
        // The timer comes from the building and can outlive the dialog, so both handlers are taken
        // off again; otherwise it would go on calling a destroyed view.
        WhenDestroyed(() =>
        {
            timer?.RemoveFixedIntervalEvent(SetTimer);
            timer?.RemoveTimerDoneEvent(CloseThisDialog);
        });
    }

    /// <summary>
    /// At 120 elapsed of 300 the text shows 180 remaining and the bar stands at 120 of 300.
    /// </summary>
    private void SetTimer(double elapsed, double total)
    {
        ShowRemaining("product_time", "price_accelerate", total - elapsed);
        var bar = this["product_progressBar"].Slider;
        (bar.MaxValue, bar.Value) = ((float)total, (float)elapsed);
    }
}
