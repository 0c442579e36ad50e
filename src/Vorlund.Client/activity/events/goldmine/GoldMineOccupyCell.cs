using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// A slot of the gold mine overview, whose index the template sets: the mine's holder or name, its state, and the buttons to
/// its details and to its place on the map. It draws itself again when its mine's countdown to vanishing ends.
/// </summary>
public sealed class GoldMineOccupyCell : Component
{
    public int index;
    public Label? goldMineName;
    public Node?[] statePanels = new Node?[3];
    public Image? icon;
    public Button? btn;
    public Button? gotoBtn;
    public GoldMineOccupyInfo? m_data;

    private Timer? vanishing;

    public void SetData()
    {
        var info = GoldMineActivityInfo.Info;
        if (index >= info.goldMineOccupyInfos.Count)
        {
            ADebug.LogWarning("out of range!");
            foreach (var panel in statePanels)
                panel?.SetActive(false);
            return;
        }

        var mine = m_data = info.goldMineOccupyInfos[index];
        goldMineName?.Text = NameOf(mine);
        var shown = Math.Clamp((int)mine.goldFieldState, 0, statePanels.Length - 1);
        for (var panel = 0; panel < statePanels.Length; panel++)
            statePanels[panel]?.SetActive(panel == shown);
        icon?.Grey = mine.existState == 0 || info.goldFieldState == GoldMineActivityState.unopen;
        AGameTools.AddListener(btn, Onclick);
        gotoBtn?.Node.SetActive(mine.IsThere);
        AGameTools.AddListener(gotoBtn, () => GoldMineDetailInfo.Goto(mine));
        WatchVanishing(mine);
    }

    /// <summary>The holder's name, green for the player; without one, the mine's name and level.</summary>
    public static string NameOf(GoldMineOccupyInfo mine)
    {
        if (mine.ownplayerInfo.tavId != 0)
            return mine.ownplayerInfo.tavId == userInfo.tavId
                ? RichTextUtils.Colored(mine.ownplayerInfo.playerName, "good") : mine.ownplayerInfo.playerName;
        return mine.IsThere ? AGameTools.GetStringContentFormat("goldMineNameLevel", mine.level)
            : AGameTools.GetStringContentFormat("GoldMine_name");
    }

    protected override void OnStart()
    {
        goldMineName ??= Node.Find("goldMineName")?.GetComponentInChildren<Label>();
        SetData();
    }

    protected override void OnDestroy()
    {
        vanishing?.RemoveTimerDoneEvent(SetData);
        base.OnDestroy();
    }

    private void Onclick()
    {
        var info = GoldMineActivityInfo.Info;
        if (info.goldFieldState == GoldMineActivityState.unopen)
            AGameTools.ShowTip("Check_GoldMine_Activity_NotStart");
        else if (m_data is not { IsThere: true } || !info.IsOpen)
            AGameTools.ShowTip("Check_GoldMine_Activity_Disappear");
        else
            GoldMineDetailInfo.ShowDialog(index);
    }

    private void WatchVanishing(GoldMineOccupyInfo mine)
    {
        vanishing?.RemoveTimerDoneEvent(SetData);
        vanishing = mine.disapperTimer is { } record ? TimerManager.GetTimerWithType(record.type) : null;
        if (vanishing is { leftSeconds: >= 1 })
            vanishing.AddTimerDoneEvent(SetData);
        else
            vanishing = null;
    }
}
