using System.Runtime.CompilerServices;

namespace Vorlund.Client.UI;

// A building's name tag is two objects, a text and its plate.
public sealed partial class ATargetPickManager
{
    private const float PlatePadding = 30;

    /// <summary>The building's level, which stands at the head of its name.</summary>
    private const string LevelBadge = "badge";

    /// <summary>The plate of the level's digits in the badge, which the arrow of an upgrade stands above.</summary>
    private const string LevelPlate = "levelBG";

    /// <summary>The arrow that an upgrade which can begin raises above the level, and how far it bobs up and down.</summary>
    private const string UpgradeArrow = "lvArrow";
    private const float ArrowBob = 6;

    public Node panel_name = null!;
    public Node panel_nameBG = null!;

    /// <summary>
    /// What the names go under: the side buttons with their captions, those at the foot of the columns, the power dial and the
    /// task bar among them, the opaque plates and buttons of the head, and (among the buttons) those of an open ring.
    /// </summary>
    private readonly SideButtons sides = new();

    /// <summary>The buttons of an open ring with their captions, and the countdowns and level badges that they cover.</summary>
    private readonly List<Rect> ringButtons = [];
    private readonly HashSet<Node> fadedCountdowns = [];

    /// <summary>What a building's countdown goes under: the ring's buttons, and the side buttons, their captions and the head.</summary>
    private readonly List<Rect> countdownCovers = [];

    /// <summary>The count at the end of the mech hangar's name, by the building's database id.</summary>
    private readonly Dictionary<long, Node> counts = [];

    /// <summary>The level badge of each building that a name follows, found once rather than in every frame.</summary>
    private readonly ConditionalWeakTable<Node, Node> badges = [];

    /// <summary>The text and the plate, by the building's database id.</summary>
    public Dictionary<long, Node[]> GetBuildingNameTag { get; } = [];

    /// <summary>The name of a building, with its level if its row asks for that.</summary>
    public static string TitleOf(Building row, BuildingInfo? building) => building is not null && row.isUpgrade == 1
        ? $"{row.buildingName.ToI18NString()} {AGameTools.GetStringContentFormat("Lv_tag", building.level)}"
        : row.buildingName.ToI18NString();

    public void SpawnBuildingName(long dataBaseId, string buildingId, Node target)
    {
        RemoveName(dataBaseId);
        var row = ADataAtlasManager.GetRow<Building>(buildingId);
        float[] offset = [.. row.nameposition.Split(':').Select(NumberOrZero.Float)];
        var text = Spawn("buildingNameTag_txt", panel_name);
        var plate = Spawn("buildingNameTag_bg", panel_nameBG);
        var label = text.GetComponentInChildren<Label>()!;
        label.Text = TitleOf(row, BuildingMgr.Instance.GetBuildingByDBID(dataBaseId));
        if (buildingId == "Gundam")
            counts[dataBaseId] = ShowMechs(text, label);
        plate.Children[0].Width = label.Node.Width = label.PreferredWidth + PlatePadding;

        GetBuildingNameTag[dataBaseId] = [text, plate];
        var ring = ViewModulesLogic.instance.Live();
        SetNameActive(
            dataBaseId, ring is null ? ANetModulesDataAtlas.gameSetting.displayBuildName != 0 : ring.linkDataBaseId == dataBaseId);

        Node Spawn(string template, Node panel) =>
            SpawnFollower(
                AResource.Load<Template>(AUIManager.ViewFolder + template)!, panel, target, new Vector2(offset[0], offset[1]));
    }

    /// <summary>Writes the tag anew, if the building has one.</summary>
    public void RespawnBuildingName(long dataBaseId, string buildingId)
    {
        if (GetBuildingNameTag.GetValueOrDefault(dataBaseId)?[0].GetComponent<FollowTarget>()?.target.Live() is { } target)
            SpawnBuildingName(dataBaseId, buildingId, target);
    }

    /// <summary>The tag of the building <paramref name="except"/> does the opposite.</summary>
    public void SetBuildingNameActive(bool active, long except = -1)
    {
        foreach (var id in GetBuildingNameTag.Keys)
            SetNameActive(id, active != (id == except));
    }

    public void ClearBuildingNameDict() => GetBuildingNameTag.Keys.ToList().ForEach(RemoveName);

