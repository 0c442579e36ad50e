namespace Vorlund.Engine;

/// <summary>
/// Turns the mouse into pointer events for the graphics under it, and keeps track of the selected node.
/// The UI takes no input while this component is disabled or its node is inactive.
/// </summary>
public sealed class EventSystem : Component
{
    private const float DoubleClickSeconds = 0.4f;

    private readonly PointerEvent pointer = new();

    /// <summary>The topmost graphic under the pointer when it was last hit-tested.</summary>
    private GraphicHit? top;

    private Node[] entered = [];
    private Node? clickTarget;
    private double lastPressTime = double.NegativeInfinity;

    /// <summary>
    /// What lay under the pointer, covered or not, when the first click of a double click went down, topmost first. Input
    /// may go off between the clicks, as while a request is answered, and what was there may go meanwhile: it is held weakly.
    /// </summary>
    private readonly List<WeakReference<Node>> seenAtFirstPress = [];
    private readonly List<GraphicHit> hits = [];

    /// <summary>The event system that takes input; null while input is off.</summary>
    public static EventSystem? Current => Input.State.EventSystems.FirstOrDefault();

    /// <summary>How far the pointer must move from a press to begin a drag, in screen units.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>The node that has the keyboard.</summary>
    public Node? Selected { get => field.Live(); private set; }

    /// <summary>The node of the topmost graphic that the pointer was last seen over.</summary>
    public Node? Hovered => pointer.Hit.Live();

    public void Select(Node? node)
    {
        var previous = Selected;
        if (node == previous)
            return;
        Selected = node;
        PointerDispatch.Send<IDeselectHandler>(previous, handler => handler.OnDeselect());
        PointerDispatch.Send<ISelectHandler>(node, handler => handler.OnSelect());
    }

    /// <summary>Runs at the start of a frame, before any component's update.</summary>
    internal void Process()
    {
        ProcessPointer();
        if (Selected is { } selected)
            PointerDispatch.Send<IKeyboardHandler>(selected, static handler => handler.OnKeyboard());
    }

    private void ProcessPointer()
    {
        var moved = Input.MouseDelta != Vector2.Zero;

        // Once what the pointer was over is destroyed, what lies beneath is hovered, and the destroyed branch is let go of.
        var lostHover = pointer.Hit is { IsDestroyed: true };
        if (!moved && !lostHover && Input.TouchCount == 0 && Input.Wheel == Vector2.Zero)
            return;

        pointer.Position = Input.MousePosition;
        pointer.Delta = Input.MouseDelta;
        pointer.Wheel = Input.Wheel;
        top = GraphicRaycast.Top(pointer.Position);
        Hover(top?.Node);
        if (Input.MousePressed)
            Press();
        else if (moved)
            Drag();
        if (Input.MouseReleased)
            Release();
        if (pointer.Wheel != Vector2.Zero && !pointer.IsDragging)
            TurnWheel();
    }

    private void TurnWheel() =>
        PointerDispatch.Send<IWheelHandler>(PointerDispatch.FindHandler<IWheelHandler>(Hovered), handler => handler.OnWheel(pointer));

    protected override void OnEnable() => Input.State.EventSystems.Add(this);

    protected override void OnDisable()
    {
        Input.State.EventSystems.Remove(this);
        pointer.EligibleForClick = false;
        Release();
        Hover(null);

        // What lay under the pointer may go while input is off, as the login view goes while the game loads, and the
        // pointer need not move once input comes back: held here, it would keep the whole destroyed view in memory.
        top = null;
    }

    private void Hover(Node? hit)
    {
        if (hit == pointer.Hit)
            return;

        pointer.Hit = hit;
        var before = entered;
        var chain = new List<Node>();
        for (var node = hit; node is not null; node = node.Parent)
            chain.Add(node);
        entered = [.. chain];

        // A pointer moving within a screen leaves and enters only the few nodes below those that both lines share.
        foreach (var node in before)
        {
            if (!chain.Contains(node))
                PointerDispatch.Send<IPointerExitHandler>(node, handler => handler.OnPointerExit(pointer));
        }
        foreach (var node in chain)
        {
            if (Array.IndexOf(before, node) < 0)
                PointerDispatch.Send<IPointerEnterHandler>(node, handler => handler.OnPointerEnter(pointer));
        }
    }

