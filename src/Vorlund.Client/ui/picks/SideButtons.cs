namespace Vorlund.Client.UI;

/// <summary>
/// Where the main screen's buttons down its sides lie on the screen, those at the feet of its columns (the power dial, the task
/// bar) among them, with the plates of their captions, the opaque plates that are no buttons and the arrows to a city beyond
/// the map's view. What the city or the world map
/// shows beneath them fades while they cover it, or a word or a letter of it would show beside them.
/// </summary>
/// <remarks>In lists that are kept, for they are read in every frame.</remarks>
internal sealed class SideButtons
{
    /// <summary>How often the main screen's buttons are looked up again, since some come and go.</summary>
    private const float SearchSeconds = 1;

    /// <summary>
    /// The opaque plates that are no buttons: those of the main screen's head (the band of resources, the commander's plate and
    /// the clock), the scores under the entrance to a cross-server event, which hang below its button in the right column, and
    /// the world map's plate of coordinates with the favourites' button beside it at the foot, which stand between the columns,
    /// where a mech's level and health showed above the coordinates.
    /// </summary>
    private static readonly string[] plates =
        ["resourceBand", "commanderPlate", "clock", "entranceScores", "coordinateSearchGroup", "CollectionGroup"];

    private ViewHUDLogic? buttonsOf;
    private float foundAt;

    /// <summary>The main screen's buttons, each with the plates of its captions, which hang below it and may be wider.</summary>
    private List<(Button Button, List<Node> Captions)> hudButtons = [];
    private readonly List<Node> plateNodes = [];

    /// <summary>The side buttons and those at the feet of the columns, and the plates that are no buttons.</summary>
    public List<Rect> Buttons { get; } = [];

    /// <summary>The plates of those buttons' captions.</summary>
    public List<Rect> Captions { get; } = [];

    public void Clear()
    {
        Buttons.Clear();
        Captions.Clear();
    }

    /// <summary>Lets go of the main screen looked up last, which a return to login leaves behind.</summary>
    public void Forget()
    {
        Clear();
        (buttonsOf, hudButtons) = (null, []);
        plateNodes.Clear();
    }

    /// <summary>Finds them on the main screen as it stands.</summary>
    public void Find(ViewHUDLogic hud)
    {
        Clear();
        if (hud != buttonsOf || Clock.Time >= foundAt + SearchSeconds)
        {
            (buttonsOf, foundAt) = (hud, Clock.Time);
            hudButtons = hud.GetComponentsInChildren<Button>().ConvertAll(button => (button, CaptionsOf(button)));
            plateNodes.Clear();
            foreach (var name in plates)
            {
                if (hud.Node.FindDescendant(name) is { } plate)
                    plateNodes.Add(plate);
            }
        }

        var screen = Screen.Rect;
        foreach (var (button, captions) in hudButtons)
        {
            if (!button.Exists() || !button.Node.ActiveInHierarchy)
                continue;
            var rect = GraphicRaycast.ScreenRect(button.Node, null);
            if (rect.Left >= screen.Left + ViewHUDLogic.SideWidth && rect.Right <= screen.Right - ViewHUDLogic.SideWidth
                && rect.Bottom < screen.Top - ViewHUDLogic.HeadHeight)
                continue;
            Buttons.Add(rect);
            // A name beside a button but under its caption's plate left a word or two showing beside "Offers" or "Hire".
            foreach (var caption in captions)
            {
                if (caption.Exists() && caption.ActiveInHierarchy)
                    Captions.Add(GraphicRaycast.ScreenRect(caption, null));
            }
        }
        foreach (var plate in plateNodes)
        {
            if (plate.Exists() && plate.ActiveInHierarchy)
                Buttons.Add(GraphicRaycast.ScreenRect(plate, null));
        }
        AddArrow(hud.distanceLabel);
        AddArrow(hud.unionDistanceLabel);
    }

    /// <summary>
    /// An arrow over the map that points at the own city or the leader's, its badge and its pointer: it stands wherever its
    /// heading leaves its area, and its badge lay over a neighbour's name there.
    /// </summary>
    private void AddArrow(Node? arrow)
    {
        if (arrow.Live() is not { ActiveInHierarchy: true } shown)
            return;
        var parts = shown.Children;
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i].ActiveInHierarchy)
                Buttons.Add(GraphicRaycast.ScreenRect(parts[i], null));
        }
    }

    /// <summary>Whether a button, a caption or a plate covers some of the rectangle.</summary>
    public bool Cover(Rect drawn) => AnyOverlaps(Buttons, drawn) || AnyOverlaps(Captions, drawn);

    /// <summary>A plain loop, for it runs for every name in every frame.</summary>
    public static bool AnyOverlaps(List<Rect> rects, Rect drawn)
    {
        foreach (var rect in rects)
        {
            if (rect.Overlaps(drawn))
                return true;
        }
        return false;
    }

    private static List<Node> CaptionsOf(Button button) =>
    [
        .. button.Node.GetComponentsInChildren<Label>(includeInactive: true)
            .Select(label => label.Node.Parent)
            .OfType<Node>()
            .Where(plate => plate != button.Node && plate.GetComponent<Shape>() is not null)
            .Distinct(),
    ];
}
