namespace Vorlund.Client.Activities;

/// <summary>A row of the festival's ranking: the place, the name, the score and the place's reward.</summary>
public sealed class RamadanRecordCell : IUListItemView
{
    public Label? rankText, nametext, scoreText;
    public IconItemCell? cell;
    public Node? selfMarkTran;

    public void SetCell(TurntableRank ranker)
    {
        rankText?.Text = RankedPanel.PlaceText(ranker.rank);
        nametext?.Text = ranker.name;
        scoreText?.Text = Amounts.Format(ranker.score);
        selfMarkTran?.SetActive(ranker.IsSelf);
        var item = ranker.rank == 0 ? null : ranker.item;
        // A place without a reward shows no part of the reward's tile: its icon, the plate of its face value and its count
        // stand outside the frame, and would stay as a dark box.
        Node?[] parts = [cell?.m_IconBgImg?.Node, cell?.m_IconImg?.Node, cell?.m_faceBg?.Node, cell?.faceValue?.Node, cell?.m_Num?.Node];
        foreach (var part in parts)
            part?.SetActive(item is not null);
        if (cell is null || item is null)
            return;
        CommonItemRewardCell.ShowItem(item, cell.m_IconImg, cell.m_IconBgImg, cell.m_faceBg);
        if (cell.faceValue != null)
            AGameTools.SetFaceValue(item, cell.faceValue, cell.m_faceBg?.Node);
        cell.m_Num?.Text = "x" + ranker.count.ToString(CultureInfo.InvariantCulture);
    }

    public override void SetData(object data, int index) => SetCell((TurntableRank)data);
}

/// <summary>A spin in the wheel's ticker: who won what, and when.</summary>
public class RamadanRecordCell2 : IUListItemView
{
    public Label? descTxt, timeTxt;

    public void SetCell(WheelRecords.Record spin)
    {
        descTxt?.RichText = true;
        descTxt?.Text = spin.desc;
        timeTxt?.Text = spin.timeStr;
    }

    public override void SetData(object data, int index) => SetCell((WheelRecords.Record)data);
}

/// <summary>A spin in the records dialog, shown as in the ticker.</summary>
public sealed class RamadanRecordCell3 : RamadanRecordCell2;
