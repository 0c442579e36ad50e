/*
 * Runs the march set-up screen from opening to closing and keeps its figures current. StartBegin
 * reads the target, hooks up the events, and then fills in the target, the formations and the
 * rows, in that order. Later changes to soldiers, mech, capacity or buffs come together in
 * RefreshCapAndWeight, which recomputes power, load, march time and the monster tip. The rows and
 * the capacity come from the base class, the seated mech and the formation bonus from the other
 * parts of this class, and the controller is given the current list of rows.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.World.WorldObjectType;

namespace Vorlund.Client.Troops;

/// <summary>The march set-up screen: the target, a formation, the troops that go, and what they amount to.</summary>
public sealed partial class TeamExpitionView : SoldierListView
{
    private const int ShortMarchSeconds = 60;
    private const string FormationLesson = "triggerGuide_treatmentFormation2";

    public static TeamExpitionView? instance;

    public Image m_targetIcon = null!;
    public Label m_targetName = null!, m_targetCoordinate = null!, m_targetFormation = null!;
    public List<Button> m_buffTrans = [];
    public Label m_armyWeightName = null!, m_marchTimeTxt = null!;
    public Button m_powerBtn = null!, m_capExtendBtn = null!, m_helpBtn = null!, m_weightBtn = null!, m_expiditionBtn = null!;
    public Node tipTrans = null!, m_tipMark = null!;
    public Label monsterTip = null!, selfTip = null!, resultTip = null!;

    /// <summary>
    /// Seat a mech through RobotInit, which also works out the weight and power below. Writing this
    /// field alone leaves those at the values of the previous mech.
    /// </summary>
    public Robot? TheExpeditionRobot;
    public int totalRobotWeight;
    public double totalRobotPower;

    /// <summary>
    /// Set at the start of StartBegin; nearly all members here read it, so none of them may run
    /// earlier.
    /// </summary>
    private WorldBaseObject target = null!;
    private Monster? currentMonster;

    public TileInfo? tileInfo => target.linkedTile;

    public int marchTime { get; private set; }

    /// <summary>The power of the rows with buffs and restraint.</summary>
    public double totalSoliderPower { get; private set; }

    private double TotalPower => totalSoliderPower + totalRobotPower;

    /// <summary>
    /// Also true between guides, for as long as the forced guide is not over.
    /// </summary>
    private static bool IsInTutorial => BGuide.Instance.IsGuideRunning() || !BGuide.Instance.IsForceGuideOver();

    private static string StaminaText => AGameTools.NumTotalString(
        "/", ADataAtlasManager.GetDataWithTypeById<Userlevel>($"{userInfo.userLevel}")?.stamina ?? 0, stamina.currentStamina);

    /// <summary>
    /// For these targets the label that otherwise shows the load shows stamina instead, and the
    /// help button gives way to the weight button.
    /// </summary>
    private bool ShowsStamina => target.objectType is MAP_CELL_TYPE_MONSTER or MAP_CELL_TYPE_BOSS or MAP_CELL_TYPE_ELITE_BOSS
        or MAP_CELL_TYPE_EMPTY_LAND or MAP_CELL_TYPE_ECTYPE or MAP_CELL_TYPE_UNION_CITY;

    public void AboutBuffAddition()
    {
        foreach (var (button, isOn) in m_buffTrans.Zip(MarchDialogs.Boosts))
            button.Node.Require<Image>().Grey = !isOn;
        // Forgetting the formation forces a new request. Otherwise ReCalculateFormationAlert would
        // see the same formation and keep buffs from before the boosts changed.
        calculateFormation = null;
        ReCalculateFormationAlert();
    }

    public void RefreshStrenthPower()
    {
        // For other targets this label holds the load, which a change of stamina does not touch.
        if (ShowsStamina)
            m_armyWeightTxt.Text = StaminaText;
    }

    protected override void StartBegin()
    {
        instance = this;
        target = MarchDialogs.Target!;
        // Removing a handler that is not there does nothing, so this pair leaves one subscription
        // even if StartBegin runs again.
        ANotifications.OnExpeditionChangedHandler -= OnTargetFought;
        ANotifications.OnExpeditionChangedHandler += OnTargetFought;
        ReInitData();
        RigistEvent();
        ListenToMechPicker();
        // Sets TargetFormation, which the next two calls compare the formations with.
        FillBasicInfo();
        // Sets currentFormation, which AboutBuffAddition needs for its request.
        SetFormations();
        UpdateRecommendFormation();
        AboutBuffAddition();
        // Comes after the target, capacity and formation are known, as filling the rows refreshes
        // the totals, and those use all three.
        BasicInit();
        // Put off through a tween, so the screen may be gone by then; CheckTriggerGudie tests for
        // that.
        Tweens.After(0, CheckTriggerGudie);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ANotifications.OnExpeditionChangedHandler -= OnTargetFought;
        ForgetMechPicker();
        // Zero means not set, so the next screen does not ask for buffs at this target's position.
        RealTargetPosition = Vector2.Zero;
        (Controller.candidateArmyList, Controller.soldierListTotal) = ([], []);
    }

    /// <summary>A rebel that another march has fought is beaten or weaker than the set-up shows: the set-up goes with it.</summary>
    private void OnTargetFought(WorldExpeditionTroop march, byte battleType)
    {
        if (target is WorldMonster && ViewWorldObjectLogic.EndsOn(march, battleType, target))
            Close();
    }

    protected override void RigistEvent()
    {
        base.RigistEvent();
        m_expiditionBtn.OnClick.Add(() => MarchDialogs.NameFortressOr(Expedition));
        m_expeditionDetailBtn.OnClick.Add(ShowFormationDetail);
        m_capExtendBtn.OnClick.Add(MarchDialogs.AddSoldiersCapacity);
        m_powerBtn.OnClick.Add(ShowPowerDetail);
        leftFormBtn.OnClick.Add(() => TurnFormation(-1));
        rightFormBtn.OnClick.Add(() => TurnFormation(1));
        m_buffTrans.ForEach(button => button.OnClick.Add(MarchDialogs.OpenBoosts));
    }

    protected override void RefreshCapAndWeight()
    {
        base.RefreshCapAndWeight();
        // Hands over the same list object, so later slider moves show there too. ShowRows makes a
        // new list, hence the assignment on each refresh.
        Controller.soldierListTotal = soldierListTotal;
        // While buffs are being fetched, the calculator may not match the chosen formation, so the
        // last power stands. It starts at 0, and the march button stays off until an answer or a
        // mech brings power.
        totalSoliderPower = calculateFormation is null ? totalSoliderPower : FormationRules.Power(soldierListTotal, formationAdd);
        m_armyWeightName.Text = (ShowsStamina ? "strength2" : "weight3").ToI18NString();
        m_armyWeightTxt.Text = ShowsStamina ? StaminaText : $"{totalRobotWeight + totalWeight}";
        m_helpBtn.Node.SetActive(!ShowsStamina);
        m_weightBtn.Node.SetActive(ShowsStamina);
        m_armyPower.Text = $"{(long)TotalPower}";
        AUILogic.EnableCostButton(m_expiditionBtn, TotalPower > 0);
        // These two come last: the tip compares the TotalPower just computed, and the time depends
        // on the rows and the mech now chosen.
        OnExpeditionTroopChange();
        SetAttackMonsterTip();
    }

    private void ReInitData() => (marchCountMax, selectFromHome) = (Controller.MarchCountMax, Controller.SelectFromHome);

    private void FillBasicInfo()
    {
        // Null for other targets, which makes StaminaCost go by the target's type and keeps the
        // monster tip hidden.
        currentMonster = target.objectType is MAP_CELL_TYPE_MONSTER or MAP_CELL_TYPE_BOSS or MAP_CELL_TYPE_ELITE_BOSS
            ? (target as WorldBaseMonster)?.Monster
            : null;
        TargetFormation = FormationRules.Of(currentMonster);
        // A monster's formation is named by a translated key, a player city's by the name it
        // carries. If neither exists, the whole label group is hidden.
        var formationName = TargetFormation?.name.ToI18NString() ?? (target as WorldPlayerCity)?.ownplayerInfo.formationName;
        m_targetFormation.Text = formationName;
        m_targetFormation.Node.Parent!.SetActive(formationName is not null);
        m_targetName.Text = target.GetName();
        m_targetCoordinate.Text = MarchDialogs.Coordinate(tileInfo?.tilePos ?? default);
        var iconId = currentMonster?.icon ?? target.GetIconID();
        AGameTools.SetImageSprite(m_targetIcon, string.IsNullOrEmpty(iconId) ? "hud_location" : iconId);
        ADebug.LogRoutineError($"FillBasicInfo ExpeditionTime {marchTime}, Form {StartTile}, To {MarchDialogs.TargetTile}");
    }

    private void OnExpeditionTroopChange()
    {
        // Only the ids of the types that march are passed on, not their counts, so moving a slider
        // changes the time only when a row becomes empty or stops being so.
        List<string> calCategorySoldier = [.. MarchingRows.Select(row => row.soldierFixedId)];
        if (TheExpeditionRobot is { } mech)
            calCategorySoldier.Insert(0, mech.robotId);
        var destination = ExpeditionRequest.DestinationOf(Controller.CurrExpeditionType, Controller.mParamA);
        marchTime = (int)WorldExpeditionLine.GetExpeditionTime(StartTile, destination, calCategorySoldier, target);
        // These targets take at most a minute: 95 seconds become 60, while 40 stay 40.
        if (target.objectType is MAP_CELL_TYPE_ECTYPE or MAP_CELL_TYPE_MECH_TRIALS_BOSS)
            marchTime = Math.Min(marchTime, ShortMarchSeconds);
        m_marchTimeTxt.Text = VLTime.SecondsAsFormattedString(marchTime);
    }

    private void SetAttackMonsterTip()
    {
        // Bosses have a currentMonster too, but the comparison is shown for ordinary monsters
        // only.
        var monster = target.objectType == MAP_CELL_TYPE_MONSTER ? currentMonster : null;
        tipTrans.SetActive(monster is not null);
        // The string must split into exactly three parts: a text id, a colour and a flag. With any
        // other number, the labels keep their earlier content.
        if (monster is null
            || Controller.getPowerTipString(TotalPower, monster.power, true).Split(':') is not [var textId, var color, var warns])
            return;

        monsterTip.Text = AGameTools.GetStringContentFormat("duty_tips_6", (long)monster.power);
        selfTip.Text = AGameTools.GetStringContentFormat("duty_tips_7", (long)TotalPower);
        resultTip.Text = RtlTextUtil.CreateColorLabel($"<color=#{color}>", $"({textId.ToI18NString()})");
        m_tipMark.SetActive(warns == "true");
    }

    private void ShowPowerDetail()
    {
        var help = ViewUIDatabindLogicHelp.GetInstance();
        (help.isSimpleMoudle, help.anchor, help.color) = (true, Alignment.Center, "FEDFA8FF");
        help.titleName = "fighting_explain".ToI18NString();
        // Splits the soldiers' power into its base and the rest. A base of 1000 and a total of
        // 1200 show 1000 and 200; a restrained formation can make the second figure negative, as
        // 900 gives -100.
        help.contentStr = string.Join("\r\n",
            AGameTools.GetStringContentFormat("arm_Fighting", totalBasePower),
            AGameTools.GetStringContentFormat("other_Fighting", (long)totalSoliderPower - totalBasePower),
            AGameTools.GetStringContentFormat("mech_fight", (long)totalRobotPower));
        AUILogic.ShowView("generalTips_detail");
    }

    private void CheckTriggerGudie()
    {
        var guide = BGuide.Instance;
        // A running guide blocks the lesson only while the forced guide is not over.
        if (IsDestroyed || (guide.IsGuideRunning() && !guide.IsForceGuideOver())
            || target.objectType != MAP_CELL_TYPE_MONSTER || !guide.IsLessonDue(FormationLesson))
            return;

        guide.TriggerGuideKillEnemy();
        // Reports the lesson as completed once it has been triggered; IsLessonDue above decides
        // whether it is shown at all.
        guide.SendTriggerGuideCompleteOnceTime(FormationLesson);
    }
}
