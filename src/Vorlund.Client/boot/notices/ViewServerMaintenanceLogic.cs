/*
 * Shows a closure notice built from the login reply and keeps its server clock moving. Create
 * opens the view, turns the JSON into a MaintenanceInfo and passes it to UpdateUI, which fills the
 * labels. OnUpdate then adds up the elapsed time and redraws only the clock, counting on from the
 * server's own time and not from the device's.
 */
using System.Text.Json.Nodes;

namespace Vorlund.Client.Boot;

/// <summary>Says that the server is closed and until when, with the server's clock running.</summary>
public sealed class ViewServerMaintenanceLogic : DoorNotice
{
    public Label titleText = null!;
    public Label serverNameText = null!;
    public Label serverTimeText = null!;
    public Label startTimeText = null!;
    public Label endTimeText = null!;
    public Label tipText = null!;

    private MaintenanceInfo? info;
    private float deltaTime;

    /// <param name="serverList">The member "server_list" of the login reply.</param>
    /// <param name="closeAction">Runs when the player closes the notice.</param>
    public static ViewServerMaintenanceLogic Create(JsonNode serverList, Action? closeAction)
    {
        var view = AUIManager.Open<ViewServerMaintenanceLogic>("serverMaintenanceTips");
        // The close action can be set after opening, because the button handler in DoorNotice
        // reads the field when it is pressed.
        view.UpdateUI(MaintenanceInfo.Create(serverList), closeAction);
        return view;
    }

    /// <summary>
    /// Can be called again on an open notice: the elapsed time returns to 0, so the clock restarts
    /// from the new currentTime.
    /// </summary>
    public void UpdateUI(MaintenanceInfo shown, Action? closeAction)
    {
        (info, closeUIAction, deltaTime) = (shown, closeAction, 0);
        titleText.Text = shown.title.ToI18NString();
        serverNameText.Text = AGameTools.GetStringContentFormat(shown.serverNameKey, shown.serverName, "");
        ShowClock(shown);
        ShowLine(startTimeText, shown.startTime != 0, shown.startTimeKey, shown.TimeText(shown.startTime));
        ShowLine(endTimeText, shown.endTime != 0, shown.endTimeKey, shown.TimeText(shown.endTime));
        ShowLine(tipText, shown.TipKey != "", shown.TipKey);
    }

    protected override void OnUpdate()
    {
        // Until UpdateUI has supplied the data there is no time to count from, so the frame is
        // skipped.
        if (info is not null)
        {
            deltaTime += Clock.DeltaTime;
            ShowClock(info);
        }
    }

    /// <summary>
    /// A hidden line is also emptied, so no text of an earlier notice stays in it.
    /// </summary>
    private static void ShowLine(Label line, bool isShown, string textId, params object[] arguments)
    {
        line.Node.SetActive(isShown);
        line.Text = isShown ? AGameTools.GetStringContentFormat(textId, arguments) : "";
    }

    private void ShowClock(MaintenanceInfo shown) =>
        ShowLine(serverTimeText, true, "server_maintenance_tips3", shown.TimeText(shown.currentTime, (int)deltaTime));

    /// <summary>The text ids and times of a closure. Times are milliseconds since 1970, and 0 when there is none.</summary>
    public sealed record MaintenanceInfo(string title, string serverNameKey, string startTimeKey, string endTimeKey, string TipKey)
    {
        /// <summary>
        /// The arguments run title, server name, start, end, tip; the numbers in the text ids do
        /// not follow that order. An empty tip, as in WarLanding, hides the tip line.
        /// </summary>
        private static readonly MaintenanceInfo Maintenance = new(
            "server_maintenance_tips1", "server_maintenance_tips2", "server_maintenance_tips7",
            "server_maintenance_tips4", "server_maintenance_tips5");

        private static readonly MaintenanceInfo WarLanding = new(
            "interstellar_war_landing_tips1", "interstellar_war2", "interstellar_war_landing_tips2",
            "interstellar_war_landing_tips3", "");

        public string serverName { get; init; } = "";

        public long currentTime { get; init; }

        public long startTime { get; init; }

        public long endTime { get; init; }

        public int timeZone { get; init; }

        /// <summary>
        /// The "with" expression copies the chosen template, so the shared static records stay
        /// unchanged. A missing time becomes 0, which hides the start or end line.
        /// </summary>
        public static MaintenanceInfo Create(JsonNode json) => TextsFor(json.TextAt("state")) with
        {
            serverName = json.TextAt("serverName") ?? "",
            currentTime = json.LongAt("nowTime") ?? 0,
            startTime = json.LongAt("startTime") ?? 0,
            endTime = json.LongAt("endTime") ?? 0,
            timeZone = json.IntAt("time_zone") ?? 0,
        };

        /// <summary>
        /// Shifts UTC by timeZone hours and drops fractions of a second. For example, 90500 ms with
        /// 2 later seconds and zone 8 is 92 seconds past the epoch, shown as 1970/01/01 08:01:32.
        /// </summary>
        public string TimeText(long milliseconds, int laterSeconds = 0) => DateTime.UnixEpoch
            .AddHours(timeZone)
            .AddSeconds((milliseconds / TimeSpan.MillisecondsPerSecond) + laterSeconds)
            .ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);

        /// <summary>
        /// Every state other than WarLanding, a missing one included, gets the maintenance texts.
        /// </summary>
        private static MaintenanceInfo TextsFor(string? state) => state == ServerListState.WarLanding ? WarLanding : Maintenance;
    }
}
