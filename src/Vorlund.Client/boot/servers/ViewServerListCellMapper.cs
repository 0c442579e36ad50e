/*
 * Shows one server on the map and, while it has a protection timer, counts down the time left.
 * AServerListManager fills the same cell again for other servers, so each filling also moves the
 * subscription from the old timer to the new one. The last subscription ends when the cell is
 * destroyed.
 */
namespace Vorlund.Client.Boot;

/// <summary>One server on the map of servers. Cells are reused, so filling one sets every mark.</summary>
public sealed class ViewServerListCellMapper : ListViewCell
{
    /// <summary>
    /// The timer to which SetTimer is now subscribed, or null.
    /// </summary>
    private Timer? protection;

    public override void FillData(object data, int cellIndex)
    {
        var server = (ServerData)data;
        var isDown = server.state is ServerState.Closed or ServerState.Maintenance or ServerState.Preparing;
        Node.Name = $"country_{server.serviceId}";
        this["server_id"].SetText($"#{server.serviceId}");
        this["server_name"].SetText(server.name);
        this["serverIcon"].SetIcon(server.serverIcon);
        this["banner"].SetIcon(server.language);
        this["Panel_me"].SetActive(server.record == 1);
        this["Panel_new"].SetActive(server.state == ServerState.New);
        // A state number outside the enum, such as 9, shows neither the green nor the red mark.
        this["state_green"].SetActive(!isDown && Enum.IsDefined(server.state));
        this["state_red"].SetActive(isDown);
        this["panel_alliancegroup"].SetActive(server.nationName != "");
        this["text_rule_alliance"].SetText(server.nationName);
        this["leader_name"].SetText(server.nationLeaderName);
        this["btn_serverbuild"].OnClick(() => ASceneManager.Instance.GotoForeign(server.serviceId));
        // Null, and so no countdown, when the server has no timer or none is registered under its
        // name.
        Follow(server.saveTimer is null ? null : TimerManager.timerMapper.GetValueOrDefault(server.TimerName));
    }

    protected override void StartBegin() => WhenDestroyed(() => protection?.RemoveFixedIntervalEvent(SetTimer));

    private void Follow(Timer? timer)
    {
        // Must come before the field is replaced, or the old timer would go on writing its time
        // into this cell.
        protection?.RemoveFixedIntervalEvent(SetTimer);
        protection = timer;
        this["panel_safeguard_time"].SetActive(timer is not null);
        timer?.AddFixedIntervalEvent(SetTimer);
    }

    /// <summary>
    /// Shows what is left in whole seconds: 600 in total with 45.5 elapsed gives 554.
    /// </summary>
    private void SetTimer(double elapsed, double total) =>
        this["text_safeguard_time"].SetText(VLTime.SecondsAsFormattedString((long)(total - elapsed)));
}
