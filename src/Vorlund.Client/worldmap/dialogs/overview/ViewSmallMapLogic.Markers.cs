namespace Vorlund.Client.World;

public sealed partial class ViewSmallMapLogic
{
    // The children of the template "smallMapTag", of which a marker shows one.
    private const int GreatCityLook = 0, OwnFortressLook = 16, OwnCityLook = 17, ComradeLook = 18;
    private const int HostileTownLook = 5, FreeTownLook = 10, AlliedTownLook = 15;
    private const int HostilePassLook = 21, AlliedPassLook = 22, FreePassLook = 23;

    /// <summary>The node of a site's marker that holds its picture, which may stand aside from the marker at the tile.</summary>
    private const string SiteLook = "look";

    public Node npccityPanel = null!;
    public Node guankaPanel = null!;
    public Node crystalPanel = null!;
    public Node goldPanel = null!;
    public Node relicPanel = null!;

    private readonly List<Node> markers = [];
    private Node? ownCity;
    private Routine? drawing;

    private static int? LookOf(LittleUnionCity city)
    {
        var (town, pass) = city.littleTileOwner switch
        {
            LittleTileOwner.OtherAlliance => (HostileTownLook, HostilePassLook),
            LittleTileOwner.Nobody => (FreeTownLook, FreePassLook),
            _ => (AlliedTownLook, AlliedPassLook),
        };
        return city.littleTileType == LittleTileType.Checkpoint ? pass : city.littleTileLevel switch
        {
            3 or 6 => GreatCityLook,
            >= 1 and <= 5 and var level => town - (level - 1),
            _ => null,
        };
    }

    private static void ShowLook(SmallMapTag marker, int? look)
    {
        if (look is { } index)
            marker.Node.Children[index].SetActive(true);
    }

    private static void SetOccupiedCity(Node marker, LittleUnionCity city)
    {
        marker.FindDescendant("buildingNameTag")!.SetActive(true);
        AGameTools.SetImageSprite(marker.FindDescendant("guildflag")!.Require<Image>(), city.unionFlagIcon);
        Write(marker, "allianceName", $"[{city.unionShortName}]");
        Write(marker, "unionname", city.unionName);
        Write(marker, "playername", city.unionLeaderName);
    }

    private static void SetUnoccupiedCity(Node marker, LittleUnionCity city) => Write(marker, "cityname", city.Name);

    private static void Write(Node marker, string name, string text)
    {
        var label = marker.FindDescendant(name)!;
        label.SetActive(true);
        label.Require<Label>().Text = text;
    }

    private void OnLittleMapChangedHandler()
    {
        StopRoutine(drawing);
        markers.ForEach(marker => marker.Destroy());
        markers.Clear();
        drawing = StartRoutine(ShowLittleBuilding());
        littleManorTiled.OnLittleManorTiledChange();
    }

    /// <summary>Draws one list in each frame, so that a crowded world does not stall the screen.</summary>
    private IEnumerator<object?> ShowLittleBuilding()
    {
        Action[] steps =
        [
            () => myCityList.ForEach(ShowLittleBuilding),
            () => myFortressList.ForEach(ShowLittleBuilding),
            () => myCityMoveList.ForEach(ShowLittleBuilding),
            () => comradeCityList.ForEach(ShowLittleBuilding),
            () => comradeFortressList.ForEach(ShowLittleBuilding),
            () => unionCityList.ForEach(city => ShowLittleUnionCity(city, npccityPanel)),
            () => guankaList.ForEach(city => ShowLittleUnionCity(city, guankaPanel)),
            () => worldCrystalList.ForEach(ShowLittleWorldCrystal),
            () => worldGoldList.ForEach(ShowLittleWorldGold),
            () => worldRelicList.ForEach(ShowLittleWorldRelic),
        ];
        InitArrowPostition();
        foreach (var step in steps)
        {
            step();
            yield return null;
        }

        // The alliance's marks are tiles of the own kingdom, so another server's overview shows none of them.
        if (ANetModulesDataAtlas.userInfo.unionId != 0 && ANetModulesDataAtlas.currentServerId == 0)
            ANetModulesDataAtlas.marks.ForEach(ShowAllianceTag);

        // Allies crowd around the own city, which must stay in sight.
        ownCity = markers.Find(marker => marker.GetComponent<SmallMapTag>()?.littleTile is
        { littleTileOwner: LittleTileOwner.Self, littleTileType: LittleTileType.City });
        ownCity?.BringToFront();
        yield return null;
        KeepSitesApart();
        KeepComradesOffSites();
        HideCrowdedNames();
        KeepLabelsClearOfOwnCity();
        KeepMineLevelsInSight();
    }

