/*
 * Fills a server's row and passes a tap on its toggle to the ViewServerLogic above it, which keeps
 * the choice. The cell must therefore sit below such a view.
 */
namespace Vorlund.Client.Boot;

/// <summary>One server to choose, with the tag of its state.</summary>
public sealed class ViewServerCellMapper : ListViewCell
{
    public Toggle toggle_server => this["toggle_server"].Toggle;

    /// <summary>
    /// Null until the cell is first filled; ViewServerLogic compares its key to find the chosen
    /// cell.
    /// </summary>
    internal ServerData? Server { get; private set; }

    public override void FillData(object data, int cellIndex)
    {
        var server = Server = (ServerData)data;
        this["server_num"].SetText(server.Key);
        this["server_name"].SetText(server.name);
        this["tag_sign"].SetActive(server.record != 0);
        // At most one state tag shows. Open has none, and Full and Crowded share one.
        this["tag_close"].SetActive(server.state == ServerState.Closed);
        this["tag_new"].SetActive(server.state == ServerState.New);
        this["tag_maintain"].SetActive(server.state == ServerState.Maintenance);
        this["tag_busy"].SetActive(server.state == ServerState.Busy);
        this["tag_full"].SetActive(server.state is ServerState.Full or ServerState.Crowded);
        this["tag_prepare"].SetActive(server.state == ServerState.Preparing);
        this["server_name"].Text.Color =
            Theme.Color(server.state is ServerState.Closed or ServerState.Maintenance ? "faint" : "text");
        // Clears the mark of an earlier server without raising the handler, which would choose
        // this one.
        toggle_server.SetWithoutNotify(false);
        // The new value is ignored: a tap on the chosen cell also ends in Choose, which turns its
        // toggle on again.
        toggle_server.OnValueChanged.Set(_ => GetComponentInParent<ViewServerLogic>()!.Choose(this));
    }
}
