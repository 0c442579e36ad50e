namespace Vorlund.Client.Activities;

/// <summary>A pool's targets, drawn again whenever the pool's record changes while the list shows.</summary>
public class WishingPoolTaskView : UIViewDataBind
{
    public ListViewForActivityPersonalRaceInfo? raceInfo;

    public void RefreshDialog() => (raceInfo ??= GetComponentInChildren<ListViewForActivityPersonalRaceInfo>(includeInactive: true))?.RefreshData(RaceInfoType.isTarget);

    protected override void OnEnable()
    {
        base.OnEnable();
        ANotifications.onActivityDetailInfoChange += RefreshDialog;
    }

    protected override void OnDisable()
    {
        ANotifications.onActivityDetailInfoChange -= RefreshDialog;
        base.OnDisable();
    }
}

/// <summary>The new pool's targets.</summary>
public sealed class NewWishingPoolTaskView : WishingPoolTaskView;
