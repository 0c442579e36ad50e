/*
 * Binds a target row's reward slots, name, progress text and slider, claim button and state
 * panels, leaving null whatever the lookup does not find.
 */
namespace Vorlund.Client.Activities;

/// <summary>A target of the seven-day rush, with its progress, four rewards and its claim.</summary>
public sealed class ActivityInfoCellRushSevenDay : ListViewCell
{
    public const int Slots = 4;

    public RewardSlots slots = null!;
    public Label? cellName;
    public Label? process;
    public Slider? processBar;
    public Button? btnGetReward;
    public Node?[] panelGo = new Node?[3];

    protected override void StartBegin()
    {
        slots = RewardSlots.Take(this, Slots);
        cellName = GetDataBind("activityname")?.Text;
        process = GetDataBind("progressnum")?.Text;
        processBar = GetDataBind("slider")?.Slider;
        btnGetReward = GetDataBind("btn_get")?.Button;
        // The order is the index other code uses: 0 in progress, 1 complete, 2 received.
        panelGo = [GetDataBind("Panel_conduct")?.Node, GetDataBind("Panel_complete")?.Node, GetDataBind("panel_received")?.Node];
    }
}
