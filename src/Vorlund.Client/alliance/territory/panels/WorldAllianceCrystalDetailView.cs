/*
 * Shows the alliance crystal field that was selected when the panel opened. StartBegin has
 * UIUnionCrystalFieldData copy the field's figures, hooks the field's refreshCall, then fills the
 * labels through Init and the rows through RefreshGrid. Each refreshCall repeats the copy before
 * Init, because Init mostly shows the copied figures. OnDisable undoes the hook and removes the
 * reset timer.
 */
using static Vorlund.Client.World.WorldContructionObject;

namespace Vorlund.Client.Alliances;

/// <summary>
/// The selected alliance crystal field: how fast the player gathers there and how much, what is left and when it refills,
/// the troops on it, and for the leader the take-back and move buttons.
/// </summary>
public sealed class WorldAllianceCrystalDetailView : TerritoryTroopPanel
{
    public const string DialogName = "allianceCrystalDetail";

    public static WorldAllianceCrystalDetailView? instance;

    public Label m_collectSpeedTxt = null!;
    public Label m_collectedTotalTxt = null!;
    public Label m_collectLeftTotalTxt = null!;
    public Label m_resetTimeTxt = null!;
    public Node m_resetTimeTrans = null!;
    public Button m_backBtn = null!;
    public Button m_moveBtn = null!;

    public UIUnionCrystalFieldData crystalData = new();

    public static WorldAllianceCrystalDetailView? Open => instance.Live();

    public void Init()
    {
        var data = crystalData;
        // Set before the null check, so the row list is filled even when no crystal field was
        // selected and the labels stay as they are.
        troopList = data.TroopLandList();
        if (data.field is null)
            return;
        m_collectSpeedTxt.Text = AGameTools.NumTotalString("/", "h", Amounts.Format(data.speed));
        // Rounded up, so 12.3 gathered reads as 13; it comes from the field itself, not from the
        // copy in crystalData.
        m_collectedTotalTxt.Text = Amounts.Format((long)Math.Ceiling(data.field.GetUserCollectCount()));
        m_collectLeftTotalTxt.Text = Amounts.Format(data.outPut);
        m_resetTimeTrans.SetActive(data.field.resetTimer is not null);
    }

    public void UpdateFrameText(string time) => m_resetTimeTxt.Text = time;

    protected override void StartBegin()
    {
        base.StartBegin();
        instance = this;
        crystalData.PloxyData();
        if (crystalData.field is { } field)
        {
            field.DoUIViewAfterReader();
            // The copy comes first, since Init would otherwise show old figures and build rows
            // from the old troops.
            field.refreshCall = () =>
            {
                crystalData.PloxyData();
                Init();
                RefreshGatherInfo(troopList);
            };
        }
        Init();
        RefreshGrid();
        AGameTools.AddListener(m_backBtn, () => AskTakeBack("Info_Crystal_TakeBack", crystalData.position));
        AGameTools.AddListener(m_moveBtn, () =>
        {
            if (crystalData.field is { } crystal)
                StartMove(crystal, ConstructionType.ConstructionType_UnionCrystal, crystalData.templateName);
        });
        // Worked out once at opening; refreshCall does not look at the leadership again.
        var isLeader = crystalData.field?.IsTheUnionLeader() == true;
        m_backBtn.Node.Parent?.SetActive(isLeader);
        m_moveBtn.Node.SetActive(isLeader);
    }

    protected override void OnDisable()
    {
        if (crystalData.field is { } field)
        {
            GameTimerManager.Remove(GameTimerType.UIViewUnionCrystalTimer, $"{field.dataBaseId}");
            // The hook captures this panel, so it is dropped before a later refresh of the field
            // can write to closed labels.
            field.refreshCall = null;
        }
        base.OnDisable();
    }
}

/// <summary>The crystal panel's reading of the alliance crystal field it was opened on, whatever a flight selects since.</summary>
public sealed class UIUnionCrystalFieldData
{
    public WorldUnionCrystalField? field;
    public int position, speed;
    public long todayCollectValue, outPut;
    public BuildingTimer? resetTimer;
    public readonly string templateName = WorldAllianceArctManager.Crystal;
    public List<WorldTroop> troopList = [];
    public List<LandWorldTroop> troopLandList = [];
    public bool hasSelf;

    public void PloxyData()
    {
        // The first successful call fixes the field and later calls read that one again. Any other
        // kind of object changes nothing, and field stays null.
        if ((field ?? ANetModulesDataAtlas.currentWorldObject) is not WorldUnionCrystalField crystal)
            return;
        field = crystal;
        position = MapTool.Coordinate2Position(crystal.linkedTile.tilePos);
        // A rate per second turned into one per hour and rounded up: 0.5 / 2 * 3600 gives 900.
        // Without a gathering of the player's own, the last speed stays.
        if (crystal.GetUserCrystalCollect() is { } own)
            speed = (int)MathF.Ceiling(own.resCollection.GetCollectSpeed() / crystal.GetCollectionRate() * 3600);
        (todayCollectValue, outPut, resetTimer) = (crystal.todayCollectValue, (long)MathF.Ceiling(crystal.outPut), crystal.resetTimer);
        troopList = crystal.GetGarrissonInfoList();
    }

    /// <summary>
    /// The former rows and hasSelf go back into each build, so what one build records there reaches
    /// the next.
    /// </summary>
    public List<LandWorldTroop> TroopLandList() =>
        troopLandList = TerritoryTroopRows.Build(troopList, troopLandList, ref hasSelf, withEmptyRow: true);
}
