/*
 * Runs the dialog that starts a tech's next level. StartEnd calls RefreshUI, and so does each
 * change of resources or gold. ReadData must come first there, since the other steps use the
 * fields it sets, and RecordLacks must come before ShowPrice, whose price counts the recorded
 * lacks. The static methods send requests and switch the buttons off. For each reply one handler
 * stores the result byte and a second one acts on it; a research that has begun restarts the
 * dialog.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>
/// One tech of the research tree: its effect now and at the next level, the time and the costs, and the buttons that start
/// the research, or finish it at once for gold.
/// </summary>
public sealed class ViewResearchTechLevelUpLogic : UIViewDataBind, IBuildingDialog
{
    /// <summary>
    /// The first entry of a tech's datatype is compared with this number as text.
    /// </summary>
    private const int Percent = 2;

    public static ViewResearchTechLevelUpLogic? instance;
    /// <summary>
    /// Carries the result from TechLevelHandler to TechLevelHandlerDoEvent; 0 means that the
    /// research began.
    /// </summary>
    public static byte techLevelUpResult;
    public static byte cancelResearchResult;

    /// <summary>
    /// Null until ReadData has first succeeded, so nothing may use it before then.
    /// </summary>
    public Tech tech = null!;
    public int techLevel;
    public Techupgrade currentTechUpgradeInfo = null!;
    public Techupgrade? nextTechUpgradeInfo;
    public Buildinglevel? fixedBuildinglevelInfo;
    public Label timerText = null!;
    public Timer? timer;

    private static readonly Color Affordable = new(1, 202 / 255f, 127 / 255f, 1);

    /// <summary>The database id of the centre in which the tech is researched, 0 for none.</summary>
    private long centreId;

    public BuildingInfo? ShownBuilding => ViewResearchTechLogic.ResearchCentre(centreId);

    /// <summary>
    /// What the dialog reads its figures from: its own centre, which a screen opened over it may have let go of as the chosen
    /// building, or the chosen one when it was opened for none.
    /// </summary>
    internal BuildingInfo? Centre => ShownBuilding ?? currentBuilding;

    /// <summary>
    /// The fields go out in a fixed order that the receiver has to share: city, centre, tech, mode.
    /// Without a chosen building or tech nothing is sent and the buttons stay as they are.
    /// </summary>
    public static void Research(int mode)
    {
        if (currentBuilding is not { } centre || ViewTechOrSkillTreeLogic.currentSelectedTech is not { } selected)
            return;
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_TECH_LEVELUP, stream =>
        {
            stream.WriteInt32(currentCityId);
            stream.WriteInt64(centre.dataBaseId);
            stream.WriteString16(selected.id);
            stream.WriteInt32(mode);
        });
        // Keeps a second press from sending the request again before the reply, whose handler
        // switches the buttons on whatever the result.
        setButtonEnable(false);
    }

    public static void Research(PayMode mode) => Research((int)mode);

    public static void CancelResearch()
    {
        if (currentBuilding is not { } centre)
            return;
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_CANCEL_RESEARCH, stream =>
        {
            stream.WriteInt32(currentCityId);
            stream.WriteInt64(centre.dataBaseId);
        });
        setButtonEnable(false);
    }

    public static void setButtonEnable(bool enable)
    {
        // A reply can arrive after the dialog has closed, and then there are no buttons to switch.
        if (instance.Live() is not { } view)
            return;
        view["btn_study"].Button.Enabled = enable;
        view["btn_study_imme"].Button.Enabled = enable;
    }

    /// <summary>The effect of a level, as a percentage for the techs whose data type says so.</summary>
    public static string Effect(Tech tech, Techupgrade? level)
    {
        // The value is the second entry of buffList: "x", "0.05" gives 0.05. A null row, a shorter
        // list or a text that is no number gives 0.
        var value = level?.buffList is [_, var text, ..]
            && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        return tech.datatype is [var type, ..] && type == $"{Percent}"
            ? AGameTools.FloatToPercentString(value, 1)
            : value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The level reached, and the row of it: for level 0 one that holds no effect.</summary>
    public static (int Level, Techupgrade Row) Reached(Tech tech)
    {
        // A level above 0 whose row is not found is also reported as level 0 with the empty row,
        // so callers need no null check.
        var level = techDic.GetValueOrDefault(tech.id);
        return level > 0 && AHostDataBuffer.GetTechUpgradeByTechIDAndTeckLevel(tech.id, level, out var row)
            ? (level, row)
            : (0, new Techupgrade { buffList = ["x", "0"], attackForce = 0, techID = tech.id });
    }

    /// <summary>
    /// Null means that the level has no row. ReadData asks for the level after the one reached, and
    /// the dialog then shows dashes for the effect and the time.
    /// </summary>
    public static Techupgrade? LevelRow(Tech tech, int level) =>
        AHostDataBuffer.GetTechUpgradeByTechIDAndTeckLevel(tech.id, level, out var row) ? row : null;

    /// <summary>The seconds that the next level takes in the current centre.</summary>
    public long ResearchSeconds()
    {
        // No next level counts as 0 seconds, so the price at once has no time to charge for.
        if (nextTechUpgradeInfo is null)
            return 0;
        var bonus = buffAtlas.GetBuffWithBuffId("C_ImpResSpeed", Centre?.buildingID);
        // The centre's own speed is the first entry of its level row's paramList; a missing or
        // unreadable one adds 0.
        var centre = fixedBuildinglevelInfo?.paramList is [var first, ..]
            && float.TryParse(first, NumberStyles.Float, CultureInfo.InvariantCulture, out var speed) ? speed : 0;
        // The two bonuses are added before the division: 3600 seconds with 0.25 from the buff and
        // 0.25 from the centre give 3600 / 1.5 = 2400. The cast drops any fraction.
        return (long)(nextTechUpgradeInfo.researchTime / (bonus + centre + 1));
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_TECH_LEVELUP)]
    public static void TechLevelHandler(NetStream stream) => techLevelUpResult = stream.ReadByte();

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_TECH_LEVELUP)]
    public static void TechLevelHandlerDoEvent()
    {
        // This comes before the result is checked, so that after a refusal the player can press
        // again.
        setButtonEnable(true);
        if (techLevelUpResult != 0)
            return;
        ASoundManager.AddAudioSourceWithSoundId("create_queue_technology");
        if (AUIManager.IsDialogOpen("researchTechView"))
            ViewTechOrSkillTreeLogic.instance.Live()?.TechTreeRefresh();
        if (instance.Live() is not { } view)
            return;
        // The start has changed the centre's research, so the dialog reads its data and timer
        // again. The centre's id is kept through this.
        view.Restart();
        var effects = view.GetDataBind("Panel_effects")?.Node;
        // Switching the node off first makes the next line a real change of state even when it was
        // already active.
        effects?.SetActive(false);
        effects?.SetActive(true);
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_CANCEL_RESEARCH)]
    public static void CancelResearchHandler(NetStream stream) => cancelResearchResult = stream.ReadByte();

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_CANCEL_RESEARCH)]
    public static void CancelResearchHandlerDoEvent()
    {
        setButtonEnable(true);
        // A refused cancel leaves the dialog open.
        if (cancelResearchResult == 0 && AUIManager.IsDialogOpen("detailDialog"))
            AUIManager.CloseDialog("detailDialog");
    }

    public void RefreshUI()
    {
        // Without a chosen tech or a centre the dialog keeps what it last showed.
        if (!ReadData())
            return;
        RecordLacks();
        ShowHeader();
        ShowLevels();
        ShowPrice();
        // One reason is enough to grey both buttons: the tree refuses the tech, the highest level
        // is reached, or the centre's research is not idle. A centre without a research gives
        // null, which differs from Idle and so also denies.
        var isDenied = !ViewTechOrSkillTreeLogic.TryUpgradeForTech(tech.id) || techLevel >= tech.maxPoints
            || (Centre?["research"] as Research)?.state != FunctionState.Idle;
        AGameTools.MakeButtonGrayOrNormal(this["btn_study"].Button, isDenied);
        AGameTools.MakeButtonGrayOrNormal(this["btn_study_imme"].Button, isDenied);
        this["need_list"].SetActive(true);
        this["need_list"].Inside<ListView>().ShowAnew<ViewResearchTechLevelUpAdapter>();
    }

    public void SetTimer(double elapsed, double total) =>
        timerText.Text = VLTime.SecondsAsFormattedString((long)(total - elapsed));

    protected override void StartBegin()
    {
        instance = this;
        // A start again after a research began keeps the centre, which a screen opened over the dialog may have let go.
        if (centreId == 0)
            centreId = currentBuilding?.dataBaseId ?? 0;
        timerText = this["time_study"].Text;
    }

    protected override void BindModule(DataBind element, Button button)
    {
        // The price is worked out when the action runs, from the lacks that the latest refresh
        // recorded, and not when the button is bound.
        if (element.key == "btn_study_imme")
            actionInModuleBegin += () => AUILogic.cost = AtOncePrice();
    }

    protected override void StartEnd()
    {
        // Each hook needs its counterpart in StopListening. Restart calls that before it comes
        // here again, or one change would refresh the dialog twice.
        ANotifications.onResouceOnceChange += RefreshUI;
        ANotifications.onGoldChange += RefreshUI;
        RefreshUI();
    }

    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
    }

    private void StopListening()
    {
        timer?.RemoveFixedIntervalEvent(SetTimer);
        ANotifications.onResouceOnceChange -= RefreshUI;
        ANotifications.onGoldChange -= RefreshUI;
    }

    /// <summary>Tears the dialog down and starts it again, which reads everything anew.</summary>
    private void Restart()
    {
        StopListening();
        StartBegin();
        StartEnd();
    }

    private bool ReadData()
    {
        if (ViewTechOrSkillTreeLogic.currentSelectedTech is not { } selected || Centre is not { } centre)
            return false;
        tech = selected;
        // The key of the level row is the building's id followed by its level: "lab" at level 3
        // gives "lab3".
        fixedBuildinglevelInfo = ADataAtlasManager.GetDataWithTypeById<Buildinglevel>(centre.buildingID + centre.level);
        (techLevel, currentTechUpgradeInfo) = Reached(tech);
        // At the highest level the other dialog takes this one's place. The method still goes on
        // and returns true, so the steps after it have to cope with a missing next row.
        if (techLevel == tech.maxPoints)
        {
            AUIManager.DestroyDialog(Dialog);
            AUIManager.OpenDialog(AGameTools.TemplateOf(ADataAtlasManager.GetRow<View>("researchMaxLevel")));
        }

        nextTechUpgradeInfo = LevelRow(tech, techLevel + 1);
        // The handler must leave the old timer while the field still refers to it; ShowLevels adds
        // it to the new one if this tech is being researched.
        timer?.RemoveFixedIntervalEvent(SetTimer);
        timer = CountdownDisplay.Find(centre, "RESEARCH");
        return true;
    }

    private void RecordLacks()
    {
        AResourceLackCheck.Init();
        // Costs yields only well-formed amounts above 0: "food:300" gives food and 300, while
        // "food:0" and "food" give nothing.
        foreach (var cost in Costs(nextTechUpgradeInfo))
        {
            // A cost with another id still gets its row in the list but is not recorded for the
            // gold price.
            if (cost.Id is "food" or "metal" or "oil" or "alloy")
                AResourceLackCheck.RecordCost(cost.Id, cost.Amount);
        }
    }

    private void ShowHeader()
    {
        this["tech_icon"].SetIcon(tech.iconId);
        this["tech_name"].SetLocalized(tech.name);
        GetDataBind("title")?.SetLocalized(tech.name);
        this["tech_effect"].SetLocalized(tech.description);
        this["tech_level"].SetText(AGameTools.NumTotalString("/", tech.maxPoints, techLevel));
    }

    private void ShowLevels()
    {
        this["currentLevel_effect"].SetText(Effect(tech, currentTechUpgradeInfo));
        this["power_effect"].SetText(currentTechUpgradeInfo.attackForce);
        if (nextTechUpgradeInfo is null)
        {
            this["nextLevel_effect"].SetText("--");
            timerText.Text = "--:--:--";
            return;
        }

        this["nextLevel_effect"].SetText(Effect(tech, nextTechUpgradeInfo));
        timerText.Text = VLTime.SecondsAsFormattedString(ResearchSeconds());
        // The centre may be researching another tech. Then the label keeps the full time of this
        // tech's next level instead of counting down.
        if (ViewResearchTechCellLogic.RunningIn(Centre)?.techID == tech.id && timer is not null)
            timer.AddFixedIntervalEvent(SetTimer);
    }

    private void ShowPrice()
    {
        if (nextTechUpgradeInfo is null)
            return;
        var gold = AtOncePrice();
        var price = this["price_study_imme"].Text;
        AUILogic.ShowPrice(price, gold, Affordable);
        // A row can exist beyond maxPoints, so the check above does not cover this case; the price
        // is blanked here.
        if (techLevel == tech.maxPoints)
            price.Text = "";
    }

    /// <summary>
    /// Adds the price of the recorded lacks to that of the research time, so it is only as current
    /// as the last RecordLacks.
    /// </summary>
    private int AtOncePrice() =>
        AResourceLackCheck.calculateResourceCost() + AGameTools.TimeChgMoney(ResearchSeconds(), AGameTools.GetFreeResearchTime());

    /// <summary>The costs of a level, as resource id and amount.</summary>
    public static IEnumerable<(string Id, long Amount)> Costs(Techupgrade? level) =>
        (level?.researchCostList ?? []).Select(cost => cost.Split(':'))
            .Where(parts => parts.Length == 2 && long.TryParse(parts[1], CultureInfo.InvariantCulture, out var amount) && amount > 0)
            .Select(parts => (parts[0], long.Parse(parts[1], CultureInfo.InvariantCulture)));
}
