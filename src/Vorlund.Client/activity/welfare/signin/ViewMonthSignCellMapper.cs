/*
 * Draws one day of the monthly sign-in calendar. StartBegin looks up the cell's parts by key and
 * leaves null any that is missing; Fill then needs the icon, count, select and tag, and treats the
 * others as optional. Fill works out the day's state from the calendar's checkCount and isChecked.
 */
namespace Vorlund.Client.Activities;

/// <summary>A day of the monthly sign-in: its reward, signed or to sign now, and the VIP level and multiple of its bonus.</summary>
public sealed class ViewMonthSignCellMapper : ListViewCell
{
    public Image? cellBG;
    public Image? cellIcon;
    public Label? cellNum;
    public Button? cellBtn;
    public Node? select;
    public Node? signed;
    public Node? cellTag;
    public Image? valuable;
    public Label? faceValue;
    public Label? cellVipLevel;
    public Node? cellTag2;
    public Node? cellTag3;
    public Label? cellDay;

    protected override void StartBegin()
    {
        cellBG = GetDataBind("cell_bg")?.Image;
        cellIcon = GetDataBind("cell_icon")?.Image;
        cellNum = GetDataBind("cell_num")?.Text;
        cellBtn = GetDataBind("btn_cell")?.Button;
        select = GetDataBind("cell_select")?.Node;
        signed = GetDataBind("cell_signOK")?.Node;
        cellTag = GetDataBind("cell_tag")?.Node;
        valuable = GetDataBind("cell_valuable")?.Image;
        faceValue = GetDataBind("face_value")?.Text;
        cellVipLevel = GetDataBind("vip_num")?.Text;
        cellTag2 = GetDataBind("iamge_multiple2")?.Node;
        cellTag3 = GetDataBind("iamge_multiple3")?.Node;
        cellDay = GetDataBind("cell_day")?.Text;
    }

    public void Fill(Checkreward row, Item item, string count, int day, SignInRewardInfo calendar)
    {
        CommonItemRewardCell.ShowItem(item, cellIcon, cellBG, valuable, faceValue, valuable?.Node);
        cellNum!.Text = count;
        cellDay?.Text = AGameTools.GetStringContentFormat("welfare_dayOf", day + 1);
        // checkCount is both the number of days signed and the index from 0 of the next one. With
        // checkCount 4 and isChecked 0, indexes 0 to 3 are signed and index 4, shown as day 5, is
        // marked.
        var today = day == calendar.checkCount && calendar.isChecked == 0;
        select!.SetActive(today);
        if (cellIcon!.Node.GetComponent<Animator>() is { } pulse)
        {
            // Stop ends a pulse left from an earlier fill, when this day was still waiting.
            if (today)
                pulse.Play("pulse");
            else
                pulse.Stop();
        }

        // The tap passes the index from 0; whether the day can be claimed is worked out from the
        // calendar at the tap.
        if (cellBtn.Exists())
            AGameTools.AddListener(cellBtn, () => NewActivitySignInLogic.ShowSignInItemDetail(NewActivitySignInLogic.Month, day));
        var isSigned = calendar.checkCount >= day + 1;
        signed?.SetActive(isSigned);
        (cellBG as MyImage)?.SetGray(isSigned);
        (cellIcon as MyImage)?.SetGray(isSigned);
        cellTag!.SetActive(row.vip > 0);
        cellVipLevel?.Text = "V" + row.vip.ToString(CultureInfo.InvariantCulture);
        // A multiple other than 2 or 3 shows neither picture.
        cellTag2?.SetActive(row.multiple == 2);
        cellTag3?.SetActive(row.multiple == 3);
    }
}
