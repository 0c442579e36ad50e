using System.Runtime.CompilerServices;

namespace Vorlund.Client.World;

/// <summary>
/// Fades each tag of the labels over the map (a name, a level, a countdown) while a button down the sides of the main screen,
/// its caption or a plate of its head covers some of it, as the city fades its buildings' names: a map dragged under Chapter
/// or Search left "[NWD] Fortress" and "Ancient Ruins" showing in part beside their captions. It shows again once the map
/// moves it clear.
/// </summary>
internal sealed class LabelsUnderSideButtons : Component
{
    /// <summary>
    /// Names that a place's model carries on its own canvas rather than in a label of the labels' root, as the ruins' plate:
    /// they fade as the labels' tags do, and "Ancient Ruins" stood whole under Chapter and Search.
    /// </summary>
    private static readonly List<Node> modelPlates = [];

    private readonly SideButtons sides = new();

    /// <summary>What each tag draws, found once for a tag rather than in every frame.</summary>
    private readonly ConditionalWeakTable<Node, Graphic[]> drawnBy = [];

    protected override void OnLateUpdate()
    {
        var hud = ViewHUDLogic.Instance;
        var shown = hud is not null && hud.Node.ActiveInHierarchy;
        if (shown)
            sides.Find(hud!);
        // Indexed, for a loop over the lists as read-only lists would allocate in every frame.
        var labels = Node.Children;
        for (var at = 0; at < labels.Count; at++)
        {
            var label = labels[at];
            if (!label.ActiveInHierarchy)
                continue;
            var tags = label.Children;
            for (var tagAt = 0; tagAt < tags.Count; tagAt++)
            {
                var tag = tags[tagAt];
                if (tag.ActiveInHierarchy)
                    tag.GetOrAddComponent<CanvasGroup>().Alpha = shown && IsCovered(tag, null) ? 0 : 1;
            }
        }
        modelPlates.RemoveAll(plate => !plate.Exists());
        // The models stand in the map's scene, which the map's camera draws.
        var camera = ASceneManager.Instance.MainWorldCamera.Live()?.GetComponent<Camera>();
        for (var at = 0; at < modelPlates.Count; at++)
        {
            var plate = modelPlates[at];
            if (plate.ActiveInHierarchy)
                plate.GetOrAddComponent<CanvasGroup>().Alpha = shown && camera is not null && IsCovered(plate, camera) ? 0 : 1;
        }
    }

    /// <summary>Fades a name plate of a place's model as the labels' tags fade, for as long as the plate lasts.</summary>
    public static void FadeAsALabel(Node plate)
    {
        if (!modelPlates.Contains(plate))
            modelPlates.Add(plate);
    }

    /// <summary>
    /// Hides the name plates of the places' models with the labels, as a dialog over the map hides these, and shows them with
    /// them: "Ancient Ruins" stood alone over the map while a city was being placed. The labels' next frame fades them again.
    /// </summary>
    public static void ShowModelPlates(bool shown)
    {
        modelPlates.RemoveAll(plate => !plate.Exists());
        for (var at = 0; at < modelPlates.Count; at++)
            modelPlates[at].GetOrAddComponent<CanvasGroup>().Alpha = shown ? 1 : 0;
    }

    /// <summary>
    /// The labels' root outlasts the main screen it looked at, which a return to login replaces while the map is away.
    /// </summary>
    protected override void OnDisable() => sides.Forget();

    private bool IsCovered(Node tag, Camera? camera)
    {
        foreach (var graphic in drawnBy.GetValue(tag, static tag => tag.GetComponentsInChildren<Graphic>(includeInactive: true).ToArray()))
        {
            if (graphic.Exists() && graphic.Node.ActiveInHierarchy && sides.Cover(GraphicRaycast.ScreenRect(graphic.Node, camera)))
                return true;
        }
        return false;
    }
}
