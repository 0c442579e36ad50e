namespace Vorlund.Pilot;

/// <summary>Chooses what a curious and impatient player does next. Controls that were seldom tapped come first.</summary>
internal sealed class RandomPlayer(GamePilot pilot, Random dice)
{
    private const int ControlsCompared = 4;
    private const double HasteChance = 0.2;
    private const double FrameSeconds = 0.025;

    /// <summary>How often only the top dialog is looked at, and not what shows around it.</summary>
    private const double FocusChance = 0.7;

    /// <summary>A menu opens only when the map has moved to what was tapped.</summary>
    private const double MenuSeconds = 0.5;

    private static readonly string[] Texts =
    [
        "0", "1", "7", "413", "600", "1199", "-1", "99999999999999999999", "1.5", " ", "Harbour", "a@b.example",
        "<color=red>{0}%s", "a,b:c|d'(", "雪の砦 🙂", new('W', 300),
    ];

    private static readonly Key[] Keys = [Key.Enter, Key.Tab, Key.Space, Key.Backspace, Key.Delete, Key.Left, Key.End, Key.Up];

    /// <summary>What a field does with keys: moving and selecting, the clipboard, and deleting by words.</summary>
    private static readonly (Key Key, KeyModifiers Modifiers)[] FieldKeys =
    [
        (Key.Left, KeyModifiers.Shift), (Key.Right, KeyModifiers.Shift), (Key.Home, KeyModifiers.Shift), (Key.End, KeyModifiers.None),
        (Key.Up, KeyModifiers.None), (Key.Down, KeyModifiers.Shift), (Key.Backspace, KeyModifiers.Control),
        (Key.Delete, KeyModifiers.Control), (Key.A, KeyModifiers.Control), (Key.C, KeyModifiers.Control),
        (Key.X, KeyModifiers.Control), (Key.V, KeyModifiers.Control), (Key.Enter, KeyModifiers.None), (Key.Escape, KeyModifiers.None),
    ];

    /// <summary>Held long enough for what repeats while held, a tip that shows while held, or a hold that drags.</summary>
    private static readonly double[] HoldSeconds = [0.4, 0.8, 1.5, 3, 6];

    private static readonly int[] Waits = [1, 1, 2, 3, 40, 120, 600, 3600, 30_000];

    private readonly Dictionary<string, int> taps = [];

    public Move Choose() => (IsTyping() ? Edit() : null) ?? dice.Next(100) switch
    {
        < 50 => TapMap() ?? TapControl(),
        < 80 => TapControl(),
        < 83 => HoldControl(),
        < 84 => Pinch(),
        < 85 => null,
        < 88 => Drag(),
        < 91 => DragList() ?? Drag(),
        < 93 => Wheel(),
        < 96 => Press(Key.Escape),
        < 97 => Press(Pick(Keys)),
        _ => dice.Next(12) == 0 ? new Move("lose the connection", pilot.Reconnect) : Wait(),
    } ?? Tap("anything", AnyPoint());

    private static bool IsTyping() => EventSystem.Current?.Selected?.GetComponent<TextField>() is { IsFocused: true };

    private static string Place(Vector2 point) => $"{point.X - Screen.Center.X:0} {point.Y - Screen.Center.Y:0}";

    private T Pick<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    private Vector2 AnyPoint() => Screen.Size * new Vector2(dice.NextSingle(), dice.NextSingle());

    private Move? TapControl()
    {
        var scope = dice.NextDouble() < FocusChance ? TopDialog()?.Node : null;
        var reachable = TapTargets.Shuffled(scope, dice).Take(ControlsCompared).ToList();
        if (reachable.Count == 0)
        {
            return null;
        }

        var (name, point) = reachable.MinBy(control => taps.GetValueOrDefault(control.Name));
        taps[name] = taps.GetValueOrDefault(name) + 1;
        return Tap(name, point);
    }

    /// <summary>
    /// The top dialog that takes taps. A tip that lets them through to what lies below, as most that close by themselves do,
    /// holds a player's eye no more than a second; looking only at it, the player tapped at random while it showed.
    /// </summary>
    private static Dialog? TopDialog() => AUIManager.GetTopDialog(
        [.. AUIManager.GetOpenedActivedDialog().Where(dialog => dialog.Node.GetComponent<CanvasGroup>() is { BlocksRaycasts: false })
            .Select(dialog => dialog.dialogName)]);

    /// <summary>Null while a dialog covers the map.</summary>
    private Move? TapMap() => TopDialog()?.dialogName != DialogNames.HUD ? null
        : ASceneManager.isInWorld ? TapWorldObject()
        : TapBuilding();

