namespace Vorlund.Client.Instances;

/// <summary>The figures of the tower-defence game alone: what it is, the demo plays left and the ammunition, with both starts.</summary>
public sealed class ViewTowerDefenceInfo : TowerDefenceFigures
{
    public static ViewTowerDefenceInfo? instance;

    public Label? activityInfoText;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartEnd() => SetData();

    /// <summary>The figures of the last play data from the server.</summary>
    public void SetData()
    {
        var data = TowerDefenseUtils.netData;
        activityInfoText = GetDataBind("point_info")?.Text;
        activityInfoText.Live()?.Text = (data.desc ?? "").ToI18NString();
        ShowFigures(data.trainCount, data.bulletMapper);
    }

    public void RefreshDialog() => SetData();
}

/// <summary>What both blocks of the game's figures show: the demo plays left and the ammunition, and the demo and real starts.</summary>
public abstract class TowerDefenceFigures : UIViewDataBind
{
    public Button? demoButton;
    public Button? rewardButton;
    public Label? numRemainder;
    public Label? bulletNum;
    public Label? shellNum;

    public void DemoBtnClick() => TowerDefenseUtils.LetsRockFake();

    public void RewardBtnClick() => TowerDefenseUtils.LetsRockReal();

    /// <summary>Shows the figures, and binds the starts anew; a weapon that is not listed has no ammunition.</summary>
    protected void ShowFigures(int trainCount, IReadOnlyDictionary<string, int> bullets)
    {
        demoButton = GetDataBind("demoBtn")?.Button;
        rewardButton = GetDataBind("rewardBtn")?.Button;
        numRemainder = GetDataBind("num_Remainder")?.Text;
        bulletNum = GetDataBind("num_Bullet")?.Text;
        shellNum = GetDataBind("num_Shell")?.Text;
        numRemainder.Live()?.Text = trainCount.ToString(CultureInfo.InvariantCulture);
        bulletNum.Live()?.Text = bullets.GetValueOrDefault(TowerDefenseLogic.gunKey).ToString(CultureInfo.InvariantCulture);
        shellNum.Live()?.Text = bullets.GetValueOrDefault(TowerDefenseLogic.mortarKey).ToString(CultureInfo.InvariantCulture);
        AGameTools.AddListener(demoButton, DemoBtnClick);
        AGameTools.AddListener(rewardButton, RewardBtnClick);
    }
}
