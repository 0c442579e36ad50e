namespace Vorlund.Client.Activities;

/// <summary>
/// An offer of a score exchange: the score against one exchange's cost, what it gives, and the exchanges left. The festival's
/// exchange and the operations centre's draw their offers alike and differ in the request that trades.
/// </summary>
public abstract class ScoreToItemCell : Component
{
    public Node? randomBgContainer;
    public Label? titleText, totalScoreText, scoreText, exchangeCountText, countText, faceValue;
    public Slider? scoreSlider;
    public Image? iconImg, cellBG, cellNumBG, faceValueBg;
    public Button? iconBtn, exchangeBtn, scoreSrcBtn;

    public void UpdateUI(ScoreToItemData offer)
    {
        titleText?.Text = AGameTools.GetStringContentFormat(offer.Title);
        totalScoreText?.Text = Amounts.Format(offer.TotalScore);
        scoreText?.Text = AGameTools.NumTotalString("/", offer.SingleScore, offer.TotalScore);
        scoreSlider?.Value = offer.Progress;
        exchangeCountText?.Text = Amounts.Format(offer.RemainCount);
        iconBtn?.OnClick.RemoveAll();
        if (offer.item is { } item)
        {
            CommonItemRewardCell.ShowItem(item, iconImg, cellBG, faceValueBg, faceValue, corner: cellNumBG);
            countText?.Text = "x" + offer.ItemCount.ToString(CultureInfo.InvariantCulture);
            iconBtn?.OnClick.Add(() => ViewMechaVotingCell.ShowItem(item, offer.ItemCount));
        }

        // The server decides: a grey button still asks.
        AGameTools.MakeButtonGrayOrNormal(exchangeBtn, gray: !offer.isCanExchange, canClick: true);
        exchangeBtn?.OnClick.Set(() => Exchange(offer));
        scoreSrcBtn?.OnClick.Set(() => ShowScoreHelp(offer));
    }

    /// <summary>Remembers the offer and asks the server to trade it once.</summary>
    protected abstract void Exchange(ScoreToItemData offer);

    /// <summary>Asks for one exchange of the offer in the activity whose record the offer was drawn from.</summary>
    protected static void Send(int instruction, ActivityDetailInfo? shown, ScoreToItemData offer) =>
        ANetManager.SocketGameSend(instruction, stream =>
        {
            stream.WriteInt32(ANetModulesDataAtlas.activityInfo.ShownActivityId(shown));
            stream.WriteInt32(offer.ExchangeType);
        });

    /// <summary>After an accepted exchange: the item of the remembered offer, if there is one, then the tip.</summary>
    protected static void ShowExchanged(ref ScoreToItemData? remembered)
    {
        if (remembered is { item: { } item } offer && ADataAtlasManager.GetDataWithTypeById<Iconlist>(item.iconId) is { } icon)
            AUIManager.ShowRewardList([icon], [offer.ItemCount], 4);
        remembered = null;
        VorlundTools.ShowGeneralTips("reward_exchange_ok");
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (randomBgContainer is not { ChildCount: > 0 } backgrounds)
            return;
        var shown = Dice.Range(0, backgrounds.ChildCount);
        for (var index = 0; index < backgrounds.ChildCount; index++)
            backgrounds.Children[index].SetActive(index == shown);
    }

    private static void ShowScoreHelp(ScoreToItemData offer)
    {
        var help = ViewUIDatabindLogicHelp.GetInstance();
        help.titleName = AGameTools.GetStringContentFormat("Mission_Target_GainBaseItem_Score");
        help.contentStr = AGameTools.GetStringContentFormat(offer.TipsId);
        (help.isSimpleMoudle, help.anchor, help.color) = (true, Alignment.Left, "9AA4BBFF");
        AGameTools.ShowDialog("activity_Tips_detail", dialogState: "default");
    }
}
