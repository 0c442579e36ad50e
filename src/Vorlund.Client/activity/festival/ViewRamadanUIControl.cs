namespace Vorlund.Client.Activities;

/// <summary>The festival's panel: its banner, and the wheel in the wheel phase or the vote in the vote phase.</summary>
public sealed class ViewRamadanUIControl : Component, IActivityPanel
{
    public const string WheelTemplate = "activity_Ramadan_turntable";
    public const string VoteTemplate = "activity_Ramadan_vote";

    public MyImage? bigImage;

    /// <summary>The content of this panel is built for this phase.</summary>
    public RamadanActivityInfo.RamadanState currentState = RamadanActivityInfo.RamadanState.None;

    /// <summary>The node that holds the content of the phase; the panel itself when there is none.</summary>
    public Node? content;

    public void RefreshDialog() => UpdateUI();

    /// <summary>Shows the content of the festival's phase, made anew only when the phase has changed.</summary>
    public void UpdateUI()
    {
        if (RamadanController.GetInstance().RamadanInfo is not { } festival)
            return;
        NetFileManager.UseNetImage(bigImage, festival.bigImage);
        if (festival.State == currentState)
            return;
        currentState = festival.State;
        var host = content ?? Node;
        foreach (var child in host.Children.ToList())
            child.Destroy();
        var template = festival.State switch
        {
            RamadanActivityInfo.RamadanState.VoteState => VoteTemplate,
            RamadanActivityInfo.RamadanState.WheelState => WheelTemplate,
            _ => null,
        };
        if (template is not null)
            AResource.Load<Template>(AUIManager.ViewFolder + template)?.Instantiate(host);
    }

    /// <summary>Asks for the list and the festival's details again, after a purchase or when a countdown ends.</summary>
    public void SendRefreshDataRequest()
    {
        if (RamadanController.GetInstance().RamadanInfo is { } festival)
            ViewMainActivityCenterLogic.GetActivityDetailInfo(festival.id, needSummaryList: true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        EventDispatcher.AddEventListener(VX3EventName.ActivityRobotTurnDataChange, UpdateUI);
        EventDispatcher.AddEventListener(VX3EventName.ServerPaySuccess, SendRefreshDataRequest);
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateUI();
    }

    protected override void OnDestroy()
    {
        EventDispatcher.RemoveEventListener(VX3EventName.ActivityRobotTurnDataChange, UpdateUI);
        EventDispatcher.RemoveEventListener(VX3EventName.ServerPaySuccess, SendRefreshDataRequest);
        base.OnDestroy();
    }
}

/// <summary>Receives the events of the wheel's refresh effect: the moment the new slots show, and its end.</summary>
public sealed class RamadanMainAnimator : Component
{
    public void ShowItem() => RamadanMainView.instance.Live()?.Initialized();

    public void AnimatorEnd() => RamadanMainView.instance.Live()?.ResetState();
}
