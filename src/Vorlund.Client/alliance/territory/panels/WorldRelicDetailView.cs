using static Vorlund.Client.World.WorldRelic.WorldRelicState;

namespace Vorlund.Client.Alliances;

/// <summary>
/// The selected relic: the alliance that holds it, the soldiers on it (hidden for foreign troops), its state with the
/// protection or occupation countdown, the buff that it gives, and the troops on it.
/// </summary>
public sealed class WorldRelicDetailView : TerritoryTroopPanel
{
    public const string DialogName = "worldRelicDetail";
    public const string ProtectedKind = "protected", OccupyingKind = "occupying";

    public static WorldRelicDetailView? instance;

    public Label m_occupiedUnionNameTxt = null!, m_occupiedMarchNumTxt = null!, m_stateTxt = null!, m_buffEffect = null!;
    public Image iconTarget = null!;

    public UIWorldRelic worldRelic = new();
    public List<WorldTroop> troops = [];

    /// <summary>The controller's countdowns call it with the time left, the countdown's kind and the relic's database id.</summary>
    public Action<string, string, string>? refreshTimeCall;

    public static WorldRelicDetailView? Open => instance.Live();

    /// <summary>Green when the protection lasts less than a day in all, else white.</summary>
    public static string GetTimeStateColor(WorldRelic relic) =>
        RichTextUtils.KitHex(relic.protectedTimer?.last < VLTime.kNumSecondsInDay ? "good" : "text");

    public void Init()
    {
        RefreshLeftWorldRelic();
        if (worldRelic.field is not { } relic)
            return;
        troops = relic.troopList;
        m_stateTxt.setColorText(GetColor2(relic), $"{relic.status}".ToI18NString());
        m_buffEffect.Text = relic.GetEffectExplain();
    }

    public void RefreshLeftWorldRelic()
    {
        if (worldRelic.field is not { } relic)
            return;
        m_occupiedUnionNameTxt.setColorText(GetColor(relic), WorldCityCrystalDetailView.HolderName(relic));
        m_occupiedMarchNumTxt.setColorText(GetColor2(relic),
            WorldCityCrystalDetailView.SoldiersShown(relic.GetTroopBelong(), relic.GetAllTroopsCount()));
        SoldierHelper.SetIcon(iconTarget, relic.GetIconID());
    }

    public void RefreshGridRows()
    {
        troopList = worldRelic.TroopLandList();
        RefreshGrid();
    }

    /// <summary>The colour of the alliance that holds the relic.</summary>
    public static string GetColor(WorldRelic relic) => WorldCityCrystalDetailView.ColourOf(relic.GetBelong());

    /// <summary>The colour of the troops on the relic, or of its holder when none stand there.</summary>
    public static string GetColor2(WorldRelic relic) => WorldCityCrystalDetailView.ColourOf(relic.GetTroopBelong());

    protected override void StartBegin()
    {
        base.StartBegin();
        instance = this;
        worldRelic.PloxyData();
        worldRelic.field?.refreshCall = () =>
        {
            worldRelic.PloxyData();
            RefreshLeftWorldRelic();
        };
        Init();
        RefreshGridRows();
        refreshTimeCall = ShowCountdown;
    }

    protected override void OnDisable()
    {
        refreshTimeCall = null;
        worldRelic.field?.refreshCall = null;
        base.OnDisable();
    }

    private void ShowCountdown(string time, string kind, string databaseId)
    {
        if (worldRelic.field is not { } relic || databaseId != $"{relic.dataBaseId}")
            return;
        var colour = kind switch
        {
            ProtectedKind => GetTimeStateColor(relic),
            OccupyingKind when relic.status is Relic_InTheOccupation or Relic_Protected or Relic_Fight => GetColor2(relic),
            _ => null,
        };
        if (colour is null)
            return;
        m_stateTxt.setColorText(colour, AGameTools.NumTotalString(" ", $" ({time})", $"{relic.status}".ToI18NString()));
    }
}

/// <summary>
/// The relic panel's reading of the relic it was opened on, whatever a flight selects since, and its troop rows, the player's
/// own first.
/// </summary>
public sealed class UIWorldRelic
{
    public WorldRelic? field;
    public List<WorldTroop> troopList = [];
    public List<LandWorldTroop> troopLandList = [];
    public bool hasSelf;

    public void PloxyData()
    {
        field ??= ANetModulesDataAtlas.currentWorldObject as WorldRelic;
        if (field is not null)
            troopList = field.GetGarrissonInfoList();
    }

    public List<LandWorldTroop> TroopLandList() => troopLandList = TerritoryRows.Of(troopList, troopLandList, ref hasSelf);
}
