namespace Vorlund.Client.Player;

/// <summary>How much of the plunder allowance is used, as the buff list and the plunder dialog both show it.</summary>
internal static class PlunderSummary
{
    public const string CountdownText = "resources_plunder_10";

    public static PlunderData Data => ANetModulesDataAtlas.userInfo.plunderData;

    public static Timer? Countdown => TimerManager.GetTimerWithType(PlunderData.TimerKey);

    public static void Show(DataBindView view)
    {
        var tone = Data.curSpace < Data.maxSpace ? "text" : "bad";
        view["plunderdata_slider"].Slider.Value = Data.maxSpace > 0 ? (float)Data.curSpace / Data.maxSpace : 0;
        view["plunder_msg"].SetText(RichTextUtils.Colored(AGameTools.NumTotalString("/", Data.maxSpace, Data.curSpace), tone));
        view["CityPlunderCell_info"].SetLocalized("resources_plunder_2", Data.targetLv, AGameTools.ToResourceString(Data.maxSpace));
    }
}
