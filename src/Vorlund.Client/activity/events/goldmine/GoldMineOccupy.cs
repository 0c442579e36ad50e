/*
 * Shows the gold mine slots from the shared GoldMineActivityInfo.Info: cells first draw themselves
 * when they start, and each later push that leaves the event open or upcoming redraws them through
 * Refresh.
 */
namespace Vorlund.Client.Activities;

/// <summary>The gold mine event's overview: its mines, one cell to each slot, and the countdown to the contest's opening.</summary>
public sealed class GoldMineOccupy : UIViewDataBind
{
    public const string DialogName = "GoldMineOccupy";

    public static GoldMineOccupy? instance;

    public Label? TimerText;
    public Node? timerPanel;
    public List<GoldMineOccupyCell> goldMineOccupyCells = [];

    public void Refresh()
    {
        Collect();
        foreach (var cell in goldMineOccupyCells)
            cell.SetData();
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        TimerText = GetDataBind("TimerText")?.Text;
        timerPanel = GetDataBind("timerPanel")?.Node;
        Collect();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var info = GoldMineActivityInfo.Info;
        // With under a second left, StartCountdown returns the waiting text, which stays until a
        // push moves the state on from unopen.
        if (TimerText.Exists() && info.goldFieldState == GoldMineActivityState.unopen)
            TimerText.Text = info.StartCountdown("GoldMine_Activity_StartTime");
    }

    private void Collect()
    {
        // Inactive cells are included, so a hidden one also gets its new data from Refresh.
        goldMineOccupyCells = [.. Node.GetComponentsInChildren<GoldMineOccupyCell>(includeInactive: true)];
        timerPanel?.SetActive(GoldMineActivityInfo.Info.goldFieldState == GoldMineActivityState.unopen);
    }
}
