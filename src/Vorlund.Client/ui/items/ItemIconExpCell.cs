namespace Vorlund.Client.UI;

/// <summary>An item that a tap uses once and holding uses again and again, for as long as a judge allows it.</summary>
public class ItemIconExpCell : IUListItemView, IPointerDownHandler, IPointerUpHandler
{
    // A judge's answers. Any other allows the use.
    public const int Refused = 0;
    public const int NeedsConfirmation = 1;
    public const int Allowed = 2;

    public IconItemCell itemCell = null!;

    private Func<ItemIconExpCell, int>? JudgeCall;
    private Action<string, int>? UseCall;
    private float gapTime;
    private float accumulativeTime;
    private bool canUse;
    private bool applayForUse;
    private bool isPointerDown;

    /// <summary>Keeps the click that ends a hold from using one more.</summary>
    private bool hasUsedByHolding;

    public string ietmId { get; private set; } = "";

    /// <summary>The items left.</summary>
    public int num { get; private set; }

    /// <summary>
    /// A judge that answers <see cref="NeedsConfirmation"/> asks the player, and passes the answer to
    /// <see cref="OverApply"/>.
    /// </summary>
    public void SetCell(string itemText, Func<ItemIconExpCell, int> judge, Action<string, int> use, float gapTime)
    {
        (JudgeCall, UseCall, this.gapTime) = (judge, use, gapTime);
        var fields = itemText.Split(':');
        ietmId = fields[1];
        num = int.Parse(fields[2], CultureInfo.InvariantCulture);
        itemCell.SetCell(itemText, clickUse: true, Tap);
    }

    /// <summary>
    /// Ends the wait for the player's answer: a yes uses one item and takes it off the count, a no stops the repeat. Either way
    /// the next press may repeat again.
    /// </summary>
    public void OverApply(bool confirmed)
    {
        applayForUse = false;
        if (confirmed && JudgeNum())
            UseCall?.Invoke(ietmId, 1);
        else
            CannotUsed();
    }

    public void CannotUsed() => (canUse, accumulativeTime) = (false, 0);

    /// <summary>Takes one item off the count, if there is one.</summary>
    public bool JudgeNum()
    {
        if (num <= 0)
            return false;
        num--;
        itemCell.m_Num?.Text = $"{num}";
        return true;
    }

    public override void SetData(object data, int index) { }

    public void OnPointerDown(PointerEvent pointer) => (isPointerDown, canUse, hasUsedByHolding) = (true, true, false);

    public void OnPointerUp(PointerEvent pointer) => (isPointerDown, canUse) = (false, canUse && applayForUse);

    /// <summary>The inner cell's button takes the press, so it has to pass it on.</summary>
    protected override void StartEnd()
    {
        if (itemCell.GetComponentInChildren<Button>(includeInactive: true) is { } button && button.Node != Node
            && button.GetComponent<PressRelay>() is null)
            button.Node.AddComponent<PressRelay>();
    }

    protected override void OnUpdate()
    {
        if (!isPointerDown || !canUse || applayForUse)
            return;
        accumulativeTime += Clock.DeltaTime;
        if (accumulativeTime >= gapTime && TryUse())
            hasUsedByHolding = true;
    }

    private void Tap()
    {
        if (!hasUsedByHolding)
            TryUse();
    }

    private bool TryUse()
    {
        var answer = JudgeCall?.Invoke(this) ?? Refused;
        if (answer == NeedsConfirmation)
        {
            applayForUse = true;
            return false;
        }
        if (answer == Refused || !JudgeNum())
        {
            CannotUsed();
            return false;
        }
        accumulativeTime = 0;
        UseCall?.Invoke(ietmId, 1);
        return true;
    }

    /// <summary>Finds its cell above it, so that a copy of a filled cell passes the press to its own.</summary>
    private sealed class PressRelay : Component, IPointerDownHandler, IPointerUpHandler
    {
        public void OnPointerDown(PointerEvent pointer) => GetComponentInParent<ItemIconExpCell>()?.OnPointerDown(pointer);

        public void OnPointerUp(PointerEvent pointer) => GetComponentInParent<ItemIconExpCell>()?.OnPointerUp(pointer);
    }
}
