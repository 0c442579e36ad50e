/*
 * Shows the unit selected in the soldier tree with its needs, and holds the rules by which tree
 * cells decide whether a unit is open or learned. StartBegin takes over the unit and the building,
 * and StartEnd fills the texts and chooses the panels. Unlock and reset requests go out through
 * Send. Their replies are handled in two steps: the DESERIALIZE method stores the result byte,
 * then the DOEVNET method reads it and refreshes the screen on 0.
 */
using static Vorlund.Client.Data.ADataAtlasManager;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Troops;

/// <summary>Shows what a unit of the tree needs and offers. It also unlocks units and resets the tree.</summary>
public sealed class ViewSoldierSkillLearnLogic : UIViewDataBind, IBuildingDialog
{
    public const int ResetWithItem = 0;
    public const int ResetWithGold = 1;

    private const string DialogName = "soldierSkill_learn";

    /// <summary>The precedingTech of a tree's root, as the table spells it.</summary>
    private const string NoPredecessor = "ture";

    public static ViewSoldierSkillLearnLogic? instance;
    public static int unlockSoldierResult, resetSoldierResult;

    private Soldierstt soldiertt = null!;

    /// <summary>The building whose tree the unit is in, chosen when the dialog opened.</summary>
    private long buildingDatabaseId;

    private string soldierID => soldiertt.id;

    public BuildingInfo? ShownBuilding => BuildingMgr.Instance.GetBuildingByDBID(buildingDatabaseId);

    /// <summary>A building that the player does not own does not stand in the way.</summary>
    public static bool IsPrebuildingSatisfy(string soldierID) => !Requirements(GetRow<Soldierstt>(soldierID))
        .Any(need => BuildingMgr.Instance.GetMaxestLvBuildingByBuildingID(need.Id)?.level < need.Amount);

    /// <summary>
    /// A root passes at once. Otherwise only the unit directly before is checked, not the whole
    /// chain.
    /// </summary>
    public static bool IsPresoldierSatisfy(string soldierID) =>
        GetRow<Soldierstt>(soldierID).precedingTech is var preceding && (preceding == NoPredecessor || IsLearned(preceding));

    public static bool IsPrebuildingAndPresoldierSatisfy(string soldierID) =>
        IsPrebuildingSatisfy(soldierID) && IsPresoldierSatisfy(soldierID);

    /// <summary>
    /// Asks the tree that is open now, so the answer holds for that tree only and is not stored
    /// here.
    /// </summary>
    public static bool IsLearned(string soldierID) => ViewSoldierSkillList.OpenTree.armyUnlockMapper.ContainsKey(soldierID);

    /// <summary>
    /// Stricter than IsLearned: a learned unit fails here while a building it requires is below the
    /// needed level.
    /// </summary>
    public static bool IsUnlocked(string soldierID) => IsLearned(soldierID) && IsPrebuildingAndPresoldierSatisfy(soldierID);

    public static void UnlockSoldier()
    {
        if (instance.Live() is not { } view)
            return;

        // The stored unit is forgotten before the reply is known, so the building's list falls
        // back to its default row even if the unlock is refused.
        ViewSoldierProductItemsAdapter.StorePreference("");
        Send(INSTRUCTION_UNLOCK_SOLDIER, stream => stream.WriteString16(view.soldierID));
    }

