namespace Vorlund.Client.Instances;

/// <summary>
/// The open ruins run: its difficulty, the troops at the entrance with their power, the level map, the challenges left and the
/// run's reward box. Its finish button ends the run.
/// </summary>
public sealed class ViewRuinsLogic : RuinsTroopsView
{
    public const string DialogId = "ruinsView";
    private const string MapFolder = "default/Game/Prefabs/UIView/";

    public static ViewRuinsLogic? instance;

    /// <summary>The push has brought the report of the level being challenged.</summary>
    public static bool isDataGot;

    public Node mapPanel = null!;
    public Label? pass;
    public Ruins? ruin;
    public RoleRelic? roleRelic;
    public RoleRelic.Relic? currentRelic;
    public int type;
    public Node? ruinsPrefab;

    public static void RefreshView()
    {
        if (instance.Live() is not { } view)
            return;
        if (ANetModulesDataAtlas.roleCopys is null)
        {
            view.roleRelic = null;
            view.RefreshRewardState();
            ADebug.Log("The ruins run has ended.");
            return;
        }

        view.Begin();
        view.RefreshDataBind();
        view.Draw();
    }

    /// <summary>True for type 0 with no run, type 1 with a run, and any other type.</summary>
    public static bool WorldDungeonState(int type) => type switch
    {
        0 => ANetModulesDataAtlas.roleCopys is null,
        1 => ANetModulesDataAtlas.roleCopys is not null,
        _ => true,
    };

    public static void ClearRuins() => ANetModulesDataAtlas.roleCopys = null;

    protected override void StartBegin()
    {
        mapPanel = this["Panel_map"].Node;
        this["btn_box"].OnClick(OnBoxClicked);
        this["btn_Close"].OnClick(OnFinishClicked);
        if (ANetModulesDataAtlas.roleCopys is null)
        {
            // The run's push comes before the reply that opens this view; without it there is nothing to show.
            ADebug.LogWarning("The ruins view opened without a run.");
            CallLater(Close, 0);
            return;
        }
        Begin();
    }

    protected override void Bind(DataBind element)
    {
        if (element.key == "num_cishu")
            element.SetText(ANetModulesDataAtlas.challengeTimes);
    }

    protected override void StartEnd()
    {
        if (roleRelic is not null)
            Draw();
    }

    private void Begin()
    {
        instance = this;
        var run = ANetModulesDataAtlas.roleCopys!;
        (ruin, roleRelic, currentRelic) = (run.curRuin, run, run.relicArmys);
        type = ruin?.Type ?? run.nowLevel;
        ViewRuinsMapLogic.m_lv = type;
        TakeTroop(logMissing: true);
    }

    private void Draw()
    {
        pass = this["box_number"].Text;
        this["level_member"].SetText(ruin?.RuinsName.ToI18NString());
        ShowTroopState();
        LoadMap();
        RefreshRewardState();
    }

    private void LoadMap()
    {
        if (mapPanel.ChildCount > 0)
            mapPanel.Children[0].Destroy();
        ruinsPrefab.Live()?.Destroy();
        ruinsPrefab = null;
        if (ruin?.Prefab is not { } name || !SafeFile.IsPlainName(name))
        {
            ADebug.LogWarning("The ruins {0} name no map that can be loaded: {1}", ruin?.id, ruin?.Prefab);
            return;
        }

        ruinsPrefab = AResource.Load<Template>(MapFolder + name)?.Instantiate(mapPanel);
        if (ruinsPrefab is not null)
            (ruinsPrefab.LocalScale, ruinsPrefab.LocalPosition) = (Vector3.One, Vector3.Zero);
    }

    /// <summary>The box waits with sparks while the reward can be claimed, and stands open once it has been.</summary>
    public void RefreshRewardState()
    {
        GetDataBind("lizi")?.SetActive(false);
        GetDataBind("box_close")?.SetActive(true);
        GetDataBind("box_open")?.SetActive(false);
        switch (roleRelic?.isGetReward)
        {
            case RoleRelic.RewardWaiting:
                GetDataBind("lizi")?.SetActive(true);
                break;
            case RoleRelic.RewardClaimed:
                GetDataBind("box_close")?.SetActive(false);
                GetDataBind("box_open")?.SetActive(true);
                break;
        }
    }

    private static void OnBoxClicked()
    {
        if (ANetModulesDataAtlas.roleCopys is not { } run)
            return;

        ViewTaskPrizeCellAdapter.rewards = [.. run.reward];
        switch (run.isGetReward)
        {
            case RoleRelic.RewardClaimed or RoleRelic.RewardNotEarned:
                ViewTaskPrizeLogic.isPrizeReady = false;
                ViewTaskPrizeLogic.hasGet = run.isGetReward == RoleRelic.RewardClaimed;
                ACustomExpression.ShowView("prizeInfo", "default");
                break;
            case RoleRelic.RewardWaiting:
                ViewTaskPrizeLogic.isPrizeReady = true;
                ViewRuinsMapLogic.RuinsGetReward();
                break;
        }
    }

    /// <summary>Ends the run: not while its reward waits, and only after a question while it is not yet earned.</summary>
    private static void OnFinishClicked()
    {
        if (ANetModulesDataAtlas.roleCopys is not { } run)
            return;

        switch (run.isGetReward)
        {
            case RoleRelic.RewardWaiting:
                AGameTools.ShowTip("MechLaboratory_Explore_Completed");
                break;
            case RoleRelic.RewardNotEarned:
                ACommonDialogUtils.Instance.ShowYesOrNoDialog("MechLaboratory_Explore_Finish".ToI18NString(), "ok", "cancel",
                    ViewRuinsMapLogic.RuinsClose, templateName: "generalTips_yesORno");
                break;
            default:
                ViewRuinsMapLogic.RuinsClose();
                break;
        }
    }
}
