/*
 * Feeds the damage ranking to a list view and draws its rows. SetData takes the list held by
 * WorldBossRankLogic and sorts it, GetCount offers a first batch, and each FillItemData raises the
 * count that widens the offer. The row's WorldBossRankListCellMapper gets the entry with the army
 * total, then its position. A ranking must have arrived before Initialize, or the list is empty.
 */
namespace Vorlund.Client.World;

/// <summary>Shows the ranking twenty rows at a time, sorted by rank.</summary>
public sealed class WorldBossRankListAdapter : ListViewAdapter
{
    private const int oneBatchNum = 20;

    private List<WorldBossRankDetailedInfo> worldBossRankMembers = [];
    /// <summary>
    /// Counts fills, not distinct rows, so a refilled row counts again; Offer caps the result at
    /// the list's size.
    /// </summary>
    private int count;

    /// <summary>Rows filled so far raise the offer, up to the whole list.</summary>
    public static int Offer(int filled, int size) => Math.Min(Math.Max(filled, Math.Min(size, oneBatchNum)), size);

    public override void Initialize() => SetData();

    public void SetData()
    {
        // This is the shared list itself, so the sort reorders it for other readers too. A new
        // reply brings a new list, which is seen here only after another SetData.
        worldBossRankMembers = WorldBossRankLogic.worldBossRankInfo.rankDetailedInfos;
        worldBossRankMembers.Sort((a, b) => a.rank.CompareTo(b.rank));
    }

    /// <summary>
    /// With 50 entries this gives 20 until more than 20 fills are counted, 35 after 35 fills, and
    /// never more than 50.
    /// </summary>
    public override int GetCount() => Offer(count, worldBossRankMembers.Count);

    public override void FillItemData(Node item, int cellindex)
    {
        if (cellindex >= worldBossRankMembers.Count)
            return;
        var cell = item.Require<WorldBossRankListCellMapper>();
        cell.SetData(worldBossRankMembers[cellindex], WorldBossRankLogic.worldBossRankInfo.armyTotal);
        cell.ShowPlace(cellindex);
        count++;
    }
}

/// <summary>A row of the ranking: the place, or a medal for the first three, the player, the alliance and the share.</summary>
public sealed class WorldBossRankListCellMapper : Component
{
    public Label unionName = null!;
    public Label heroName = null!;
    public Label value = null!;
    public Label rankNum = null!;
    public Image icon = null!;
    public Node panelFirst = null!;
    public Node panelSecond = null!;
    public Node panelThird = null!;
    public Node panelOther = null!;

    public void SetData(WorldBossRankDetailedInfo entry, long armyTotal)
    {
        heroName.Text = entry.playerName;
        unionName.Text = entry.unionName;
        // The percent sign comes off first so that the digits end the text when DeleteEndZero
        // looks for trailing zeros.
        value.Text = AGameTools.DeleteEndZero(AGameTools.FloatToPercentString(entry.ShareOf(armyTotal), 2).TrimEnd('%')) + "%";
        AGameTools.GetHeadIcon(icon, entry.systemIcon, entry.iconType, entry.customIcon);
    }

    public void ShowPlace(int index)
    {
        Node[] medals = [panelFirst, panelSecond, panelThird];
        for (var i = 0; i < medals.Length; i++)
            medals[i].SetActive(i == index);
        // Indexes 0 to 2 each light one medal; from index 3, which reads "4", the numbered panel
        // takes over.
        panelOther.SetActive(index >= medals.Length);
        if (index >= medals.Length)
            rankNum.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
    }
}
