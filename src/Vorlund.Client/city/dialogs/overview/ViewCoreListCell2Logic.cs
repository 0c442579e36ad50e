/*
 * Draws the daily points bar with its chests, and prepares the prize dialog for a chosen chest.
 * Refresh reads the thresholds from the Activereward table, and the points and chest states from
 * the mission list. A chest button leads to Select, which stores the box id and fills the prize
 * dialog's static fields; the claim callback set there sends the stored id through
 * GetDailyTaskReward.
 */
namespace Vorlund.Client.City;

/// <summary>The bar of the daily activity chests, which open as the player's points reach them.</summary>
public sealed class ViewCoreListCell2Logic : ListViewCell
{
    private const int Boxes = 6;
    private const int Claimable = 1, Opened = 2;

    public static ViewCoreListCell2Logic? instance;
    public static string selectedTreasureBox = "";

    public static void GetDailyTaskReward() =>
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_GET_DAILY_TASK_REWARD, stream => stream.WriteString16(selectedTreasureBox));

    /// <summary>How far the bar is filled, with the chests at equal distances whatever their ascending thresholds.</summary>
    public static float Progress(IReadOnlyList<int> thresholds, int points)
    {
        // With thresholds 10, 30 and 60, 20 points reach one chest and cover half of the next gap:
        // (0.5 + 1) / 3 = 0.5. An empty list returns 1 at the test below, before any division.
        var reached = thresholds.Count(threshold => threshold <= points);
        if (reached == thresholds.Count)
            return 1;

        var start = reached == 0 ? 0 : thresholds[reached - 1];
        return ((float)(points - start) / (thresholds[reached] - start) + reached) / thresholds.Count;
    }

    public void Refresh()
    {
        List<int> thresholds = [.. ADataAtlasManager.GetRows<Activereward>().Select(box => box.points).Order()];
        this["point_progressBar"].Image.FillAmount = Progress(thresholds, ANetModulesDataAtlas.missionList.gainTotalPoints);
        for (var box = 1; box <= Math.Min(Boxes, thresholds.Count); box++)
        {
            // The number shown goes by sorted place but the state by row id, so the ids must
            // ascend with their points.
            this[$"infonum{box}"].SetText(thresholds[box - 1]);
            this[$"image_boxopen{box}"].SetActive(StateOf($"{box}") == Opened);
        }
    }

    protected override void StartBegin()
    {
        instance = this;
        Refresh();
    }

    /// <summary>
    /// The rest of the key is the box id: btn_box3 selects 3.
    /// </summary>
    protected override void BindModule(DataBind element, Button button) =>
        actionInModuleBegin += () => Select(element.key["btn_box".Length..]);

    /// <summary>
    /// A box with no entry gives 0, which is neither claimable nor opened.
    /// </summary>
    private static int StateOf(string box) => ANetModulesDataAtlas.missionList.dailyTaskTreasureBoxInfo.GetValueOrDefault(box);

    private static void Select(string box)
    {
        selectedTreasureBox = box;
        var row = ADataAtlasManager.GetRow<Activereward>(box);
        ViewTaskPrizeCellAdapter.rewards = [.. row.reward];
        ViewTaskPrizeLogic.boxIconId = row.icon;
        ViewTaskPrizeLogic.isPrizeReady = StateOf(box) == Claimable;
        ViewTaskPrizeLogic.hasGet = StateOf(box) == Opened;
        ViewTaskPrizeLogic.onGetClick = () =>
        {
            GetDailyTaskReward();
            AUIManager.TryCloseDialog(ViewShowItemDetailLogic.DialogName);
        };
    }
}