    /// <summary>
    /// A gold mine's level stands below its picture, or at the nearest place beside it that the relics, drawn over the mines,
    /// leave clear and that the cities and marks, drawn over both, and the frame of what the camera sees, drawn over all,
    /// cover least, so that no relic beside a mine hides its level, nor the frame about the own city runs through it.
    /// </summary>
    private void KeepMineLevelsInSight()
    {
        const float gap = 4;
        var (relics, others) = (Looks(relicPanel), Looks(mapContent));
        Rect? frame = click.Live() is { ActiveInHierarchy: true } shown ? shown.WorldRect : null;
        foreach (var mine in goldPanel.Children.Select(marker => marker.GetComponent<SmallMapTag>()))
        {
            if (mine?.levelText is not { } level || mine.crystalIcon is not { } picture)
                continue;
            var scale = level.Node.WorldRect.Height / Math.Max(1, level.Node.Rect.Height);
            var words = new Vector2(level.PreferredWidth, level.Node.Rect.Height);
            var (half, below) = (picture.Node.Rect.Size / 2 + words / 2 + new Vector2(gap), level.Node.LocalPosition.Y);
            // Below or above the picture, straight or a little to a side, nearest first; then beside it.
            var sides = (from y in new[] { below, half.Y }
                         from eighths in new[] { 0, -1, 1, -2, 2, -3, 3, -4, 4 }
                         select new Vector2(eighths * words.X / 8, y)).Append(new(half.X, 0)).Append(new(-half.X, 0));
            var centre = picture.Node.WorldRect.Center;
            var best = sides.MinBy(side =>
            {
                var shown = Rect.FromCenter(centre + side * scale, words * scale);
                return (Covered(shown, relics) > 0, Covered(shown, others) + Crossed(shown, frame));
            });
            level.Node.LocalPosition = new Vector3(best, 0);
        }

        // The markers' looks are round: a pin, a dot or a badge.
        List<(Vector2 Centre, float Radius)> Looks(Node layer) =>
        [
            .. markers.Where(marker => marker.Exists() && marker.Parent == layer).SelectMany(marker => marker.Children)
                .Where(look => look.ActiveInHierarchy).Select(look => look.WorldRect)
                .Select(rect => (rect.Center, Math.Min(rect.Width, rect.Height) / 2)),
        ];

        // How deep the looks reach into the words.
        static float Covered(Rect shown, List<(Vector2 Centre, float Radius)> over) =>
            over.Sum(look => Math.Max(0, look.Radius - Vector2.Distance(look.Centre, Vector2.Clamp(look.Centre, shown.Min, shown.Max))));

        // How far the frame reaches into the words: the lesser of the overlap's width and height.
        static float Crossed(Rect shown, Rect? frame)
        {
            if (frame is not { } outline)
                return 0;
            var (low, high) = (Vector2.Max(shown.Min, outline.Min), Vector2.Min(shown.Max, outline.Max));
            return Math.Max(0, Math.Min(high.X - low.X, high.Y - low.Y));
        }
    }

