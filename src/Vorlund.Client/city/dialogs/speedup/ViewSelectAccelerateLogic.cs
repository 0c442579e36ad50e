/*
 * Lets the player choose a count with a slider, two step buttons or a text field. Open stores the
 * item in the static CurrentProps and then opens the dialog; StartBegin derives the limits from
 * it, and StartEnd wires the controls to them. ShowCount keeps currentCount, the field and okBtn
 * in step with the slider. Confirm ends in UsePropEvent, which passes the item and the count on to
 * the speed-up dialog if that is live, and to ViewUseNuclearAdapter otherwise.
 */
namespace Vorlund.Client.City;

/// <summary>Picks how many of one speed-up or fuel item to use, up to what the job can use.</summary>
public sealed class ViewSelectAccelerateLogic : UIViewDataBind
{
    public const string DialogName = "accelerate_selectNumber";

    public static ViewSelectAccelerateLogic? instance;
    public static MultiProps? CurrentProps;

    public int maxNum, perfectUseCount, currentCount;

    private static ViewAccelerateWithPropsLogic? SpeedUp => ViewAccelerateWithPropsLogic.instance.Live();

    private Slider Slider => this["selectNum_slider"].Slider;

    private TextField Field => this["select_num"].TextField;

    public static void Open(MultiProps props)
    {
        CurrentProps = props;
        AUIManager.Open<ViewSelectAccelerateLogic>(DialogName);
    }

    /// <summary>The most items that the seconds can use, and the count to suggest: the largest that wastes nothing.</summary>
    public static (int Most, int Suggested) Bounds(int owned, long seconds, float secondsPerItem)
    {
        // With 10 owned, 250 seconds and 60 per item, needed is 4.17 rounded up to 5, which gives
        // (5, 4); with 4 owned, it gives (4, 4). A non-positive secondsPerItem makes needed 0, and
        // the floors of 1 keep both results usable.
        var needed = secondsPerItem > 0 ? MathF.Ceiling(seconds / secondsPerItem) : 0;
        return needed < owned ? ((int)Math.Max(needed, 1), (int)Math.Max(needed - 1, 1)) : (Math.Max(owned, 1), Math.Max(owned, 1));
    }

    /// <summary>Hands the item and the count to the dialog beneath, and uses them.</summary>
    public static void UsePropEvent()
    {
        if (SpeedUp is { } speedUp)
            (ViewAccelerateWithPropsAdapter.selectedItem, speedUp.useCount) = (CurrentProps!.gameItem, instance!.currentCount);
        else
            (ViewUseNuclearAdapter.selectedItem, ViewUseNuclearAdapter.useCount) = (CurrentProps!.gameItem, instance!.currentCount);

        ACustomExpression.AccelerationProp();
    }

    public static void CloseDialog() => AUIManager.CloseDialog(DialogName);

    protected override void StartBegin()
    {
        instance = this;
        // The pattern fails on null, so both limits then keep their values.
        if (CurrentProps is not var (item, held))
            return;

        // The stock is capped before the cast, because a larger long would not fit an int.
        // FreeTime is taken off the time left: 400 seconds with 300 free leave 100 to cover. A
        // missing timer counts as 0 seconds left.
        var owned = (int)Math.Min(held.count, int.MaxValue);
        (maxNum, perfectUseCount) = SpeedUp is { } speedUp
            ? Bounds(owned, (ViewAccelerateWithPropsLogic.currentTimer?.leftSeconds ?? 0) - speedUp.FreeTime, SecondsOf(item))
            : (Math.Max(owned, 1), Math.Max(owned, 1));
        this["title"].SetLocalized(item.itemName);
        this["item_text"].SetLocalized(item.itemDescription);
        this["Remainingnum"].SetText(held.count);
        CommonItemRewardCell.ShowItem(item, this["item_icon"].Image, this["item_bg"].Image, null);
    }

    protected override void StartEnd()
    {
        Slider.MaxValue = maxNum;
        Slider.OnValueChanged.Add(value => ShowCount((int)value));
        Slider.Value = perfectUseCount;
        // Called directly, so that the first display does not depend on the slider reporting a
        // change.
        ShowCount(perfectUseCount);
        Field.OnEndEdit.Add(TakeTyped);
        this["btn_reduce"].OnClick(() => Slider.Value--);
        this["btn_add"].OnClick(() => Slider.Value++);
        this["okBtn"].OnClick(Confirm);
    }

    private static float SecondsOf(Item item) =>
        NumberOrZero.Float(item.effectAfterUse);

    private void ShowCount(int count)
    {
        currentCount = count;
        Field.Text = $"{count}";
        AGameTools.MakeButtonGrayOrNormal(this["okBtn"].Button, gray: count < 1);
    }

    private void TakeTyped(string text)
    {
        // With maxNum 5, "12" becomes 5, while "-3" or "abc" restores currentCount. Zero is
        // accepted and greys okBtn.
        var count = int.TryParse(text, CultureInfo.InvariantCulture, out var typed) && typed >= 0
            ? Math.Min(typed, maxNum)
            : currentCount;
        Slider.Value = count;
        ShowCount(count);
    }

    private void Confirm()
    {
        // UnlessWasteful gets the closing and the use as a callback, so neither happens unless it
        // calls that.
        if (SpeedUp is { } speedUp)
            speedUp.UnlessWasteful(CurrentProps!.fixedItem.id, currentCount, () => CloseAnd(UsePropEvent));
        else
            CloseAnd(UsePropEvent);
    }
}
