/*
 * Builds the rows for what a tech's next level needs and keeps the time of a running research
 * current. LoadItems takes the tech, the centre and the next level's row from the live
 * ViewResearchTechLevelUpLogic, so that dialog must have read its data before it shows the list.
 * FillItemData hands each row to its cell and hooks the row with a time to the centre's timer.
 * When the timer is done, Refresh unhooks the adapter and lets the dialog refresh, which shows the
 * list anew.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>The conditions and costs of the next level: the research under way, the centre, the techs before, the resources.</summary>
public sealed class ViewResearchTechLevelUpAdapter : ItemsAdapter<ResearchCellData>
{
    /// <summary>
    /// The position is the tab index given to the row of a lacking resource: "metal" gives 1.
    /// </summary>
    private static readonly string[] ResourceTabs = ["food", "metal", "oil", "alloy"];

    /// <summary>The time of the research under way; only its row has it.</summary>
    public static Label? timerText;

    /// <summary>
    /// Release needs the very timer that the handlers were added to, so they must come off before
    /// this is replaced.
    /// </summary>
    public Timer? timer;

    public List<ResearchCellData> researchCellList => Items;

    /// <summary>Whether the highest building of each kind that the tech names is high enough; a missing one is not.</summary>
    public static bool IsBuildingLimitionSatisfy(string techId) =>
        ADataAtlasManager.GetRow<Tech>(techId).limitation?.All(condition => condition.Split(':') is [var building, var level]
            && (BuildingMgr.Instance.GetMaxestLvBuildingByBuildingID(building)?.level ?? -1)
                >= int.Parse(level, CultureInfo.InvariantCulture)) ?? true;

    /// <summary>
    /// The cast drops the fraction: with 60 seconds in total and 12.5 elapsed, 47 are shown.
    /// </summary>
    public void SetTimer(double elapsed, double total) =>
        timerText?.Text = VLTime.SecondsAsFormattedString((long)(total - elapsed));

    /// <summary>When the research under way ends, the list loses its row.</summary>
    public void Refresh()
    {
        // The handlers come off first, since the refresh loads the list again and sets the timer
        // field anew.
        Release();
        ViewResearchTechLevelUpLogic.instance.Live()?.RefreshUI();
    }

    public override void FillItemData(Node item, int cellindex)
    {
        var cell = item.Require<ViewResearchTechLevelUpCellMapper>();
        if (cell.GetDataBind("need_icon") is null || cell.GetDataBind("tag") is null)
        {
            ADebug.Log("some component is miss");
            return;
        }

        var row = Items[cellindex];
        cell.Show(row);
        if (row.isHaveTime)
        {
            timerText = cell["time_researching"].Text;
            // The same row can be filled more than once. Removing each handler before adding it
            // keeps it from being called twice per interval.
            timer?.RemoveFixedIntervalEvent(SetTimer);
            timer?.AddFixedIntervalEvent(SetTimer);
            timer?.RemoveTimerDoneEvent(Refresh);
            timer?.AddTimerDoneEvent(Refresh);
        }
    }

    protected override IEnumerable<ResearchCellData> LoadItems()
    {
        if (ViewResearchTechLevelUpLogic.instance.Live() is not { } view)
            return [];
        var centre = view.Centre;
        timer = ViewResearchTechCellLogic.CountdownOf(centre);
        var tech = view.tech;
        List<ResearchCellData> rows = [];
        // Rows are added in a fixed order: the running research, the buildings, the techs before,
        // the resources. The last argument of -1 tells the cell that its button chooses no
        // resource tab.
        if (ViewResearchTechCellLogic.RunningIn(centre) is { } running)
            rows.Add(new(null, Localized(ADataAtlasManager.GetDataWithTypeById<Tech>(running.techID)?.name), true, false, true, false, -1));

        // The answer covers the tech's building conditions as a whole, so the building rows share
        // one mark.
        var isBuilt = IsBuildingLimitionSatisfy(tech.id);
        foreach (var condition in tech.limitation ?? [])
        {
            // A condition must have the form id:level and name a known building to get a row. One
            // with another form is skipped here, while IsBuildingLimitionSatisfy counts it as not
            // met.
            if (condition.Split(':') is not [var buildingId, var level]
                || ADataAtlasManager.GetDataWithTypeById<Building>(buildingId) is not { } building)
                continue;
            var name = $"{Localized(building.buildingName)} {AGameTools.GetStringContentFormat("Lv_tag", [level])}";
            rows.Add(new(IconOf(building.buildingIconID), name, false, isBuilt, false, false, -1));
        }

        var before = tech.precedingTechList.Where(id => id != "ture").ToList();
        // One learned tech is enough. If the list is a, b, c and b is learned, only b gets a row,
        // marked as met; if none is learned, each gets a row marked as not met.
        var learned = before.Find(techDic.ContainsKey);
        foreach (var id in learned is null ? before : [learned])
            rows.Add(new(null, Localized(ADataAtlasManager.GetDataWithTypeById<Tech>(id)?.name), false, learned is not null, false, false, -1));

        foreach (var (resource, amount) in ViewResearchTechLevelUpLogic.Costs(view.nextTechUpgradeInfo))
        {
            // A stock equal to the amount is enough. With 300 metal for a cost of 500, the row is
            // not met and carries tab 1.
            var isMet = CityStock(resource) >= amount;
            // IndexOf gives -1 for an id outside the four tabs. Max turns that into 0, because -1
            // would mean that no tab is chosen.
            var tab = Math.Max(0, Array.IndexOf(ResourceTabs, resource));
            var icon = IconOf(ADataAtlasManager.GetDataWithTypeById<Resourcestype>(resource)?.iconId);
            rows.Add(new(icon, $"{amount}", false, isMet, false, !isMet, isMet ? 0 : tab));
        }

        return rows;
    }

    protected override void OnDestroy()
    {
        // The timer is only looked up here, not owned, so it could go on calling this adapter if
        // the handlers stayed on it.
        Release();
        base.OnDestroy();
    }

    private static Iconlist? IconOf(string? id) => ADataAtlasManager.GetDataWithTypeById<Iconlist>(id);

    private static string Localized(string? id) => id is null ? "" : AGameTools.GetStringContentFormat(id);

    private void Release()
    {
        timer?.RemoveFixedIntervalEvent(SetTimer);
        timer?.RemoveTimerDoneEvent(Refresh);
    }
}