    /// <summary>
    /// Scrolls the city to a building and taps it. A lesson's mask holds the city still, as its scroll view then takes no drag:
    /// the player taps a building where it stands on the screen, and the mask's hole stays over what the lesson points at.
    /// </summary>
    private Move? TapBuilding()
    {
        if (CityMapManager.cityMap.Live()?.GetComponentsInChildren<ButtonBuilding>() is not { Count: > 0 } buildings
            || CityMapManager.myScrollRect is not { Enabled: true } map || Tweens.IsTweening(map.Content))
        {
            return null;
        }

        var isHeld = GuideMask.instance.Exists();
        if (isHeld)
            buildings = [.. buildings.Where(building => Screen.Rect.Contains(Elements.ScreenRect(building.Node).Center))];
        if (buildings.Count == 0)
            return null;

        var building = Pick(buildings);
        var kind = BuildingMgr.Instance.GetBuildingByDBID(building.DBID)?.buildingID;
        return new Move(isHeld ? $"tap {kind} where it stands" : $"scroll to {kind} and tap it", () =>
        {
            if (!isHeld)
                pilot.ScrollCityTo(building.Node);
            Input.Feed.Click(building.Exists() ? Elements.ScreenRect(building.Node).Center : Screen.Center);
            Finish(MenuSeconds);
        });
    }

    private Move? TapWorldObject()
    {
        var inView = AWorldMapLogic.Instance.tileInfoDic.Keys.Order().Select(MapTool.GetKey)
            .Select(tile => (Tile: tile, Point: GamePilot.ScreenPointOf((int)tile.X, (int)tile.Y)))
            .Where(place => Screen.Rect.Contains(place.Point))
            .ToList();
        if (inView.Count == 0)
        {
            return null;
        }

        var (tile, point) = Pick(inView);
        return Tap($"the tile {tile.X}:{tile.Y}", point, MenuSeconds);
    }

    private Move Tap(string what, Vector2 point, double pause = 0)
    {
        var times = dice.Next(12) == 0 ? 2 : 1;
        return new Move($"{(times == 1 ? "tap" : "double-tap")} {what} at {Place(point)}", () =>
        {
            for (var tap = 0; tap < times; tap++)
            {
                Input.Feed.Click(point);
            }

            Finish(pause);
        });
    }

    /// <summary>Lets go while still moving, so that lists and maps are flung.</summary>
    private Move Drag() => Drag(AnyPoint(), AnyPoint(), "");

    /// <summary>
    /// A finger laid on a list of the top dialog and pushed along it, to bring up rows beyond its ends: a drag from anywhere to
    /// anywhere seldom began on a list, and moved it across as often as along, so the rows of long lists stayed out of reach.
    /// </summary>
    private Move? DragList()
    {
        var lists = TopDialog()?.Node.GetComponentsInChildren<ScrollView>()
            .Select(list => (List: list, Rect: Elements.ScreenRect(list.Viewport).Intersect(Screen.Rect)))
            .Where(shown => shown.List.Enabled && !shown.Rect.IsEmpty && (shown.List.Vertical || shown.List.Horizontal))
            .ToList();
        if (lists is not { Count: > 0 })
        {
            return null;
        }

        var (list, rect) = Pick(lists);
        var from = rect.Min + (rect.Size * new Vector2(Inner(), Inner()));
        var along = list.Vertical && (!list.Horizontal || dice.Next(2) == 0) ? Vector2.UnitY : Vector2.UnitX;
        var push = (dice.Next(2) == 0 ? 1 : -1) * float.Lerp(0.3f, 0.9f, dice.NextSingle()) * Vector2.Dot(rect.Size, along);
        return Drag(from, Vector2.Clamp(from + (along * push), Vector2.Zero, Screen.Size), $" along {list.Node.Name}");
    }

    private float Inner() => float.Lerp(0.2f, 0.8f, dice.NextSingle());

    private Move Drag(Vector2 from, Vector2 to, string along)
    {
        var frames = dice.Next(2, 12);
        return new Move($"drag{along} {Place(from)} {Place(to)} in {frames} frames",
            () => PressAlong(from, frames, frame => Vector2.Lerp(from, to, (float)frame / frames)));
    }

