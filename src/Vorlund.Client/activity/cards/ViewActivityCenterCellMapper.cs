/*
 * Holds the parts of one activity card, which ViewActivityCenterAdapter fills. StartBegin looks
 * the parts up by key; the adapter then writes texts, picture and tags, and calls ShowTime on each
 * tick of the countdown. The adapter skips a card that lacks icon, cellName, desc or timer, while
 * it tolerates the absence of the other parts.
 */
namespace Vorlund.Client.Activities;

/// <summary>A card of the activity list: picture, name, description, state tag, countdown and the way to the details.</summary>
public sealed class ViewActivityCenterCellMapper : ListViewCell
{
    public MyImage? icon;
    public Label? cellName;
    public Label? desc;
    public Label? timer;
    public Label? timerDesc;
    public Label? process;
    public Node?[] tagArray = [];
    public Node? panelTimer;
    public Node? panelProcess;
    public Node? panelRewardTip;
    public Node? panelHaveReward;
    public Button? btnGetDetail;
    public Action? clickAction;

    /// <summary>"Ends in" while it runs, "Starts in" while it prepares.</summary>
    public void ShowTime(ActivityState state, long secondsLeft)
    {
        // A state other than these two has no countdown text, so the label keeps what it last
        // showed.
        var textId = state switch
        {
            ActivityState.running => "over",
            ActivityState.prepare => "activestart",
            _ => null,
        };
        if (textId is null || !timerDesc.Exists())
            return;
        VorlundTools.SetRtlTextUseCoroutinetUseFalse(timerDesc);
        timerDesc.Text = AGameTools.GetStringContentFormat(textId, VLTime.SecondsAsFormattedString(secondsLeft));
    }

    protected override void StartBegin()
    {
        icon = GetDataBind("icon_pic")?.MyImage;
        cellName = GetDataBind("activityname")?.Text;
        desc = GetDataBind("activityinfo")?.Text;
        timer = GetDataBind("time_num")?.Text;
        timerDesc = GetDataBind("time_over")?.Text;
        process = GetDataBind("num_target")?.Text;
        // The position is the state's number: the adapter shows the tag whose index equals
        // activityState, so state 1 shows "tag_underway". Reordering the array would mislabel
        // cards.
        tagArray = [GetDataBind("tag_notstart")?.Node, GetDataBind("tag_underway")?.Node, GetDataBind("tag_complete")?.Node];
        panelTimer = GetDataBind("panel_timer")?.Node;
        panelProcess = GetDataBind("panel_process")?.Node;
        panelRewardTip = GetDataBind("panel_tag")?.Node;
        panelHaveReward = GetDataBind("panel_tag2")?.Node;
        btnGetDetail = GetDataBind("btn_activity_detail_info")?.Button;
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_activity_detail_info")
            button.OnClick.Add(() => clickAction?.Invoke());
        base.BindModule(element, button);
    }
}