    /// <summary>
    /// Needs no open dialog, unlike UnlockSoldier, which takes the unit from the live instance.
    /// </summary>
    public static void ResetSoldierPoints(int state) => Send(INSTRUCTION_RESET_SOLDIER_POINTS, stream => stream.WriteInt32(state));

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_UNLOCK_SOLDIER)]
    public static void UnlockSoldierHandler(NetStream stream)
    {
        ADebug.Log("[UnlockSoldier responsed]");
        unlockSoldierResult = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_UNLOCK_SOLDIER)]
    public static void UnlockSoldierHandlerDoEvent()
    {
        // A refusal leaves the dialog open and the screen as it was.
        if (unlockSoldierResult != 0)
            return;

        AUIManager.CloseDialog(DialogName);
        ViewSoldierSkillLogic.RefreshScreen();
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_RESET_SOLDIER_POINTS)]
    public static void ResetSoldierPointsHandler(NetStream stream)
    {
        ADebug.Log("[ResetSoldierPoints responsed]");
        resetSoldierResult = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_RESET_SOLDIER_POINTS)]
    public static void ResetSoldierPointsHandlerDoEvent()
    {
        if (resetSoldierResult == 0)
            ViewSoldierSkillLogic.RefreshScreen();
    }

    protected override void StartBegin()
    {
        instance = this;
        // Only the id is kept, so ShownBuilding fetches the building afresh each time and stays
        // with this one if currentBuilding changes.
        if (ANetModulesDataAtlas.currentBuilding is { } chosen)
            buildingDatabaseId = chosen.dataBaseId;
        soldiertt = ViewSoldierSkillTreeLogic.currentSelectedSoldierstt ?? throw new InvalidOperationException("No unit is selected.");
    }

    protected override void StartEnd()
    {
        this["soldierName"].SetLocalized(soldiertt.armyName);
        this["soldier_icon"].SetIcon(soldiertt.iconId);
        this["soldier_info"].SetLocalized(soldiertt.armydes);
        // The pattern asks for at least one element, so a null list and an empty one both show the
        // panel.
        this["panel_noSkill"].SetActive(soldiertt.skillID is not [_, ..]);
        this["soldierProperty_list"].Inside<ListView>().Show<ViewSoldierSkillLearnAdapter>();
        ShowRequirements();

        // Unmet needs show panel_require alone. Once they are met, panel_btn shows together with
        // panel_lock while the unit is not learned, or with panel_unlock when it is.
        var isMet = IsPrebuildingAndPresoldierSatisfy(soldierID);
        this["panel_require"].SetActive(!isMet);
        this["panel_btn"].SetActive(isMet);
        this["panel_lock"].SetActive(isMet && !IsLearned(soldierID));
        this["panel_unlock"].SetActive(IsUnlocked(soldierID));
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (!SoldierSheet.IsSkillButton(element))
            return;

        var skill = SoldierSheet.SkillOf(element, soldiertt.skillID);
        SoldierSheet.ShowSkill(element, soldiertt.skillID);
        // The last character of the button's key ties it to its label: a key ending in 2 fills
        // skill_name2.
        this[$"skill_name{element.key[^1]}"].SetText(skill?.name.ToI18NString());
        actionInModuleBegin += () => ViewSoldierSkillTipsLogic.Select(skill);
    }

    /// <summary>
    /// A row without limitations gives an empty sequence, so a check for unmet needs passes.
    /// </summary>
    private static IEnumerable<CostEntry> Requirements(Soldierstt row) => (row.limitation ?? []).Select(CostEntry.Parse);

    private static string Mark(bool isMet) => isMet ? "gou_r21" : "cross_r19";

    /// <summary>
    /// Requests go out for currentBuilding; with none chosen, nothing is sent.
    /// </summary>
    private static void Send(int instruction, Action<NetStream> writeRest)
    {
        if (ANetModulesDataAtlas.currentBuilding is { } building)
            TroopRules.SendForBuilding(instruction, building.dataBaseId, writeRest);
    }

    private void ShowRequirements()
    {
        // Shows the first building need. With no needs the default entry has a null id, which
        // hides the line and skips the lookups that require an id.
        var (buildingId, level) = Requirements(soldiertt).FirstOrDefault();
        this["building_require"].SetActive(buildingId is not null);
        if (buildingId is not null)
        {
            this["require_icon1"].SetIcon(GetRow<Building>(buildingId).buildingIconID);
            this["text_need1"].SetText($"{$"{buildingId}_name".ToI18NString()} {AGameTools.LevelDotType((int)level)}");
            this["require_tag1"].SetIcon(Mark(IsPrebuildingSatisfy(soldierID)));
        }

        // When precedingTech leads to no row, as for a root, the line for the earlier unit is
        // hidden and left unfilled.
        var preceding = GetDataWithTypeById<Soldierstt>(soldiertt.precedingTech);
        this["soldier_require"].SetActive(preceding is not null);
        if (preceding is not null)
        {
            this["require_icon2"].SetIcon(preceding.iconId);
            this["text_need2"].SetLocalized(preceding.armyName);
            this["require_tag2"].SetIcon(Mark(IsPresoldierSatisfy(soldierID)));
        }
    }
}
