using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The details of a mine of the gold mine event: its name and level, its state in the colour of who holds it, its holder or
/// guards, its output and gathering bonus, the countdowns to its vanishing and to its occupation, and the way to it.
/// </summary>
public sealed class GoldMineDetailInfo : UIViewDataBind
{
    public const string DialogName = "GoldMineDetails";
    /// <summary>The tones of a vacant mine, of one that the player holds and of one that another holds.</summary>
    public const string Vacant = "gold", Own = "good", Enemy = "bad";
    private const float FlightDelay = 0.1f;

    public static GoldMineDetailInfo? instance;
    public static int m_index;

    public Label? mineName, level, stateName, ownerName, output, collectSpeed, disapearTime;
    public Button? gotoBtn;
    public GoldMineOccupyInfo? m_data;
    public string colorID = Vacant;

    private Timer? disappearTimer, statusTimer;

    /// <summary>Opens the details of a slot; a slot beyond the list opens nothing.</summary>
    public static void ShowDialog(int index)
    {
        var mines = GoldMineActivityInfo.Info.goldMineOccupyInfos;
        if (index < 0 || index >= mines.Count)
        {
            ADebug.LogWarning("out of range!");
            return;
        }

        m_index = index;
        ShowDialog(mines[index]);
    }

    public static void ShowDialog(GoldMineOccupyInfo mine)
    {
        m_index = mine.index;
        if (AUILogic.ShowViewInState(DialogName) is not null)
            instance.Live()?.SetData(mine);
    }

    /// <summary>
    /// After each push: closes the details of a mine that has gone or of an event that has closed, else draws them anew. With no
    /// details open there is nothing to draw, and a list without the slot last shown is no fault then.
    /// </summary>
    public static void Refresh()
    {
        if (instance.Live() is not { } details)
            return;
        var info = GoldMineActivityInfo.Info;
        if (m_index < 0 || m_index >= info.goldMineOccupyInfos.Count)
        {
            ADebug.LogWarning("out of range!");
            return;
        }

        var mine = info.goldMineOccupyInfos[m_index];
        if (!mine.IsThere || !info.IsOpen)
            AUIManager.CloseDialog(DialogName);
        else
            details.SetData(mine);
    }

    /// <summary>Closes everything but the main screen and flies to the mine, on the world map.</summary>
    public static void Goto(GoldMineOccupyInfo mine)
    {
        var tile = MapTool.Position2Coordinate(mine.position);
        void Fly() => ViewHUDLogic.Instance?.LetsGoHome(tile);
        if (ASceneManager.isInCity)
        {
            AUIManager.CloseAllButMainScreen();
            ASceneManager.Instance.Switch2WorldFull(() => Tweens.After(FlightDelay, Fly));
        }
        else
        {
            AUIManager.CloseAllDialogs(DialogNames.HUD);
            Fly();
        }
    }

    public void SetData(GoldMineOccupyInfo mine)
    {
        m_data = mine;
        Detach();
        mineName.setText(AGameTools.GetStringContentFormat("goldMineNameLevel", mine.level));
        level.setText(mine.level.ToString(CultureInfo.InvariantCulture));
        var vacant = mine.goldFieldState == WorldGoldField.GoldFieldState.ResourceField_Vacant;
        colorID = vacant ? Vacant : mine.ownplayerInfo.tavId == userInfo.tavId ? Own : Enemy;
        if (mine.goldFieldState != WorldGoldField.GoldFieldState.ResourceField_Occuping)
            stateName.setText(Coloured(AGameTools.GetStringContentFormat(vacant ? "Crystal_CanOccupy" : "Crystal_Occupied")));
        ownerName.setText(mine.monsterFight >= 1
            ? AGameTools.GetStringContentFormat("GoldMine_Belongs_Enemy", mine.monsterFight.ToString(CultureInfo.InvariantCulture))
            : mine.ownplayerInfo.tavId != 0 ? mine.ownplayerInfo.playerName : AGameTools.GetStringContentFormat("Territory_empty"));
        output.setText(((long)mine.output).ToString(CultureInfo.InvariantCulture));
        collectSpeed.setText(AGameTools.GetStringContentFormat("GoldMine_Buff_Collect_Amount", mine.collectBuffer + "%"));
        AGameTools.AddListener(gotoBtn, () => Goto(mine));
        disappearTimer = mine.disapperTimerSize > 0 && mine.disapperTimer is { } gone ? TimerManager.GetTimerWithType(gone.type) : null;
        disappearTimer?.AddEveryFrameEvent(ShowDisappear);
        if (disappearTimer is null)
            disapearTime.setText("");
        GetDataBind("disappearRow")?.SetActive(disappearTimer is not null);
        statusTimer = mine.statusTimerSize > 0 ? TimerManager.GetTimerWithType(mine.StatusTimerName) : null;
        statusTimer?.AddEveryFrameEvent(ShowOccupation);
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        mineName = GetDataBind("mineName")?.Text;
        level = GetDataBind("level")?.Text;
        stateName = GetDataBind("stateName")?.Text;
        ownerName = GetDataBind("ownerName")?.Text;
        output = GetDataBind("output")?.Text;
        collectSpeed = GetDataBind("collectSpeed")?.Text;
        disapearTime = GetDataBind("disapearTime")?.Text;
        gotoBtn = GetDataBind("gotoBtn")?.Button;
    }

    protected override void OnDisable()
    {
        Detach();
        base.OnDisable();
    }

    private string Coloured(string text) => RichTextUtils.Colored(text, colorID);

    private void ShowDisappear(double elapsedSeconds, double totalSeconds) =>
        VorlundTools.ShowSecondsLeft(disapearTime, elapsedSeconds, totalSeconds);

    private void ShowOccupation(double elapsedSeconds, double totalSeconds)
    {
        if (!stateName.Exists())
            return;
        VorlundTools.SetRtlTextUseCoroutinetUseFalse(stateName);
        stateName.Text = Coloured(AGameTools.GetStringContentFormat("GoldMine_Occupy_Enemy",
            VLTime.SecondsAsFormattedString((long)Math.Max(0, totalSeconds - elapsedSeconds))));
    }

    private void Detach()
    {
        disappearTimer?.RemoveEveryFrameEvent(ShowDisappear);
        statusTimer?.RemoveEveryFrameEvent(ShowOccupation);
    }
}
