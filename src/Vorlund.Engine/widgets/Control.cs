namespace Vorlund.Engine;

/// <summary>A widget that the player operates. It lights up under the pointer and darkens while pressed.</summary>
public abstract class Control : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool isHovered;
    private bool isPressed;
    private Vector3? restingScale;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    /// <summary>The graphic that shows the state; the node's own when none is set.</summary>
    public Graphic? TargetGraphic { get => field ?? Node?.GetComponent<Graphic>(); set; }

    /// <summary>When false it never changes its look, as for a backdrop that closes a dialog.</summary>
    public bool Feedback { get; set; } = true;

    public Color HoverTint { get; set; } = new(1.12f, 1.12f, 1.12f, 1);

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1);

    public Color DisabledTint { get; set; } = new(0.7f, 0.7f, 0.7f, 0.6f);

    /// <summary>What the node's scale is multiplied by while it is pressed.</summary>
    public float PressedScale { get; set; } = 1;

    /// <summary>Whether it responds now: it is enabled and interactable, and no canvas group forbids it.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Node);

    public virtual void OnPointerEnter(PointerEvent pointer) => SetState(hovered: true, isPressed);

    public virtual void OnPointerExit(PointerEvent pointer) => SetState(hovered: false, isPressed);

    public virtual void OnPointerDown(PointerEvent pointer) => SetState(isHovered, pressed: true);

    public virtual void OnPointerUp(PointerEvent pointer) => SetState(isHovered, pressed: false);

    protected override void OnEnable() => ShowState();

    protected override void OnDisable() => SetState(hovered: false, pressed: false);

    private void SetState(bool hovered, bool pressed)
    {
        isHovered = hovered;
        isPressed = pressed;
        ShowState();
    }

    private void ShowState()
    {
        if (!Feedback || Node is null)
            return;

        var responds = IsInteractable;
        TargetGraphic?.Tint = !Interactable && IsActiveAndEnabled ? DisabledTint
            : responds && isPressed ? PressedTint
            : responds && isHovered ? HoverTint
            : Color.White;
        ShowScale(responds && isPressed && PressedScale != 1);
    }

    private void ShowScale(bool shrunk)
    {
        if (shrunk && restingScale is null)
        {
            restingScale = Node.LocalScale;
            Node.LocalScale *= PressedScale;
        }
        else if (!shrunk && restingScale is { } scale)
        {
            // A scale that something else has set meanwhile stays.
            if (Node.LocalScale == scale * PressedScale)
                Node.LocalScale = scale;
            restingScale = null;
        }
    }
}