    /// <summary>
    /// The buttons down the sides of the main screen, those at the feet of its columns (the power dial, the task bar) among
    /// them, and the plates of its head would cover the names of the buildings beneath them, and leave a word or a letter
    /// showing; so would the edges of the screen. Such a name fades with its level badge until the city moves it clear. Names
    /// that a full-screen dialog hides are left as they are, and faded again in the frame in which they show.
    /// </summary>
    private void FadeNamesUnderSideButtons()
    {
        if (IsHidden(panel_name))
        {
            // Nothing is covered while a dialog hides the city; the countdowns fade again in the frame in which they show.
            sides.Clear();
            return;
        }
        FindSideButtons();
        FadeCountdownUnderColumns();
        foreach (var (id, parts) in GetBuildingNameTag)
        {
            if (parts is not [var text, var plate, ..] || plate.Children.Count == 0)
                continue;

            var badge = plate.GetComponent<FollowTarget>()?.target.Live() is { } building ? BadgeOf(building) : null;
            var named = text.ActiveInHierarchy && plate.ActiveInHierarchy;
            // A badge whose name is off, as those of the buildings beside an open ring, fades by itself; one that a button of
            // the ring covers is the ring's to fade.
            if (!named && (badge is null || fadedCountdowns.Contains(badge)))
                continue;

            var drawn = named ? GraphicRaycast.ScreenRect(plate.Children[0], null) : (Rect?)null;
            if (named && counts.GetValueOrDefault(id) is { ActiveInHierarchy: true } count)
                drawn = drawn!.Value.Union(GraphicRaycast.ScreenRect(count, null));
            if (badge?.FindDescendant(LevelPlate) is { ActiveInHierarchy: true } level)
                drawn = drawn?.Union(GraphicRaycast.ScreenRect(level, null)) ?? GraphicRaycast.ScreenRect(level, null);
            // The arrow counts wherever its bob takes it, or the name would blink as it bobs at the edge of a plate.
            if (badge?.FindDescendant(UpgradeArrow) is { ActiveInHierarchy: true } arrow)
            {
                var reach = arrow.Rect with { Y = arrow.Rect.Y - ArrowBob, Height = arrow.Rect.Height + 2 * ArrowBob };
                var bob = GraphicRaycast.ScreenRect(arrow, reach, null);
                drawn = drawn?.Union(bob) ?? bob;
            }
            if (drawn is not { } shown)
                continue;
            var alpha = sides.Cover(shown) || shown.Left < 0 || shown.Right > Screen.Size.X ? 0 : 1;
            if (named)
            {
                foreach (var part in parts)
                    part.GetOrAddComponent<CanvasGroup>().Alpha = alpha;
            }
            if (badge is not null)
                badge.GetOrAddComponent<CanvasGroup>().Alpha = alpha;
        }
    }

    /// <summary>
    /// The online reward's countdown stands between the task bar and the power dial, and a drag of the city slides it under the
    /// dial or the buttons above it, or under the task bar, which would leave its clock or its time showing: it fades while
    /// either is covered. The end of its bar lies under the dial even at rest, and does not count.
    /// </summary>
    private void FadeCountdownUnderColumns()
    {
        if (ViewDailyOnlineLogic.onlineRewardProgress.Live() is not { ActiveInHierarchy: true } countdown
            || countdown.GetComponent<ProgressMapper>()?.timeText is not { } time)
            return;
        var box = GraphicRaycast.ScreenRect(countdown, null);
        var rect = GraphicRaycast.ScreenRect(time.Node, null);
        var end = rect.Center.X + Math.Min(rect.Width, time.PreferredWidth) / 2;
        var drawn = box with { Width = end - box.Left };
        countdown.GetOrAddComponent<CanvasGroup>().Alpha = SideButtons.AnyOverlaps(sides.Buttons, drawn) ? 0 : 1;
    }

    private Node? BadgeOf(Node building)
    {
        if (badges.TryGetValue(building, out var kept) && kept.Exists() && kept.IsUnder(building))
            return kept;
        badges.Remove(building);
        if (building.FindDescendant(LevelBadge) is not { } badge)
            return null;
        badges.Add(building, badge);
        return badge;
    }

    /// <summary>Whether a full-screen dialog hides the node, by the layer of the branch that holds it.</summary>
    private static bool IsHidden(Node node)
    {
        for (var current = node; current is not null; current = current.Parent)
        {
            if (current.Layer == Layers.UIHide)
                return true;
        }
        return false;
    }

    /// <summary>Where the main screen's buttons lie on the screen, with those of an open ring.</summary>
    private void FindSideButtons()
    {
        if (ViewHUDLogic.Instance is not { } hud || !hud.Node.ActiveInHierarchy
            || (GetBuildingNameTag.Count == 0 && !ViewDailyOnlineLogic.onlineRewardProgress.Exists()))
        {
            sides.Clear();
            return;
        }
        sides.Find(hud);
        AddRingButtons();
    }

