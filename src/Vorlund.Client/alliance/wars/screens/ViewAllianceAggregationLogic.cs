namespace Vorlund.Client.Alliances;

/// <summary>
/// How long a new rally gathers before it sets out; then the march set-up of the rally. A rally on a city at war also shows
/// how long the war lasts.
/// </summary>
public sealed class ViewAllianceAggregationLogic : UIViewDataBind
{
    public const string DialogName = "AllianceAggregation_time";

    /// <summary>Set for the next opening only, by the command that starts a rally of a declared war.</summary>
    public static bool isDeclareWarAggregation;

    private static readonly (string Key, int Seconds)[] Durations =
        [("btn_5min", 300), ("btn_10min", 600), ("btn_30min", 1800), ("btn_60min", 3600)];

    private Node declareWarPanel = null!;
    private Label? timerText;
    private bool updateWarTime;
    private long endTime;

    /// <summary>
    /// What the rally is called on: the boss whose screen is open, or else the map's chosen object when the screen opened,
    /// whatever a flight chooses since.
    /// </summary>
    private WorldBaseObject? place;

    /// <summary>The seconds of the war that are left, by the server's clock.</summary>
    public static long WarSecondsLeft(long warEndMilliseconds) =>
        (long)(warEndMilliseconds / 1000 - Global.ServerSecondsNow);

    protected override void Bind(DataBind element)
    {
        if (Array.FindIndex(Durations, duration => duration.Key == element.key) is var index and >= 0)
        {
            var (isDeclared, seconds) = (isDeclareWarAggregation, Durations[index].Seconds);
            element.OnClick(() => Choose(isDeclared, seconds));
        }
    }

    protected override void OnCreate()
    {
        place = WorldBossLogic.Instance?.WorldBoss as WorldBaseObject ?? ANetModulesDataAtlas.currentWorldObject;
        base.OnCreate();
    }

    protected override void StartEnd()
    {
        var isDeclared = isDeclareWarAggregation;
        declareWarPanel = this["Panel_xz_time"].Node;
        foreach (var key in (string[])["Panel_xz_time", "title_xz", "info_xz"])
            this[key].SetActive(isDeclared);
        foreach (var key in (string[])["title", "aggergation_txt"])
            this[key].SetActive(!isDeclared);
        timerText = GetDataBind("time_xz")?.Text;
        if (isDeclared && timerText is not null)
            endTime = (ANetModulesDataAtlas.currentWorldObject as WorldPlayerCity)?.warEndTime ?? 0;
        updateWarTime = isDeclared;
        isDeclareWarAggregation = false;
    }

    protected override void OnUpdate()
    {
        if (!updateWarTime || timerText is null)
            return;
        var left = WarSecondsLeft(endTime);
        timerText.Text = VLTime.SecondsAsFormattedString(Math.Max(0, left));
        if (left <= 0)
            declareWarPanel.SetActive(false);
    }

    private void Choose(bool isDeclared, int seconds)
    {
        var kind = isDeclared ? ExpeditionType.Expedition_Declare_Mass : ExpeditionType.Expedition_Mass;
        var duration = seconds.ToString(CultureInfo.InvariantCulture);
        ViewConfirmExpeditionLogic.SetExpeditionType(kind, null, duration);
        TeamExpitionController.GetInstance().SetExpeditionType(kind, null, duration, place: place);
        ACustomExpression.ShowView(NextMarch.SetUpView, Dialog.DefaultState);
        Close();
    }
}
