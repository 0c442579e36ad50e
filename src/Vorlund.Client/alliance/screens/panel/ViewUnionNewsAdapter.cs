/*
 * Fills the news list from UnionInfo.unionNewsList, one cell for each record. The adapter supplies
 * the records, and the mapper writes a record's time and text into its cell, showing one of three
 * panels according to the record's colour.
 */
namespace Vorlund.Client.Alliances;

/// <summary>The alliance's news, the newest first.</summary>
public sealed class ViewUnionNewsAdapter : ItemsAdapter<UnionRecord>
{
    public static ViewUnionNewsAdapter? instance;

    public override void Initialize()
    {
        instance = this;
        base.Initialize();
    }

    protected override IEnumerable<UnionRecord> LoadItems() => UnionInfo.unionNewsList;
}

/// <summary>A line of news: its date and time, and its text on the panel of its kind.</summary>
public sealed class ViewUnionNewsMapper : ListViewCell
{
    private const int FightColour = 1, DeclarationColour = 2;

    public override void FillData(object data, int cellIndex)
    {
        var record = (UnionRecord)data;
        this.cellIndex = cellIndex;
        var shown = AGameTools.ServerTime2HUDTime(record.time);
        var isRtl = ALocalizeManager.Instance.IsRtl;
        // Right-to-left languages get a fixed year-month-day order, while others follow the short
        // date of the current culture.
        this["cell_date_news"].SetText(isRtl
            ? shown.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)
            : shown.ToString("d", CultureInfo.CurrentCulture));
        this["time_news_green"].SetText(shown.ToString("HH:mm", CultureInfo.InvariantCulture));
        if (StringContentHelper.Find(record.stringcontentID) is null)
            return;
        // Colour 1 picks Panel_fight, 2 picks Panel_Declaration, and any other number falls to
        // Panel_join. The loop below also switches the other two off, since a cell may have shown
        // another kind before.
        var panel = record.color switch { FightColour => "Panel_fight", DeclarationColour => "Panel_Declaration", _ => "Panel_join" };
        foreach (var key in new[] { "Panel_Declaration", "Panel_join", "Panel_fight" })
            this[key].SetActive(key == panel);
        this[panel].Node.FindDescendant("info")?.GetComponent<Label>()?.Text = UnionNewsText.Of(record);
    }
}
