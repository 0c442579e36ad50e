using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Activities;

/// <summary>The operations centre's score exchange: the score earned in the run, and each offer that trades it for an item.</summary>
public sealed class ViewOperationsExchangeActvtWithScore : UIViewDataBind, IActivityPanel
{
    public Node? exchangeContainer;
    public Template? exchangeCell;
    public Toggle? toggle1, toggle2;

    public ActivityDetailInfo? detailInfo;

    /// <summary>Draws the offers again, and the shared activity list when the panel has one.</summary>
    public void RefreshDialog()
    {
        UpdateUI();
        if (ListViewForActivityPersonalRaceInfo.Instance is { } list && list.GetComponentInParent<ViewOperationsExchangeActvtWithScore>() == this)
            list.RefreshData(RaceInfoType.isTarget);
    }

    public void UpdateUI()
    {
        // Another tab's record on its way leaves the offers drawn, and their exchanges, those of the record they came from.
        if (activityInfo.CurrentDetail is not OperationsExchangeActvtWithScoreInfo info)
            return;
        detailInfo = info;
        NetFileManager.UseNetImage(GetDataBind("bigImage")?.MyImage, info.bigImage);
        GetDataBind("exchange_score")?.SetText(Amounts.Format(info.DataSource.Count > 0 ? info.DataSource[0].TotalScore : 0));
        if (exchangeContainer is not null && exchangeCell is not null)
        {
            var offers = info.DataSource;
            GameUtility.SetList<OperationsExchangeItemCell>(offers.Count, exchangeContainer, exchangeCell,
                (cell, index) => cell.UpdateUI(offers[index]));
        }
    }

    protected override void StartBegin()
    {
        ANotifications.onItemChange += RefreshDialog;
        ANotifications.onActivityDetailInfoChange += UpdateUI;
        WhenDestroyed(() =>
        {
            ANotifications.onItemChange -= RefreshDialog;
            ANotifications.onActivityDetailInfoChange -= UpdateUI;
        });
    }

    protected override void StartEnd()
    {
        base.StartEnd();
        UpdateUI();
        toggle1?.IsOn = true;
        toggle2?.SetWithoutNotify(false);
    }
}

/// <summary>An offer of the operations centre's score exchange; an exchange is asked for with 537.</summary>
public sealed class OperationsExchangeItemCell : ScoreToItemCell
{
    public static ScoreToItemData? currentExchangeData;
    public static byte exchangeResult;

    protected override void Exchange(ScoreToItemData offer)
    {
        currentExchangeData = offer;
        Send(INSTRUCTION_TURNTABLE_OPERATIONS_SCORE_EXCHANGE, GetComponentInParent<ViewOperationsExchangeActvtWithScore>()?.detailInfo, offer);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_TURNTABLE_OPERATIONS_SCORE_EXCHANGE)]
    public static void TurnTableScoreExchangeHandler(NetStream stream)
    {
        exchangeResult = stream.ReadByte();
        if (exchangeResult == 0)
            ShowExchanged(ref currentExchangeData);
    }
}