    /// <summary>Presses where it starts, moves the pointer in each of the frames to where the frame's number puts it, and lets go.</summary>
    private void PressAlong(Vector2 from, int frames, Func<int, Vector2> at)
    {
        Input.Feed.MoveMouse(from);
        Input.Feed.PressMouse();
        try
        {
            for (var frame = 1; frame <= frames; frame++)
            {
                pilot.Run(FrameSeconds);
                Input.Feed.MoveMouse(at(frame));
            }
        }
        finally
        {
            Input.Feed.ReleaseMouse();
        }

        Finish();
    }

    /// <summary>Keeps a finger on a control, now and then moving it away, as one holds to repeat, to see a tip or to drag.</summary>
    private Move? HoldControl()
    {
        var scope = dice.NextDouble() < FocusChance ? TopDialog()?.Node : null;
        if (TapTargets.Shuffled(scope, dice).FirstOrDefault() is not ({ } name, var point))
        {
            return null;
        }

        var (seconds, to) = (Pick(HoldSeconds), dice.Next(3) == 0 ? AnyPoint() : point);
        var frames = (int)Math.Round(seconds / FrameSeconds);
        return new Move($"hold {name} at {Place(point)} for {seconds} s to {Place(to)}",
            () => PressAlong(point, frames, frame => Vector2.Lerp(point, to, Math.Min(1f, 2f * frame / frames))));
    }

    /// <summary>Two fingers that spread apart or close in, as on a touch screen, to zoom a map.</summary>
    private Move Pinch()
    {
        var (center, from, to, frames) = (AnyPoint(), Spread(), Spread(), dice.Next(4, 16));
        var angle = dice.NextSingle() * MathF.Tau;
        var axis = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        Vector2 Finger(float spread) => Vector2.Clamp(center + (axis * spread), Vector2.Zero, Screen.Size);
        return new Move($"pinch {Place(center)} from {from:0} to {to:0} in {frames} frames", () =>
        {
            Input.Feed.MoveMouse(Finger(from));
            Input.Feed.PressMouse();
            Input.Feed.SetSecondFinger(Finger(-from));
            try
            {
                for (var frame = 1; frame <= frames; frame++)
                {
                    pilot.Run(FrameSeconds);
                    var spread = float.Lerp(from, to, (float)frame / frames);
                    Input.Feed.MoveMouse(Finger(spread));
                    Input.Feed.SetSecondFinger(Finger(-spread));
                }
            }
            finally
            {
                Input.Feed.SetSecondFinger(null);
                Input.Feed.ReleaseMouse();
            }

            Finish();
        });
    }

    /// <summary>Half the distance between two fingers.</summary>
    private float Spread() => float.Lerp(40, 450, dice.NextSingle());

    private Move Wheel()
    {
        var (point, notches) = (AnyPoint(), dice.Next(-8, 9));
        return new Move($"wheel {notches} {Place(point)}", () =>
        {
            Input.Feed.MoveMouse(point);
            Input.Feed.TurnWheel(new Vector2(0, notches));
            Finish();
        });
    }

    private Move Type()
    {
        var text = Pick(Texts);
        return new Move($"type \"{text[..Math.Min(text.Length, 30)]}\"", () =>
        {
            Input.Feed.HitKey(Key.A, KeyModifiers.Control);
            Input.Feed.Type(text);
            Finish();
        });
    }

    /// <summary>In a field with the keyboard: mostly typing, else its editing keys, or a word half composed.</summary>
    private Move? Edit() => dice.Next(12) switch
    {
        < 5 => Type(),
        < 7 => Press(Pick(FieldKeys)),
        7 => Compose(),
        _ => null,
    };

    private Move Compose()
    {
        var text = Pick(Texts);
        return new Move($"compose \"{text[..Math.Min(text.Length, 30)]}\"", () =>
        {
            Input.Feed.Compose(text);
            Finish();
        });
    }

    private Move Press((Key Key, KeyModifiers Modifiers) stroke) => new($"press {stroke.Modifiers}+{stroke.Key}", () =>
    {
        Input.Feed.HitKey(stroke.Key, stroke.Modifiers);
        Finish();
    });

    private Move Press(Key key) => new($"press {key}", () =>
    {
        Input.Feed.HitKey(key);
        Finish();
    });

    private Move Wait()
    {
        var seconds = Pick(Waits);
        return new Move($"advance {seconds}", () => pilot.Advance(seconds));
    }

    /// <summary>Now and then the next move comes while dialogs still slide.</summary>
    private void Finish(double pause = 0)
    {
        pilot.WaitUntil(() => Input.Feed.IsIdle, "the input to be taken");
        if (dice.NextDouble() >= HasteChance)
        {
            pilot.Advance(pause);
        }
    }

    internal sealed record Move(string Description, Action Make);
}
