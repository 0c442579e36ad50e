using static Vorlund.Client.World.WorldCrystalField.WorldCrystalFieldState;

namespace Vorlund.Client.Alliances;

/// <summary>
/// The selected world crystal field, which alliances contest and gather: who holds it, how many soldiers stand there, the
/// crystal left, its state with the state's countdown, the countdown to its reset, and the troops on it.
/// </summary>
public sealed class WorldCityCrystalDetailView : TerritoryTroopPanel
{
    public const string DialogName = "worldCityCrystalDetail";
    public const string ResetKind = "reset", StateKind = "state";

    /// <summary>Less than this share of the crystal left shows in red.</summary>
    private const float LowShare = 0.2f;

    public static WorldCityCrystalDetailView? instance;

    public Label m_occupiedUnionNameTxt = null!, m_occupiedMarchNumTxt = null!, m_stateTxt = null!, m_leftNumTxt = null!,
        m_resetTimeTxt = null!;

    /// <summary>The field's picture, as the map draws it.</summary>
    public Image iconTarget = null!;

    /// <summary>The countdown to the reset, shown only while the field has one, as the alliance's crystal does.</summary>
    public Node m_resetTimeRow = null!;

    public UIWorldCrystalField crystal = new();
    public List<WorldTroop> troops = [];

    /// <summary>The controller's countdowns call it with the time left, the countdown's kind and the field's database id.</summary>
    public Action<string, string, string>? refreshTimeCall;

    public static WorldCityCrystalDetailView? Open => instance.Live();

    /// <summary>A belonging's colour: green for the player's alliance, red for another, white for none.</summary>
    public static string ColourOf(WorldObjectBelong belong) => belong switch
    {
        WorldObjectBelong.Team => RichTextUtils.KitHex("good"),
        WorldObjectBelong.Natural => RichTextUtils.KitHex("text"),
        _ => RichTextUtils.KitHex("bad"),
    };

    /// <summary>The soldiers shown: all of them for the player's alliance, "???" for another's, none for nobody's.</summary>
    public static string SoldiersShown(WorldObjectBelong belong, long soldiers) => belong switch
    {
        WorldObjectBelong.Team => $"{soldiers}",
        WorldObjectBelong.Natural => "0",
        _ => "???",
    };

    /// <summary>The holding alliance's tagged name, or "None".</summary>
    public static string HolderName(WorldBaseObject site) => site.GetUnionName() is { Length: > 0 } name ? name : "Not_available".ToI18NString();

    public void Init()
    {
        RefreshLeftCrystal();
        if (crystal.field is not { } field)
            return;
        troops = field.troopList;
        m_resetTimeRow.SetActive(field.resetTimer is not null);
        if (field.status == Crystal_Collect && field.troopList.Count == 0)
            field.status = Crystal_Occupied;
        m_stateTxt.setColorText(ColourOf(field.GetTroopBelong()), $"{field.status}".ToI18NString());
    }

    public void RefreshLeftCrystal()
    {
        if (crystal.field is not { } field)
            return;
        m_occupiedUnionNameTxt.setColorText(ColourOf(field.GetBelong()), WorldCityCrystalDetailView.HolderName(field));
        m_occupiedMarchNumTxt.setColorText(ColourOf(field.GetTroopBelong()), SoldiersShown(field.GetTroopBelong(), field.GetAllTroopsCount()));
        var low = field.capacity > 0 && field.outPut / field.capacity < LowShare;
        m_leftNumTxt.setColorText(RichTextUtils.KitHex(low ? "bad" : "good"), $"{(long)field.outPut}");
        ShowPicture(iconTarget, field.GetIconID());
    }

    /// <summary>Shows a site's picture beside its figures, and hides its place where the site has none.</summary>
    public static void ShowPicture(Image picture, string? iconId)
    {
        SoldierHelper.SetIcon(picture, iconId);
        picture.Node.Parent?.SetActive(picture.Sprite is not null);
    }

    public void RefreshList()
    {
        troopList = crystal.TroopLandList();
        RefreshGrid();
    }

    protected override void StartBegin()
    {
        base.StartBegin();
        instance = this;
        crystal.PloxyData();
        if (crystal.field is { } field)
        {
            field.refreshCall = () =>
            {
                crystal.PloxyData();
                RefreshLeftCrystal();
                RefreshGatherInfo(crystal.TroopLandList());
            };
        }
        Init();
        RefreshList();
        refreshTimeCall = ShowCountdown;
    }

    protected override void OnDisable()
    {
        AllianceBuildingController.TimeFrameCall = null;
        refreshTimeCall = null;
        crystal.field?.refreshCall = null;
        base.OnDisable();
    }

    private void ShowCountdown(string time, string kind, string databaseId)
    {
        if (crystal.field is not { } field || databaseId != $"{field.dataBaseId}")
            return;
        switch (kind)
        {
            case ResetKind:
                m_resetTimeTxt.setColorText(
                    RichTextUtils.KitHex(field.resetTimer?.last < VLTime.kNumSecondsInDay ? "good" : "text"), time);
                break;
            case StateKind when field.status is Crystal_InTheOccupation or Crystal_Protected or Crystal_Fight:
                m_stateTxt.setColorText(ColourOf(field.GetTroopBelong()),
                    AGameTools.NumTotalString(" ", $" ({time})", $"{field.status}".ToI18NString()));
                break;
        }
    }
}

/// <summary>
/// The crystal panel's reading of the world crystal field it was opened on, whatever a flight selects since, and its troop rows.
/// </summary>
public sealed class UIWorldCrystalField
{
    public WorldCrystalField? field;
    public List<WorldTroop> troopList = [];
    public List<LandWorldTroop> troopLandList = [];
    public bool hasSelf;

    public void PloxyData()
    {
        field ??= ANetModulesDataAtlas.currentWorldObject as WorldCrystalField;
        troopList = field?.GetGarrissonInfoList() ?? [];
    }

    /// <summary>One row a troop, hostile ones marked; a row keeps whether it was open, by its troop.</summary>
    public List<LandWorldTroop> TroopLandList() => troopLandList = TerritoryRows.Of(troopList, troopLandList, ref hasSelf);
}

/// <summary>The troop rows of the map's contested sites.</summary>
public static class TerritoryRows
{
    public static List<LandWorldTroop> Of(List<WorldTroop> troops, List<LandWorldTroop> before, ref bool hasSelf, long ownerId = -1)
    {
        List<LandWorldTroop> rows = [];
        foreach (var troop in troops)
        {
            var row = new LandWorldTroop(troop) { isArmy = troop.IsEmeny(), isSelf = troop.IsSelf() };
            if (ownerId >= 0)
                row.isRelativeArmy = troop.IsRelativeEnermy(ownerId);
            hasSelf |= row.isSelf;
            row.isOpen = before.Find(old => old.troop?.dataBaseId == troop.dataBaseId)?.isOpen ?? false;
            rows.Add(row);
        }
        return rows;
    }
}
