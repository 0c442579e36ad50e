/*
 * Draws one GroupRankAwardInfo as either a section heading or a rank range with reward tiles.
 * FillData takes the list's row and passes it to SetCell, which parses the reward text and has
 * FillReward draw each tile whose item is found. Tiles and their parts are looked up by key in the
 * cell's bindings.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>The rewards of a range of ranks, up to six, or the heading of a section of them.</summary>
public sealed class GroupRankAwardCell : ListViewCell
{
    public const int Rewards = 6;

    public Node awardPanel = null!, titlePanel = null!;
    public Label m_titleTxt = null!, m_rankTxt = null!;
    public Node m_includeMark = null!;

    /// <summary>
    /// The player's range can be marked only where the list sits under a GroupRankView; in other
    /// lists showMark is false.
    /// </summary>
    public override void FillData(object data, int cellIndex) =>
        SetCell((GroupRankAwardInfo)data, listView.Node.GetComponentInParent<GroupRankView>() is not null);

    public void SetCell(GroupRankAwardInfo row, bool showMark)
    {
        awardPanel.SetActive(!row.isTitle);
        titlePanel.SetActive(row.isTitle);
        if (row.isTitle)
        {
            m_titleTxt.Text = row.title.ToI18NString();
            return;
        }

        m_rankTxt.Text = row.rankSection;
        m_includeMark.SetActive(showMark && row.includeMe);
        // Entries are split by commas and their fields by '#', with the item id second and the
        // count third. So "x#12#5,x#7#1" puts five of item 12 in reward0 and one of item 7 in
        // reward1, and hides reward2 to reward5.
        var entries = row.reward.Length == 0 ? [] : row.reward.Split(',');
        for (var i = 0; i < Rewards; i++)
        {
            var tile = this[$"reward{i}"];
            var fields = i < entries.Length ? entries[i].Split('#') : [];
            // An entry with fewer than three fields, or an id without an item, leaves item null
            // and its tile hidden.
            var item = fields.Length >= 3 ? ADataAtlasManager.GetDataWithTypeById<Item>(fields[1]) : null;
            tile.SetActive(item is not null);
            if (item is not null)
                FillReward(tile, item, fields[2]);
        }
    }

    private void FillReward(DataBind tile, Item item, string count)
    {
        // The parts are bound beside the tile under its key plus a suffix, so a tile with key
        // reward0 needs reward0_icon, reward0_frame, reward0_count, reward0_face and
        // reward0_plate.
        AGameTools.SetImageSprite(this[$"{tile.key}_icon"].Image, item.iconId);
        if (CommonItemRewardCell.QualityOf(item) is { } quality)
            AGameTools.SetImageSprite(this[$"{tile.key}_frame"].Image, quality.bottom);
        this[$"{tile.key}_count"].SetText(count);
        AGameTools.SetFaceValue(item, this[$"{tile.key}_face"].Text, this[$"{tile.key}_plate"].Node);
        var button = tile.Node.GetComponent<Button>();
        button?.OnClick.Set(() => AUIManager.ShowItemMoreInfoDialog(item.id, count, "default", AGameConst.ItemType.props));
    }
}

/// <summary>The season's awards, heading by heading.</summary>
public sealed class SeasonAwardsAdapter : ItemsAdapter<GroupRankAwardInfo>
{
    protected override IEnumerable<GroupRankAwardInfo> LoadItems() => BFCrossServerController.Instance.serverAwards ?? [];
}
