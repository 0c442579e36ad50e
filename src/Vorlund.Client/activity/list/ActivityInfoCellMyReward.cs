namespace Vorlund.Client.Activities;

/// <summary>A goal or target row: its description and number, up to five rewards, and its claim in one of three states.</summary>
public sealed class ActivityInfoCellMyReward : ListViewCell
{
    public const int Slots = 5;

    public Label? score;
    public Label? targetDesc;
    public RewardSlots slots = null!;
    public Button? btnGetReward;
    public Node? redHint;
    public Node?[] panelGo = new Node?[3];
    public Label? flagText;

    protected override void StartBegin()
    {
        slots = RewardSlots.Take(this, Slots);
        score = GetDataBind("num_target")?.Text;
        targetDesc = GetDataBind("text_target")?.Text;
        btnGetReward = GetDataBind("btnget")?.Button;
        redHint = GetDataBind("restag")?.Node;
        panelGo = [GetDataBind("panel_noreach")?.Node, GetDataBind("panel_btnget")?.Node, GetDataBind("panel_received")?.Node];
        flagText = GetDataBind("flagTip")?.Text;
    }
}
