namespace Vorlund.Client.CrossServer;

/// <summary>A row of the ranking: rank, head, name, score and number.</summary>
public sealed class GroupRankListCell : ListViewCell
{
    public Label rankTxt = null!, nameTxt = null!, scoreTxt = null!, numTxt = null!;
    public Image rankIcon = null!;

    /// <summary>The row shown, which the cell shows again once its template's texts are filled.</summary>
    private GroupPlayerRankInfo? shown;

    public override void FillData(object data, int cellIndex) => SetCell((GroupPlayerRankInfo)data);

    public void SetCell(GroupPlayerRankInfo? row)
    {
        if (row is null)
            return;
        shown = row;
        rankTxt.Text = row.playerRankStr;
        nameTxt.Text = row.fullName;
        scoreTxt.Text = row.playerScore.ToString(CultureInfo.InvariantCulture);
        numTxt.Text = row.playerNum.ToString(CultureInfo.InvariantCulture);
        AGameTools.GetHeadIcon(rankIcon, row.playerIconId, row.playerIconType, row.playerIcon);
    }

    /// <summary>
    /// The ranking fills the player's own row as it opens, before the row, a view of its own, has filled its texts: that fill
    /// put the caption of a player without a place over his name.
    /// </summary>
    protected override void StartEnd()
    {
        if (shown is not null)
            SetCell(shown);
    }

    /// <summary>The player's row when they are not ranked.</summary>
    public void SetCellNull()
    {
        rankTxt.Text = "noRanking".ToI18NString();
        scoreTxt.Text = "0";
        numTxt.Text = "0";
    }
}
