/*
 * Decides which soldiers the rows hold. On opening, BasicInit shows the fixed rows of a troop on
 * the map, rows with nobody chosen in the tutorial, or an automatic choice at home; the other tabs
 * bring in a preset through OnToggleChosen. The paths for choosing at home meet in
 * SetFormSoldierListView, which leaves out types below a demanded level before ListCandidates
 * builds the rows. Where a mech is matched, that comes first, because it takes a place and enters
 * into the automatic choice.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.World.EliteBoss;

namespace Vorlund.Client.Troops;

// The rows: filled in one go, from a preset, or with a troop that stands on the map.
public sealed partial class TeamExpitionView
{
    private const int DefaultSetUp = 0;

    /// <summary>What only serves to choose soldiers at home.</summary>
    public List<Node> m_choices = [];

    /// <summary>
    /// False for a troop that already stands on the map: its rows are shown but cannot be changed.
    /// </summary>
    private bool selectFromHome;

    /// <summary>
    /// Remembered so that a tab without a preset matches its mech by the rule last used.
    /// </summary>
    public bool weightFirst { get; private set; }

    /// <summary>
    /// A seated mech takes one place, so remainder leaves one fewer for soldiers.
    /// </summary>
    public override int currentMarchCount => base.currentMarchCount + (TheExpeditionRobot is null ? 0 : 1);

    /// <summary>
    /// The first entry is a share added on top: 0.1 on a weight of 1000 gives 1100. An empty list
    /// adds nothing.
    /// </summary>
    public override int totalWeight => base.totalWeight + (int)(userInfo.soldierFuZhongList.FirstOrDefault() * base.totalWeight);

    protected override int FirstToggleIndex => DefaultSetUp;

    private IEnumerable<ExpeditionSoldier> MarchingRows => soldierListTotal.Where(row => row.soldierCount > 0);

    /// <summary>
    /// A garrison marches from its own tile; without one the march starts at the city.
    /// </summary>
    private Vector2 StartTile => Controller.WorldGarrisonInfo?.linkedWorldObj?.linkedTile?.tilePos ?? MarchDialogs.CityTile;

    private bool IsGathering => target is WorldResourceField or WorldUnionResourceField or WorldUnionCrystalField
        || (target is WorldCrystalField && target.GetBelong() == WorldObjectBelong.Team);

    /// <summary>
    /// The load needed to carry off what the site yields: the amount times the load of one unit.
    /// AutoConfigForCollection receives it, and targets without a yield give 0.
    /// </summary>
    private double TargetLoad => target switch
    {
        WorldResourceField site => LoadOf(site.GetOutPut(), site.resourceFieldType),
        WorldUnionResourceField site => LoadOf(site.GetSelfOutPut(), site.GetResourceFieldType()),
        WorldUnionCrystalField site => LoadOf(site.GetOutPut(), "crystal"),
        WorldCrystalField site => LoadOf(site.GetOutPut(), "crystal"),
        _ => 0,
    };

    public override void OneKeyConfig(bool weightFirst)
    {
        this.weightFirst = weightFirst;
        // Has to run first, since both automatic choices below take the seated mech as input.
        AutoMatchExpeditionRobot(weightFirst);
        SetFormSoldierListView(RowsOf(weightFirst
            ? Controller.AutoConfigForCollection(TargetLoad, TheExpeditionRobot)
            : Controller.AutoConfigForBattle2(TheExpeditionRobot)));
    }

    /// <summary>
    /// Accepting 0 tells the cell that nothing was changed.
    /// </summary>
    public override int OnSliderChangeCall(int delta, FormationCell cell) => selectFromHome ? base.OnSliderChangeCall(delta, cell) : 0;

    protected override void OnToggleChosen()
    {
        m_toggles[DefaultSetUp].Node.SetActive(toggleIndex != DefaultSetUp);
        // Read before the rows are shown, because binding a cell and refreshing the labels both
        // use the capacity.
        marchCountMax = Controller.MarchCountMax;
        if (toggleIndex == DefaultSetUp)
        {
            BasicInit();
            return;
        }

        // Null when there is no preset to use; the rows are then listed with nobody chosen. With a
        // preset the seat stays as it is, and a full march gives up one soldier for the mech.
        var preset = FormationPresets.Fitted(toggleIndex);
        if (preset is null)
            AutoMatchExpeditionRobot(weightFirst);
        else
            AbdicateAchairForRobot(preset);
        SetFormSoldierListView(preset);
    }

    protected override void OnMarchMaxCountChanged()
    {
        marchCountMax = Controller.MarchCountMax;
        RefreshCapAndWeight();
    }

    private static double LoadOf(double amount, string resource) => amount * Controller.GetConsumeLoad(resource);

    private void BasicInit()
    {
        m_choices.ForEach(node => node.SetActive(selectFromHome));
        if (!selectFromHome)
        {
            // Works on new rows, so the controller's list keeps its own. The maximum equals the
            // count, which makes the bar behind the slider full.
            ShowRows(
                Controller.ExpeditionSoldiersList.Select(row => new ExpeditionSoldier(row) { soldierMaxCount = row.soldierCount }));
        }
        else if (IsInTutorial)
        {
            AutoMatchExpeditionRobot(weightFirst);
            SetFormSoldierListView(null);
        }
        else
        {
            OneKeyConfig(IsGathering);
        }
    }

    private void SetFormSoldierListView(IEnumerable<ExpeditionSoldier>? given)
    {
        // Without a demand the limit is the lowest int, which lets all levels through.
        var lowestLevel = GetCondition(EliteLimitType.ARMYLEVEL) ?? int.MinValue;
        ListCandidates(Controller.CandidateArmyList.Where(army => army.M_Army.starLevel >= lowestLevel), given);
    }

    /// <summary>What the rally being joined, or an elite boss, demands of the march.</summary>
    private int? GetCondition(EliteLimitType type)
    {
        // An open war dialog goes before the target, even if the target has limits of its own.
        var conditions = AUIManager.IsDialogOpen("allianceWarInfoView")
            ? ViewAllianceWarDetailLogic.conditionDict
            : (target as EliteBoss)?.limitDict;
        // A missing dictionary or entry gives null, which callers take as no demand.
        return conditions?.GetValueOrDefault(type)?.val;
    }
}
