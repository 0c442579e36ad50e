namespace Vorlund.Engine;

/// <summary>A control that is on or off. Its listeners hear of every change, also of one made by code.</summary>
public class Toggle : Control, IPointerClickHandler
{
    private bool isOn;

    public Listeners<bool> OnValueChanged { get; } = new();

    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    /// <summary>Visible only while the toggle is on.</summary>
    public Graphic? Checkmark { get; set; }

    /// <summary>Active only while the toggle is on.</summary>
    public Node? WhenOn { get; set; }

    /// <summary>Active only while the toggle is off.</summary>
    public Node? WhenOff { get; set; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Leave(this);
            field = value;
            if (IsActiveAndEnabled)
                field?.Join(this);
        }
    }

    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Group?.Join(this);
        ShowValue();
    }

    protected override void OnDisable()
    {
        Group?.Leave(this);
        base.OnDisable();
    }

    private void Set(bool value, bool notify)
    {
        var group = IsActiveAndEnabled ? Group.Live() : null;
        if (value == isOn || (!value && group is not null && !group.MaySwitchOff(this)))
            return;

        isOn = value;
        if (value)
            group?.SwitchOffAllBut(this, notify);
        ShowValue();
        if (notify)
            OnValueChanged.Invoke(isOn);
    }

    private void ShowValue()
    {
        Checkmark?.Opacity = isOn ? 1 : 0;
        WhenOn.Live()?.Active = isOn;
        WhenOff.Live()?.Active = !isOn;
    }
}
