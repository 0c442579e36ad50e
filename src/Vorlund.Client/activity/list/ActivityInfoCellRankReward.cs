namespace Vorlund.Client.Activities;

/// <summary>A band of places and its six rewards, whose backdrops open the items' details.</summary>
public sealed class ActivityInfoCellRankReward : ListViewCell
{
    public const int Slots = 6;

    public Label? rankNum;
    public RewardSlots slots = null!;
    public Button?[] detailBtns = new Button?[Slots];

    protected override void StartBegin()
    {
        rankNum = GetDataBind("text_ranking")?.Text;
        slots = RewardSlots.Take(this, Slots);
        for (var slot = 0; slot < Slots; slot++)
            detailBtns[slot] = slots.rewardIconBg[slot]?.GetComponent<Button>();
    }
}