    private void Press()
    {
        var hit = Hovered;
        var repeats = Clock.RealTime - lastPressTime < DoubleClickSeconds && !HasLeftPress();
        lastPressTime = Clock.RealTime;
        pointer.ClickCount = repeats ? pointer.ClickCount + 1 : 1;
        pointer.PressPosition = pointer.Position;
        pointer.PressCamera = top?.Camera;
        pointer.Delta = Vector2.Zero;
        pointer.EligibleForClick = true;
        pointer.UseDragThreshold = true;
        clickTarget = PointerDispatch.FindHandler<IPointerClickHandler>(hit);
        pointer.Pressed = PointerDispatch.FindHandler<IPointerDownHandler>(hit) ?? clickTarget;
        pointer.Dragged = PointerDispatch.FindHandler<IDragHandler>(hit);
        if (!IsSecondOfPair)
            NoteWhatIsUnderPointer();
        else if (CameOverFirstPress(clickTarget) || CameOverFirstPress(pointer.Pressed))
        {
            // A player means one thing by a double click: a ring or a menu that its first click opened over what it clicked is
            // not pressed by its second, as he has not yet seen it.
            pointer.EligibleForClick = false;
            (clickTarget, pointer.Pressed, pointer.Dragged) = (null, null, null);
            return;
        }

        Select(PointerDispatch.FindHandler<ISelectHandler>(hit));
        PointerDispatch.Send<IPointerDownHandler>(pointer.Pressed, handler => handler.OnPointerDown(pointer));
        PointerDispatch.Send<IPotentialDragHandler>(pointer.Dragged, handler => handler.OnPotentialDrag(pointer));
    }

    /// <summary>
    /// Whether this press is the second click of a double click. Quick clicks on one spot pair off, as the gestures count
    /// them: a third is the first of a new double click, and notes anew what it went down on. The count of clicks goes on,
    /// for a text field selects all at the third.
    /// </summary>
    private bool IsSecondOfPair => pointer.ClickCount % 2 == 0;

    /// <summary>Notes what lies under the pointer, covered or not, as the first click of a double click goes down.</summary>
    private void NoteWhatIsUnderPointer()
    {
        seenAtFirstPress.Clear();
        GraphicRaycast.All(pointer.Position, hits);
        foreach (var under in hits)
            seenAtFirstPress.Add(new WeakReference<Node>(under.Node));
        hits.Clear();
    }

    /// <summary>
    /// Whether a control came over what the first click went down on, which is still shown, though the city may have slid
    /// it away from the pointer: so comes a ring or a menu that the click opened over a building or a place of the map. A
    /// control within a panel that lay there, as a button that takes another's place in its bar, is no newcomer; nor is one
    /// that what the first click went down on made way for, as the button beneath a dialog that it closed.
    /// </summary>
    private bool CameOverFirstPress(Node? control)
    {
        if (control is null)
            return false;
        for (var node = control; node is not null; node = node.Parent)
        {
            if (WasSeen(node))
                return false;
        }
        if (seenAtFirstPress.Count == 0)
            return true; // the first click fell on no graphic, as on the open map, which lies there still
        return seenAtFirstPress[0].TryGetTarget(out var first) && first.Exists() && first.ActiveInHierarchy;
    }

    private bool WasSeen(Node node) => seenAtFirstPress.Exists(seen => seen.TryGetTarget(out var target) && target == node);

    private void Drag()
    {
        if (pointer.Dragged is null)
            return;
        if (!pointer.IsDragging)
        {
            if (pointer.UseDragThreshold && !HasLeftPress())
                return;
            pointer.IsDragging = true;
            PointerDispatch.Send<IBeginDragHandler>(pointer.Dragged, handler => handler.OnBeginDrag(pointer));
            if (pointer.Pressed != pointer.Dragged)
            {
                pointer.EligibleForClick = false;
                EndPress();
            }
        }
        PointerDispatch.Send<IDragHandler>(pointer.Dragged, handler => handler.OnDrag(pointer));
    }

    // Handlers may switch input off, which releases again: each step forgets its target before it calls them.
    private void Release()
    {
        var target = clickTarget;
        clickTarget = null;
        var isClick = pointer.EligibleForClick && target == PointerDispatch.FindHandler<IPointerClickHandler>(Hovered);
        EndPress();
        // A control that shrinks while pressed can draw its rim away from a finger that has not moved: what lies under the
        // finger is asked again once the press has ended and the control stands at its size again.
        if (!isClick && pointer.EligibleForClick && target is not null && !HasLeftPress())
            isClick = target == PointerDispatch.FindHandler<IPointerClickHandler>(GraphicRaycast.Top(pointer.Position)?.Node);
        if (isClick && pointer.EligibleForClick)
            PointerDispatch.Send<IPointerClickHandler>(target, handler => handler.OnPointerClick(pointer));
        pointer.EligibleForClick = false;

        var dragged = pointer.IsDragging ? pointer.Dragged : null;
        pointer.Dragged = null;
        pointer.IsDragging = false;
        PointerDispatch.Send<IEndDragHandler>(dragged, handler => handler.OnEndDrag(pointer));
    }

    private void EndPress()
    {
        var pressed = pointer.Pressed;
        pointer.Pressed = null;
        PointerDispatch.Send<IPointerUpHandler>(pressed, handler => handler.OnPointerUp(pointer));
    }

    private bool HasLeftPress() => Vector2.Distance(pointer.Position, pointer.PressPosition) >= DragThreshold;
}
