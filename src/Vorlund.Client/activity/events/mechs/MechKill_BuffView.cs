/*
 * Shows, for each of four stages, the completion, the buff text and a reached or unreached mark.
 * StartBegin takes the trials' record from the activity details, and Bind matches each element's
 * key to a stage by its closing letter. Without a record the elements stay as they are.
 */
namespace Vorlund.Client.Activities;

/// <summary>The buffs of the trials' four stages: how far each stage has come, its buff, and whether it is reached.</summary>
public sealed class MechKill_BuffView : UIViewDataBind
{
    private const int Complete = 100;
    private static readonly string[] Stages = ["A", "B", "C", "D"];
    private static readonly string[] BuffTexts = ["mechactivities_6", "mechactivities_8", "mechactivities_10", "mechactivities_12"];

    public static MechKill_BuffView? instance;

    public MechTrialsInfo? actInfo;

    public static MechKill_BuffView? Instance => instance.Live();

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin() =>
        actInfo = ANetModulesDataAtlas.activityInfo.activityDetailInfoMapper.GetValueOrDefault(ActivityInfo.MechTrials) as MechTrialsInfo;

    protected override void Bind(DataBind element)
    {
        if (actInfo is null)
            return;
        foreach (var (stage, letter) in Stages.Index())
        {
            // The letter's position is the index into both record arrays, so stagePrecent and
            // buffValue need four entries each. At 99 percent buff_no_A shows and the figure is in
            // the "bad" colour; at 100 buff_yes_A takes over.
            var percent = actInfo.stagePrecent[stage];
            if (element.key == "buff_yes_" + letter)
                element.SetActive(percent >= Complete);
            else if (element.key == "buff_no_" + letter)
                element.SetActive(percent < Complete);
            else if (element.key == "text_target3" + letter)
                element.SetLocalized(BuffTexts[stage], actInfo.buffValue[stage]);
            else if (element.key == "text_completion2" + letter)
            {
                element.SetText(AGameTools.IntToPercentString(percent));
                element.Text?.Color = Theme.Color(percent >= Complete ? "good" : "bad");
            }
        }
    }
}