    /// <summary>
    /// Sites a few tiles apart, as a relic beside a gold mine about the homeland, drew their pictures over each other: the looks
    /// of sites in sight that would touch move apart, each by half of what they lack, until all stand clear or the passes run
    /// out. The markers stay at their tiles, and a tap on a look flies to its own site.
    /// </summary>
    private void KeepSitesApart()
    {
        const float gap = 2;
        const int passes = 4;
        var sites = new[] { crystalPanel, goldPanel, relicPanel }.Where(panel => panel.ActiveInHierarchy)
            .SelectMany(panel => panel.Children).Select(site => site.FindDescendant(SiteLook)).OfType<Node>().ToList();
        sites.ForEach(look => look.LocalPosition = Vector3.Zero);
        var discs = sites.Select(look => (Centre: look.WorldRect.Center, Radius: Math.Min(look.WorldRect.Width, look.WorldRect.Height) / 2))
            .ToArray();
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < discs.Length; i++)
            {
                for (var j = i + 1; j < discs.Length; j++)
                {
                    var scale = sites[i].WorldRect.Width / Math.Max(1, sites[i].Rect.Width);
                    var apart = discs[j].Centre - discs[i].Centre;
                    var lack = discs[i].Radius + discs[j].Radius + gap * scale - apart.Length();
                    if (lack <= 0)
                        continue;
                    var heading = apart.Length() > 0.01f ? Vector2.Normalize(apart) : Vector2.UnitX;
                    discs[i].Centre -= heading * lack / 2;
                    discs[j].Centre += heading * lack / 2;
                }
            }
        }

        for (var i = 0; i < sites.Count; i++)
        {
            var scale = sites[i].WorldRect.Width / Math.Max(1, sites[i].Rect.Width);
            sites[i].LocalPosition = new Vector3((discs[i].Centre - sites[i].WorldRect.Center) / scale, 0);
        }
    }

    /// <summary>
    /// A member's dot stands at its tile, but where that lies on the picture of a gold mine, a crystal or a relic of a layer in
    /// sight, the dot moves out to the picture's rim, so that both show: a tile of the overview is a few units wide, and the
    /// members' cities within a few tiles of a mine covered its picture. The marker stays at its tile, and a tap on the dot
    /// flies there.
    /// </summary>
    private void KeepComradesOffSites()
    {
        const float gap = 2;
        const int passes = 3;
        List<(Vector2 Centre, float Radius)> sites =
        [
            .. new[] { crystalPanel, goldPanel, relicPanel }.Where(panel => panel.ActiveInHierarchy)
                .SelectMany(panel => panel.Children).Select(site => site.GetComponent<SmallMapTag>()?.crystalIcon)
                .OfType<Image>().Select(picture => picture.Node.WorldRect)
                .Select(rect => (rect.Center, Math.Min(rect.Width, rect.Height) / 2)),
        ];
        foreach (var marker in markers.Where(marker => marker.Exists() && marker.Children.Count > ComradeLook))
        {
            var dot = marker.Children[ComradeLook];
            if (!dot.Active)
                continue;
            dot.LocalPosition = Vector3.Zero;
            var scale = dot.WorldRect.Width / Math.Max(1, dot.Rect.Width);
            var (home, centre, radius) = (marker.WorldRect.Center, dot.WorldRect.Center, dot.WorldRect.Width / 2);
            for (var pass = 0; pass < passes; pass++)
            {
                foreach (var (site, reach) in sites)
                {
                    var clear = reach + radius + gap * scale;
                    var away = centre - site;
                    if (away.Length() >= clear)
                        continue;
                    var heading = away.Length() > 0.01f ? Vector2.Normalize(away) : Vector2.UnitY;
                    centre = site + heading * clear;
                }
            }
            dot.LocalPosition = new Vector3((centre - home) / scale, 0);
        }
    }

    /// <summary>
    /// The territory's labels that the own city's pin would cover stand beside it; run again as the layer is switched on, for
    /// hidden labels have no size to measure.
    /// </summary>
    private void KeepLabelsClearOfOwnCity()
    {
        if (ownCity.Live() is not { } city)
            return;
        List<Rect> others =
        [
            .. Node.GetComponentsInChildren<SmallMapTag>().Where(marker => marker.Node != city)
                .SelectMany(marker => marker.Node.Children).Where(look => look.ActiveInHierarchy).Select(look => look.WorldRect),
        ];
        littleManorTiled.MoveLabelsClearOf(city.Children[OwnCityLook].WorldRect, others);
    }

    /// <summary>Of the names of places so near that they would print over each other, the first drawn stays.</summary>
    private void HideCrowdedNames()
    {
        List<Rect> taken = [];
        foreach (var name in markers.SelectMany(marker => marker.Children).Where(IsName).Where(name => name.ActiveInHierarchy))
        {
            var rect = name.WorldRect;
            if (taken.Exists(rect.Overlaps))
                name.SetActive(false);
            else
                taken.Add(rect);
        }

        static bool IsName(Node child) => child.Name is "cityname" or "buildingNameTag";
    }

    private void ShowLittleBuilding(LittleTile place) => ShowLook(Mark("smallMapTag", mapContent, place), place.littleTileOwner switch
    {
        LittleTileOwner.Comrade => ComradeLook,
        LittleTileOwner.Self => place.littleTileType == LittleTileType.City ? OwnCityLook : OwnFortressLook,
        _ => null,
    });

    private void ShowLittleUnionCity(LittleUnionCity city, Node panel)
    {
        var marker = Mark("smallMapTag", panel, city);
        ShowLook(marker, LookOf(city));
        if (city.littleTileOwner == LittleTileOwner.Nobody)
            SetUnoccupiedCity(marker.Node, city);
        else
            SetOccupiedCity(marker.Node, city);
    }

    private void ShowLittleWorldCrystal(LittleWorldCrystal site) =>
        Mark("smallMapTag_crystal", crystalPanel, site).SetWorldCrystal(site.unionId);

    private void ShowLittleWorldGold(LittleWorldGold mine) => Mark("smallMapTag_gold", goldPanel, mine).SetWorldGold(mine);

    private void ShowLittleWorldRelic(LittleWorldRelic site) =>
        Mark("smallMapTag_relic", relicPanel, site).SetWorldRelic(site.unionId);

    private void InitArrowPostition()
    {
        click.BringToFront();
        click.SetActive(true);
    }

    private void ShowAllianceTag(UnionMark mark)
    {
        var tile = MapTool.Position2Coordinate(mark.pos);
        Mark("allianceTagFlag", mapContent, tile).GetOrAddComponent<SmallAllianceTag>().coordinate = tile;
    }

    private SmallMapTag Mark(string template, Node parent, LittleTile place)
    {
        var marker = Mark(template, parent, place.Tile).GetOrAddComponent<SmallMapTag>();
        marker.littleTile = place;
        return marker;
    }

    private Node Mark(string template, Node parent, Vector2 tile)
    {
        markers.Add(Place(template, parent, Project(MapTool.Tile2World(tile))));
        return markers[^1];
    }
}
