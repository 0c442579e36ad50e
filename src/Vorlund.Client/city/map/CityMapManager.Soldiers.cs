namespace Vorlund.Client.City;

// The troops at home, drawn up in groups on the parade squares.
public sealed partial class CityMapManager
{
    /// <summary>The figures that even the smallest group shows.</summary>
    private const int FewestFigures = 2;

    private static readonly SoldierShow Infantry = new("soldiershow_soldier", 70, 36);
    private static readonly SoldierShow Rocketeers = new("soldiershow_rocketeer", 126, 20);
    private static readonly SoldierShow Chariots = new("soldiershow_warChariot", 63, 8);
    private static readonly SoldierShow Tanks = new("soldiershow_tank", 32, 8);
    private static readonly SoldierShow Helicopters = new("soldiershow_helicopter", 42, 6);
    private static readonly SoldierShow Airships = new("soldiershow_airship", 63, 4);

    /// <summary>Its children are the stand points, each for one group.</summary>
    public Node stayPose = null!;
    public bool isDisplayArmyDirty;

    public void SetDisplayArmyDirty() => isDisplayArmyDirty = true;

    public void UpdateDisplayArmy()
    {
        if (!isDisplayArmyDirty)
            return;
        isDisplayArmyDirty = false;
        var armies = ArmyMgr.Instance.GetArmyListByState(AGameConst.ArmyState.defend).ToLookup(army => ShowOf(army.ID));
        foreach (var point in stayPose.Children.Where(point => point.ChildCount > 0))
            point.Children[0].DestroyNow();

        SoldierShow[] shows = [Infantry, Rocketeers, Chariots, Tanks, Helicopters, Airships];
        var total = shows.Sum(Count);
        foreach (var show in shows.Where(show => Count(show) > 0))
            SetArmy(show, Count(show), total);

        long Count(SoldierShow show) => armies[show].Sum(army => (long)army.count);
    }

    private static SoldierShow? ShowOf(string armyId) => ADataAtlasManager.GetDataWithTypeById<Army>(armyId)?.armyType switch
    {
        1 => armyId.Contains("rocketFlight") ? Rocketeers : Infantry,
        2 => Chariots,
        3 => Tanks,
        4 => armyId.Contains("kirov") ? Airships : Helicopters,
        _ => null,
    };

    /// <summary>Fills free points with full groups, up to the kind's share of all points, and then one partial group.</summary>
    private void SetArmy(SoldierShow show, long count, long total)
    {
        var perGroup = show.Ratio * show.Figures;
        var fullGroups = (int)Math.Min(count * stayPose.ChildCount / total, count / perGroup);
        foreach (var (index, point) in stayPose.Children.Where(point => point.ChildCount == 0).Take(fullGroups + 1).Index())
        {
            var figures = AUIManager.InstantiatePrefab(point, BuildingFolder + show.Template).Children[0];
            if (index < fullGroups)
                continue;
            var shown = (int)(count % perGroup / show.Ratio) + FewestFigures;
            foreach (var figure in figures.GetComponentsInChildren<DataBind>().Order().Skip(shown))
                figure.SetActive(false);
        }
    }

    /// <param name="Ratio">The soldiers that one figure stands for.</param>
    /// <param name="Figures">The figures of a full group.</param>
    private sealed record SoldierShow(string Template, int Ratio, int Figures);
}
