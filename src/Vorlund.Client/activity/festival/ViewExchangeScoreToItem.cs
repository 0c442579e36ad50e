using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Activities;

/// <summary>The festival's score exchange: its offers, and the time the exchange has left.</summary>
public sealed class ViewExchangeScoreToItem : UIViewDataBind, IActivityPanel
{
    public Label? cooltimeText;
    public Node? exchangeContainer;
    public Template? cell;
    public ActivityDetailInfo? detailInfo;
    public Timer? timer;

    public void RefreshDialog() => UpdateUI();

    public void UpdateUI()
    {
        var offers = MechaExchangeScoreToItemMgr.Instance.DataSource;
        if (exchangeContainer is not null && cell is not null)
            GameUtility.SetList<ViewExchangeScoreToItemCell>(offers.Count, exchangeContainer, cell, (shown, index) => shown.UpdateUI(offers[index]));
        GetDataBind("exchange_empty")?.SetActive(offers.Count == 0);
        GetDataBind("exchange_desc")?.SetText(AGameTools.GetStringContentFormat(MechaExchangeScoreToItemMgr.Instance.desc));
    }

    public void SetTimer(double elapsedSeconds, double totalSeconds) =>
        cooltimeText?.Text = VLTime.SecondsAsFormattedString((long)Math.Max(0, totalSeconds - elapsedSeconds));

    protected override void StartBegin()
    {
        Listen(VX3EventName.ScoreToItemDataRefresh, UpdateUI);
        detailInfo = activityInfo.activityDetailInfoMapper.GetValueOrDefault(activityInfo.curActivityTypeStr);
        timer = detailInfo is null ? null : TimerManager.GetTimerWithType(detailInfo.timer.type);
        timer?.AddFixedIntervalEvent(SetTimer);
        WhenDestroyed(() => timer?.RemoveFixedIntervalEvent(SetTimer));
        UpdateUI();
    }
}

/// <summary>An offer of the score exchange: the score against one exchange's cost, what it gives, and the exchanges left.</summary>
public sealed class ViewExchangeScoreToItemCell : Component
{
    public static ScoreToItemData? currentExchangeData;
    public static byte exchangeResult;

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
            AGameTools.SetImageSprite(iconImg, item.iconId);
            countText?.Text = "x" + offer.ItemCount.ToString(CultureInfo.InvariantCulture);
            if (CommonItemRewardCell.QualityOf(item) is { } quality)
            {
                AGameTools.SetImageSprite(cellBG, quality.bottom);
                AGameTools.SetImageSprite(cellNumBG, quality.corner);
                AGameTools.SetImageSprite(faceValueBg, quality.title);
            }

            if (faceValue != null)
                AGameTools.SetFaceValue(item, faceValue, faceValueBg?.Node);
            iconBtn?.OnClick.Add(() => ViewMechaVotingCell.ShowItem(item, offer.ItemCount));
        }

        AGameTools.MakeButtonGrayOrNormal(exchangeBtn, gray: !offer.isCanExchange, canClick: true);
        exchangeBtn?.OnClick.RemoveAll();
        exchangeBtn?.OnClick.Add(() => Exchange(offer));
        scoreSrcBtn?.OnClick.RemoveAll();
        scoreSrcBtn?.OnClick.Add(() => ShowScoreHelp(offer));
    }

    public static void Exchange(ScoreToItemData offer)
    {
        currentExchangeData = offer;
        ANetManager.SocketGameSend(INSTRUCTION_TURNTABLE_SCORE_EXCHANGE, stream =>
        {
            stream.WriteInt32(activityInfo.curActivityId);
            stream.WriteInt32(offer.ExchangeType);
        });
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_TURNTABLE_SCORE_EXCHANGE)]
    public static void TurnTableScoreExchangeHandler(NetStream stream)
    {
        exchangeResult = stream.ReadByte();
        if (exchangeResult != 0)
            return;
        if (currentExchangeData is { } offer && offer.item is { } item
            && ADataAtlasManager.GetDataWithTypeById<Iconlist>(item.iconId) is { } icon)
        {
            AUIManager.ShowRewardList([icon], [offer.ItemCount], 4);
        }

        currentExchangeData = null;
        VorlundTools.ShowGeneralTips("reward_exchange_ok");
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (randomBgContainer is not { ChildCount: > 0 } backgrounds)
            return;
        var shown = Random.Shared.Next(backgrounds.ChildCount);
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
