namespace Vorlund.Client.UI;

/// <summary>
/// Blocks the whole screen except a hole over the control that the player is to touch, and can put a spotlight on it.
/// </summary>
public sealed class GuideMask : Component
{
    // When the spotlight shows.
    public const int VignetteAtOnce = 0;
    public const int VignetteOnMiss = 1;
    public const int NoVignette = 2;

    private const string Folder = "Framework/Prefabs/";
    private const float HoleShare = 0.6f;
    private const float FadeSeconds = 0.3f;

    /// <summary>The spotlight picture is this many times as large as its bright middle, which lets it cover the screen.</summary>
    private const float PictureToSpot = 16;
    private const float SmallestSpot = 280;
    private const float SpotToTarget = 1.5f;

    /// <summary>How many screens wide the bands above and below the hole are.</summary>
    private const float BandReach = 3;

    public float fade = 1;
    public float intensity = 1;
    public Node top = null!;
    public Node bottom = null!;
    public Node left = null!;
    public Node right = null!;

    /// <summary>The hole.</summary>
    public Node eventArea = null!;
    public Image Vignette = null!;

    private Vector2 originSize;
    private bool isClickedOut;

    /// <summary>The sorting order of the mask's templates: a dialog drawn above it takes its taps whatever the mask holds.</summary>
    public const int SortingOrder = 8000;

    /// <summary>The mask made last, for as long as it exists.</summary>
    public static GuideMask? instance { get => field.Live(); private set; }

    private Node[] Panels => [top, bottom, left, right];

    /// <summary>
    /// Makes a mask around a target, given by its centre in the world and its size. The caller destroys the mask's node.
    /// </summary>
    public static GuideMask SetRectCenter(Vector2 center, Vector2 size, Action? clickOutAction, int vignetteState, bool isPassEvent)
    {
        var node = AUIManager.InstantiatePrefabToUICamera(Folder + (isPassEvent ? "GuideMaskPassEvent" : "GuideMask"));
        var mask = instance = node.Require<GuideMask>();
        mask.SetRectCenterInner(center, size, clickOutAction, vignetteState);
        // A field that had the keyboard before the mask came would go on taking keys beneath a mask that holds every tap:
        // a count typed into the march set-up greyed out the go under the hole, and no tap could reach the field to mend it.
        if (!isPassEvent)
            AUIManager.instance.eventSystem.Select(null);
        return mask;
    }

    public void SetRectCenterInner(Vector2 center, Vector2 size, Action? clickOutAction, int vignetteState)
    {
        originSize = size;
        PlacePanels(center, size * HoleShare);
        foreach (var click in Panels.Select(panel => panel.Require<Button>().OnClick))
        {
            click.RemoveAll();
            if (clickOutAction != null)
                click.Add(clickOutAction);
            if (vignetteState == VignetteOnMiss)
                click.Add(ShowVignette);
        }
        Vignette.Node.SetActive(false);
        isClickedOut = false;
        if (vignetteState == VignetteAtOnce)
            ShowVignette();
    }

    /// <summary>Lets the spotlight close in on the hole, once.</summary>
    public void ShowVignette()
    {
        if (isClickedOut)
            return;
        isClickedOut = true;
        var picture = Vignette.Node;
        picture.SetActive(true);
        picture.Position = eventArea.Position;
        picture.Size = Vector2.Max(originSize * SpotToTarget, new Vector2(SmallestSpot)) * PictureToSpot;
        picture.SetScale(3);
        picture.TweenScale(1, FadeSeconds).WithEase(Ease.OutBack);
        Vignette.Alpha = 0;
        Vignette.TweenAlpha(fade * intensity, FadeSeconds).WithEase(Ease.OutSine);
    }

    private void PlacePanels(Vector2 center, Vector2 hole)
    {
        var root = AUIManager.instance.uiRoot;
        var reach = (hole + root.Size) * root.LocalScale.X / 2;

        // The bands above and below reach past both sides of the screen: a rectangle leaves out its right edge, and a touch
        // on the screen's last column would otherwise go through to whatever lies behind the mask.
        var band = root.Size * new Vector2(BandReach, 1);
        Put(top, new Vector2(0, center.Y + reach.Y), band);
        Put(bottom, new Vector2(0, center.Y - reach.Y), band);
        Put(left, center with { X = center.X - reach.X }, root.Size with { Y = hole.Y });
        Put(right, center with { X = center.X + reach.X }, root.Size with { Y = hole.Y });
        Put(eventArea, center, hole);

        static void Put(Node node, Vector2 position, Vector2 size)
        {
            (node.Size, node.Position) = (size, position.WithZ());
            node.GetComponent<BoxCollider2D>()?.Size = size;
        }
    }
}
