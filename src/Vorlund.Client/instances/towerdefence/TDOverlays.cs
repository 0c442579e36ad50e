namespace Vorlund.Client.Instances;

/// <summary>The start panel: its button gives way to a count down from three, and then the game runs.</summary>
public sealed class TDGameStart : Component
{
    public Label? countDown;
    public Button? startBtn;

    public void SetData()
    {
        if (startBtn.Exists())
        {
            startBtn.Interactable = true;
            startBtn.OnClick.Set(OnClick);
            startBtn.Node.SetActive(true);
        }

        if (countDown.Live() is { } label)
        {
            label.Text = "";
            label.Node.SetActive(false);
        }
    }

    public void OnClick()
    {
        StartRoutine(CountDown());
        if (startBtn.Live() is { } button)
        {
            button.Interactable = false;
            button.Node.SetActive(false);
        }

        countDown.Live()?.Node.SetActive(true);
    }

    public IEnumerator CountDown()
    {
        for (var left = 3; left >= 0; left--)
        {
            countDown.Live()?.Text = left.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(1);
        }

        TowerDefenseLogic.instance.Live()?.GameState = TowerDefenseLogic.GameStateEnum.gaming;
        Node.SetActive(false);
    }
}

/// <summary>The kills of a game by the four kinds of monster.</summary>
public abstract class TDKillsPanel : Component
{
    public Label? human;
    public Label? tank1;
    public Label? tank2;
    public Label? plane;

    protected void ShowKills(TowerDefenseRecord record)
    {
        human.Live()?.Text = Count(TowerDefenseUtils.humanType);
        tank1.Live()?.Text = Count(TowerDefenseUtils.tank1Type);
        tank2.Live()?.Text = Count(TowerDefenseUtils.tank2Type);
        plane.Live()?.Text = Count(TowerDefenseUtils.planeType);

        string Count(string kind) => record.GetKillEnemyCount(kind).ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>The pause panel, with the kills so far: the game goes on, or is given up.</summary>
public sealed class TDGamePause : TDKillsPanel
{
    public Button? resumeBtn;
    public Button? abandonBtn;

    protected override void OnCreate()
    {
        resumeBtn.Live()?.OnClick.Add(OnResume);
        abandonBtn.Live()?.OnClick.Add(OnAbandon);
    }

    public void SetData()
    {
        if (TowerDefenseLogic.instance.Live() is not { } game)
            return;
        game.GameState = TowerDefenseLogic.GameStateEnum.pause;
        ShowKills(game.record);
    }

    public void OnResume()
    {
        TowerDefenseLogic.instance.Live()?.GameState = TowerDefenseLogic.GameStateEnum.gaming;
        Node.SetActive(false);
    }

    public void OnAbandon() => TowerDefenseLogic.instance.Live()?.GameOver();
}

/// <summary>The game-over panel: the kills and drops of the game, whose result the first end of the game sends.</summary>
public sealed class TDGameOver : TDKillsPanel
{
    private const string MusicSetting = "MUSIC_OFFON";

    public Node? rewardPanel;
    public Button? quiteBtn;

    /// <summary>Says so when the game found nothing, in place of an empty list.</summary>
    public Node? noDrops;

    protected override void OnCreate() => quiteBtn.Live()?.OnClick.Add(OnQuite);

    public void SetData()
    {
        ADebug.Log("GameOver!!!!!!!!!!!!!!!!!!!!!!!!");
        if (TowerDefenseLogic.instance.Live() is not { } game || !Finish(game))
            return;
        ShowKills(game.record);
        TowerDefenseUtils.SetRewardList(rewardPanel);
        noDrops.Live()?.SetActive(game.record.RewardRecordInfos.Count == 0);
    }

    /// <summary>Ends the game and sends its result, the first time only; false when it had ended already.</summary>
    public static bool Finish(TowerDefenseLogic game)
    {
        if (game.GameState == TowerDefenseLogic.GameStateEnum.over)
            return false;
        game.GameState = TowerDefenseLogic.GameStateEnum.over;
        game.record.SendResult(TowerDefenseUtils.IsReal);
        return true;
    }

    public void OnQuite()
    {
        MusicOn();
        AUIManager.CloseDialog(TowerDefenseUtils.GameView);
    }

    /// <summary>The main screen's music again, unless the player has it off.</summary>
    public static void MusicOn()
    {
        if (Settings.GetInt(MusicSetting, 1) != 1 || ViewHUDLogic.Instance is not { } hud)
            return;
        hud.audioCity.Live()?.Enabled = true;
        hud.audioWorld.Live()?.Enabled = true;
    }
}
