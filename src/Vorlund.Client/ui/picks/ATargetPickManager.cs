namespace Vorlund.Client.UI;

/// <summary>Makes and tracks what floats over the city: bubbles, move arrows and name tags.</summary>
public sealed partial class ATargetPickManager : Component
{
    private const float PickScale = 0.8f;

    /// <summary>
    /// How far below the place that a caller asks for a bubble the pick itself stands: its balloon floats 100 above the pick,
    /// where a lesson's hole is cut, and so still shows where it is asked for.
    /// </summary>
    private const float BalloonRise = 66;

    public static ATargetPickManager? instance;
    public static bool isShow = true;

    public Template uiTargetPickPrefab = null!;
    public Template fbTargetPickPrefab = null!;
    public Node panel_pick = null!;
    public bool isPlayState = true;
    public bool isUiFrozen;
    public bool isEnableClick = true;

    /// <summary>A press that began on a bubble with produce is still held.</summary>
    public bool isBatchCharging;

    private readonly List<TargetPick> picks = [];
    private readonly List<TargetPick> movePicks = [];

    public TargetPick SpawnPick(int duration, long endTime, Node target, float yOffset, Iconlist? icon) =>
        SpawnPick(uiTargetPickPrefab, duration, endTime, target, yOffset, icon);

    public TargetPick SpawnFBPick(int duration, long endTime, Node target, float yOffset, Iconlist? icon) =>
        SpawnPick(fbTargetPickPrefab, duration, endTime, target, yOffset, icon);

    public TargetPick SpawnPick(Template template, int duration, long endTime, Node target, float yOffset, Iconlist? icon)
    {
        var pick = SpawnFollower(template, panel_pick, target, new Vector2(0, yOffset - BalloonRise)).Require<TargetPick>();
        pick.Node.SetScale(PickScale);
        (pick.duration, pick.endTime) = (duration, endTime);
        if (icon is not null)
            pick.SetIcon(icon);
        ApplyClicking(pick);
        picks.Add(pick);
        return pick;
    }

    public TargetPick SpawnMovePick(Template template, Node target, float yOffset)
    {
        var arrow = template.Instantiate(target);
        var follow = arrow.Require<MoveArrowFollow>();
        (follow.target, follow.UIOffset) = (target, yOffset);
        movePicks.Add(arrow.Require<TargetPick>());
        return movePicks[^1];
    }

    public void RemoveAllPicks()
    {
        DestroyAll(picks);
        RemoveAllMovePicks();
    }

    public void RemoveAllMovePicks() => DestroyAll(movePicks);

    public void Remove(TargetPick pick) => picks.Remove(pick);

    public void EnablePicksClicking() => SetClicking(true);

    public void DisablePicksClicking() => SetClicking(false);

    public void SetPicksEnabled(bool enabled) => picks.ForEach(pick => pick.Node.SetActive(enabled));

    /// <summary>Hides the bubbles over one building while it is selected, so that they do not cover its name, and shows them again.</summary>
    public void SetPicksOverActive(Node building, bool active) => picks
        .FindAll(pick => pick.Exists() && pick.GetComponent<FollowTarget>()?.target?.IsUnder(building) == true)
        .ForEach(pick => pick.Node.SetActive(active));

    public void CheckHideShow() => isShow = isPlayState && !isUiFrozen;

    protected override void OnCreate() => instance = this;

    protected override void OnLateUpdate()
    {
        isBatchCharging &= Input.MouseHeld;
        FadeNamesUnderSideButtons();
        FadeCountdownsUnderRing();
    }

    private static Node SpawnFollower(Template template, Node panel, Node target, Vector2 offset)
    {
        var node = template.Instantiate(panel);
        var follow = node.Require<FollowTarget>();
        (follow.target, follow.UIOffsetX, follow.UIOffset) = (target, offset.X, offset.Y);
        node.Position = FollowTarget.Over(target, offset * CityMapManager.Zoom, follow.DepthSortZ);
        return node;
    }

    private static void DestroyAll(List<TargetPick> list)
    {
        list.ForEach(pick => pick.Live()?.Node.Destroy());
        list.Clear();
    }

    private void SetClicking(bool enabled)
    {
        isEnableClick = enabled;
        picks.ForEach(ApplyClicking);
    }

    private void ApplyClicking(TargetPick pick) => pick.GetComponentInChildren<Button>(includeInactive: true)?.Enabled = isEnableClick;
}
