using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Player;

/// <summary>Where the player stands with rating the game: from which Command Centre level it is offered, and the step reached.</summary>
public sealed class EvaluateRewardsInfo
{
    public const byte NotRated = 0, Rated = 1, Done = 2, Unknown = 99;

    public int cityCenterLevel = 999;
    public byte state = Unknown;
}

/// <summary>Asks the player to rate the game, and then hands out a fixed reward of up to three items.</summary>
public sealed class EvaluateRewardsView : UIViewDataBind
{
    public const int rewardSize = 3;
    public const string reviewUrlForIOS8OrHigher =
        "itms-apps://{1}/WebObjects/MZStore.woa/wa/viewContentsUserReviews?id={0}&onlyLatestVersion=true&pageNumber=0&sortOrdering=1&type=Purple+Software";
    private const int RateIt = 0, ClaimReward = 1;
    private const string RewardRow = "10000";
    private const float OfferPollSeconds = 10;

    public static EvaluateRewardsView? instance;
    public static EvaluateRewardsInfo evaluateRewardsInfo = new();
    public static byte result;

    public Button evaluateBtn = null!, rewardBtn = null!;
    public CommonItemRewardCell[] rewardCells = [];
    public Weixinsignreward? fixedRewardInfo;

    public static string appID => AppConfig.GetValue(AppConfig.Key.StoreAppId);

    /// <summary>Opens the dialog unless the city is too small for it or the reward has been claimed.</summary>
    public static EvaluateRewardsView? Show()
    {
        var info = evaluateRewardsInfo;
        if (AGameTools.GetBuildingLevelWithBuildingId("CityCenter") < info.cityCenterLevel || info.state == EvaluateRewardsInfo.Done)
            return null;
        return AUILogic.ShowViewInState("evaluateRewards_view")?.Node.GetComponent<EvaluateRewardsView>();
    }

    /// <summary>
    /// Offers the dialog once the server's state is known and no lesson runs, where a store takes the rating. The desktop, which
    /// reports itself as an editor for its mouse input, offers it from the settings instead of at every login.
    /// </summary>
    public static void ShowEvaluateCoroutine()
    {
        if (Platform.Kind is PlatformKind.IPhone)
            ACoroutineManager.StartCoroutineTask(OfferWhenReady());
    }

    [Net(MOUDLE, DESERIALIZE, ANetCode.NTC_DTCD_ROLE_EVALUATE)]
    public static void EvaluateInfoHandler(NetStream stream)
    {
        ADebug.Log("EvaluateInfoHandler");
        evaluateRewardsInfo.cityCenterLevel = stream.ReadInt32();
        evaluateRewardsInfo.state = stream.ReadByte();
    }

    [Net(INSTRUCTION, DESERIALIZE, ANetCode.INSTRUCTION_EVALUATE)]
    public static void EvaluateHandler(NetStream stream) => result = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, ANetCode.INSTRUCTION_EVALUATE)]
    public static void EvaluateEvent()
    {
        if (result == 0)
            instance.Live()?.FillData();
    }

    public void FillData()
    {
        var state = evaluateRewardsInfo.state;
        evaluateBtn.Node.SetActive(state == EvaluateRewardsInfo.NotRated);
        rewardBtn.Node.SetActive(state == EvaluateRewardsInfo.Rated);
        evaluateBtn.OnClick.Set(Rate);
        rewardBtn.OnClick.Set(() => Send(ClaimReward));

        var rewards = fixedRewardInfo?.signreward ?? [];
        for (int i = 0; i < rewardSize && i < rewards.Count && i < rewardCells.Length; i++)
        {
            if (rewards[i].Split(':') is [CommonItemRewardCell.REWARD_TYPE_ITEM, var id, var count])
                rewardCells[i].SetData(ADataAtlasManager.GetRow<Item>(id), count);
        }
    }

    protected override void StartBegin()
    {
        instance = this;
        evaluateBtn = this["Button_evaluate"].Button;
        rewardBtn = this["Button_reward"].Button;
        rewardCells = [.. new[] { "itembg1", "itembg2", "itembg3" }.Select(key => this[key].Node.Require<CommonItemRewardCell>())];
        fixedRewardInfo = ADataAtlasManager.GetDataWithTypeById<Weixinsignreward>(RewardRow);
        FillData();
    }

    private static IEnumerator<float> OfferWhenReady()
    {
        while (evaluateRewardsInfo.state == EvaluateRewardsInfo.Unknown || BGuide.Instance.IsGuideRunning())
            yield return FrameScheduler.WaitSeconds(OfferPollSeconds);
        Show();
    }

    private static void Rate()
    {
        Send(RateIt);
        if (Platform.Kind is PlatformKind.IPhone)
            Platform.OpenUrl(string.Format(CultureInfo.InvariantCulture, reviewUrlForIOS8OrHigher, appID, AppConfig.GetValue(AppConfig.Key.StoreHost)));
        else if (!Platform.IsAndroid)
            ACommonDialogUtils.Instance.ShowInternationalTip("fake evaluate");
    }

    private static void Send(int type) => ANetManager.SocketGameSend(ANetCode.INSTRUCTION_EVALUATE, stream => stream.WriteInt32(type));
}
