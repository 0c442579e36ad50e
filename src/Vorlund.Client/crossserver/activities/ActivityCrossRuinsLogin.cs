/*
 * Shows the current activity's ruins record as one line per buff, with its name and value, and a
 * count of ruins held. StartBegin gathers the label pairs from the children of buffs; Fill relies
 * on them and runs from StartEnd and again on RefreshDialog. Panel and record sit in static
 * fields, from which ShownRecord gives the record only while the panel is active.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.CrossServer;

/// <summary>The alliance ruins across servers: the buffs that the player's alliance has of them, how many it holds, and the list of all.</summary>
public sealed class ActivityCrossRuinsLogin : UIViewDataBind, IActivityPanel
{
    public const string DetailDialog = "CrossServiceBF_remainsInfo";

    public static ActivityCrossRuinsLogin? instance;
    public static CrossRuinsActivityInfo? actInfo;

    public Label countText = null!;
    public Node buffs = null!;
    public Label[] ruinsMsg1 = [], ruinsMsg2 = [];
    public Button detailBtn = null!;

    /// <summary>The record of the panel in sight, or none.</summary>
    public static CrossRuinsActivityInfo? ShownRecord => instance.Live() is { IsActiveAndEnabled: true } ? actInfo : null;

    public void RefreshDialog() => Fill();

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        var lines = buffs.Children.ToList();
        ruinsMsg1 = [.. lines.Select(line => line.Find("name")!.Require<Label>())];
        ruinsMsg2 = [.. lines.Select(line => line.Find("value")!.Require<Label>())];
        AGameTools.AddListener(detailBtn, () => AGameTools.ShowDialog(DetailDialog, dialogState: "default"));
    }

    protected override void StartEnd() => Fill();

    private void Fill()
    {
        var type = activityInfo.curActivityTypeStr;
        if (!activityInfo.activityDetailInfoMapper.TryGetValue(type, out var record))
            ADebug.LogError(type + " is Null !");
        else
            actInfo = record as CrossRuinsActivityInfo;
        // A record of another type has become null in the cast, and the panel then keeps what it
        // showed.
        if (actInfo is not { } info)
            return;

        if (info.curBuffNameList.Count != ruinsMsg1.Length)
            ADebug.LogError("当前BUFF长度或 预制体Error : " + info.curBuffNameList.Count + " <> " + ruinsMsg1.Length);
        for (var index = 0; index < ruinsMsg1.Length; index++)
        {
            var shown = index < info.curBuffNameList.Count;
            ruinsMsg1[index].Node.Parent!.SetActive(shown);
            if (!shown)
                continue;
            ruinsMsg1[index].Text = info.curBuffNameList[index];
            ruinsMsg2[index].Text = info.curBuffValueList[index];
        }

        countText.Text = info.myUnionRuinsCount.ToString(CultureInfo.InvariantCulture);
    }
}