    /// <summary>
    /// The buttons of an open ring, with their captions: the ring keeps its building's name on, and where it steps up from the
    /// foot of the screen, or the zoom lowers the name, a button would cut it.
    /// </summary>
    private void AddRingButtons()
    {
        if (ViewModulesLogic.instance.Live() is not { } ring)
            return;
        foreach (var button in ring.modulesButtons)
        {
            if (button.Exists() && button.Node.ActiveInHierarchy)
            {
                sides.Buttons.Add(
                    GraphicRaycast.ScreenRect(button.Node, null).Union(GraphicRaycast.ScreenRect(button.label.Node, null)));
            }
        }
    }

    /// <summary>
    /// The countdowns and the level badges over the buildings stay on while a ring is open, and its buttons with their captions
    /// lie over the city: a caption across a neighbour's training hid its time, and the time the caption; another lay across a
    /// neighbour's level. Such a countdown or badge fades while a button of the ring covers it, and shows again as the ring
    /// moves clear or closes; the names' own fading takes the badges over from there. A countdown fades as well while a button
    /// down the sides, its caption or a plate of the head covers it, as the names do, or its time would peek out beside them.
    /// </summary>
    private void FadeCountdownsUnderRing()
    {
        var ring = ViewModulesLogic.instance.Live();
        ringButtons.Clear();
        if (ring is not null && !IsHidden(ring.Node))
        {
            foreach (var button in ring.modulesButtons)
            {
                if (button.Exists() && button.Node.ActiveInHierarchy)
                {
                    ringButtons.Add(
                        GraphicRaycast.ScreenRect(button.Node, null).Union(GraphicRaycast.ScreenRect(button.label.Node, null)));
                }
            }
        }

        countdownCovers.Clear();
        countdownCovers.AddRange(ringButtons);
        countdownCovers.AddRange(sides.Buttons);
        countdownCovers.AddRange(sides.Captions);

        fadedCountdowns.RemoveWhere(bar => !bar.Exists());
        if (countdownCovers.Count == 0)
        {
            foreach (var bar in fadedCountdowns)
                bar.GetOrAddComponent<CanvasGroup>().Alpha = 1;
            fadedCountdowns.Clear();
            return;
        }

        foreach (var building in BuildingMgr.Instance.Buildings)
        {
            if (building.transform.Live()?.Find(TimerManager.BarParentName) is not { } bars)
                continue;
            foreach (var bar in bars.Children)
                FadeUnder(countdownCovers, bar, bar);
        }

        foreach (var building in BuildingMgr.Instance.Buildings)
        {
            if (building.transform.Live() is { } target && BadgeOf(target) is { } badge && badge.FindDescendant(LevelPlate) is { } level)
                FadeUnder(ringButtons, badge, level);
        }
    }

    /// <summary>Fades <paramref name="part"/> while one of <paramref name="covers"/> covers <paramref name="drawn"/>, and shows it again after.</summary>
    private void FadeUnder(List<Rect> covers, Node part, Node drawn)
    {
        var covered = drawn.ActiveInHierarchy && SideButtons.AnyOverlaps(covers, GraphicRaycast.ScreenRect(drawn, null));
        if (covered && fadedCountdowns.Add(part))
            part.GetOrAddComponent<CanvasGroup>().Alpha = 0;
        else if (!covered && fadedCountdowns.Remove(part))
            part.GetOrAddComponent<CanvasGroup>().Alpha = 1;
    }

    /// <summary>Names the mech on guard and counts what waits in the hangar; returns the count's badge.</summary>
    private static Node ShowMechs(Node tag, Label name)
    {
        var mechs = RobotController.GetInstance();
        name.Text = mechs.GuarRobot?.FullName ?? RobotController.super_mech.ToI18NString();
        var waiting = mechs.RedPointNum + mechs.RedPointGuard + mechs.RedPointPart;
        var badge = tag.FindDescendant("redPoint")!;
        badge.SetActive(waiting > 0);
        badge.GetComponentInChildren<Label>(includeInactive: true)!.Text = $"{waiting}";
        return badge;
    }

    private void SetNameActive(long dataBaseId, bool active) =>
        Array.ForEach(GetBuildingNameTag[dataBaseId], part => part.Live()?.SetActive(active));

    private void RemoveName(long dataBaseId)
    {
        counts.Remove(dataBaseId);
        if (GetBuildingNameTag.Remove(dataBaseId, out var parts))
            Array.ForEach(parts, part => part.Live()?.Destroy());
    }
}
