/*
 * Lets the player choose how many of the tapped good to buy and keeps slider, text field, total
 * and buy button in step. StartBegin takes the good from the store's selected cell and the mode
 * from the store's shown panel, Bind keeps the controls, and StartEnd wires them, so they must run
 * in that order. Every change of count goes through the text field: the buttons move the slider,
 * the slider writes the text, and TakeTyped turns the text into itemCount. The purchase is sent by
 * ViewUnionStoreLogic.ShopBuy, which reads itemID and itemCount from here.
 */
namespace Vorlund.Client.Alliances;

/// <summary>
/// Buys a good of the store, for the player with contribution or into the store with the alliance's points: a count from 1 to
/// what the balance and the stock allow, and its total, red when it is more than the balance.
/// </summary>
public sealed class ViewUnionStoreItemLogic : UIViewDataBind
{
    public static ViewUnionStoreItemLogic? instance;

    public string itemID = "", itemName = "";
    public Item? item;
    public int itemPrize;
    /// <summary>
    /// Falls to 0 while the field holds no number, which JudgeBuyButton treats as nothing to buy.
    /// </summary>
    public int itemCount = 1;
    public long unionDonation, personalDonation;
    /// <summary>
    /// The limit set by the balance alone; StartEnd also applies the stock.
    /// </summary>
    public int buyMaxCount;
    public bool isLocked;
    public Color normalColor = new(1, 0.7254902f, 0.19215687f, 1);

    private UnionGoodsInfo goods = new();
    private bool memberBuying = true;
    private Slider slider = null!;
    private TextField input = null!;

    public static ViewUnionStoreItemLogic? Instance => instance.Live();

    /// <summary>
    /// The purse that pays: the member's own score, or the alliance's donation points when
    /// stocking.
    /// </summary>
    private long Balance => memberBuying ? personalDonation : unionDonation;

    /// <summary>How many the balance pays for, and at least one.</summary>
    public static int MostAffordable(long balance, int unitPrice) =>
        unitPrice <= 0 ? 1 : (int)Math.Clamp(balance / unitPrice, 1, int.MaxValue);

    /// <summary>Whether a typed character keeps the count a whole number within the slider's range.</summary>
    public static bool Accepts(string text, char typed, int least, int most) =>
        int.TryParse(text + typed, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count >= least && count <= most;

    public void JudgeBuyButton()
    {
        // The price is widened to long before multiplying, so this comparison does not overflow
        // int.
        var affordable = itemCount != 0 && Balance >= (long)itemPrize * itemCount;
        AGameTools.MakeButtonGrayOrNormal(this["btn_buy"].Button, gray: !affordable);
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        unionDonation = UnionInfo.UserUnion.donation;
        personalDonation = UnionInfo.UserUnion.GetUserSelf()?.score ?? 0;
        // With no live selected cell, an empty good stands in and the fields below still get
        // values.
        goods = ViewUnionStoreCell.SelectedGoods ?? new UnionGoodsInfo();
        (itemID, itemName, itemCount) = (goods.id, goods.name, 1);
        item = ADataAtlasManager.GetDataWithTypeById<Item>(goods.id);
        // Read once here, so price, icon and balance keep to one mode while the dialog is open.
        // Without a live store it counts as a member's purchase.
        memberBuying = ViewUnionStoreLogic.Instance?.IsMemberBuying ?? true;
        itemPrize = memberBuying ? goods.personPrice : goods.alliancePrice;
        // A balance of 250 at a price of 100 gives 2. A balance of 50 still gives 1, so one piece
        // is shown with its price while JudgeBuyButton greys the button.
        buyMaxCount = MostAffordable(Balance, itemPrize);
        // A good without shop data asks for level 0.
        isLocked = UnionInfo.UserUnion.level < (goods.shopdata?.allianceLv ?? 0);
        if (!memberBuying)
            SayStocking();
    }

    /// <summary>An officer who stocks the store puts goods into it, so the dialog and its button say so.</summary>
    private void SayStocking()
    {
        ShowTitle("alliance_store_stock_title");
        // Takes the first string-bound text under the button, inactive ones included; if there is
        // none, the button keeps its wording.
        if (this["btn_buy"].Node.GetComponentsInChildren<DataBind>(includeInactive: true).FirstOrDefault(text => text.isString) is { } label)
            label.SetStringID("alliance_store_stock_now");
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "title":
                element.SetText(itemName);
                break;
            case "item_icon":
                AGameTools.SetImageSprite(element.Image, item?.iconId);
                break;
            case "item_bg" when item is not null:
                if (CommonItemRewardCell.QualityOf(item) is { } quality)
                    element.SetIcon(quality.bottom);
                break;
            case "cell_valuable2":
                element.SetActive(item is { numberSign: not 0 });
                if (item is { numberSign: not 0 } && CommonItemRewardCell.QualityOf(item) is { } face)
                    element.SetIcon(face.title);
                break;
            case "face_value2" when item is { numberSign: not 0 }:
                AGameTools.SetFaceValue(item, element.Text);
                break;
            case "item_info":
                element.SetLocalized(item?.itemDescription ?? "");
                break;
            // Slider and field are only kept here; StartEnd sets them up once the binding is done.
            case "select_slider":
                slider = element.Slider;
                break;
            case "num_input":
                input = element.TextField;
                break;
            case "prize_icon":
                element.SetIcon(memberBuying ? "lianmengjifen_r10" : "lianmengjifeng_r11");
                break;
            // Bound again through RefreshDataBind after each change of count, so total and colour
            // follow itemCount.
            case "prize_num":
                var total = itemPrize * itemCount;
                element.SetText(total);
                element.Text.Color = Balance < total ? Theme.Color("bad") : normalColor;
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_buy")
            actionInModuleBegin += () => AUIManager.SetDialogActive("SpinnerSun", true);
    }

    protected override void StartEnd()
    {
        var reduce = this["btn_reduce"].Button;
        var add = this["btn_add"].Button;
        // Returning before any listener is attached leaves the count at the 1 from StartBegin.
        if (isLocked)
        {
            slider.Interactable = input.Interactable = reduce.Interactable = add.Interactable = false;
            JudgeBuyButton();
            return;
        }
        slider.WholeNumbers = true;
        slider.MinValue = 1;
        // With money for 7 and a stock of 3 the top is 3. A stock of 0 still gives 1, so the
        // maximum never drops below the minimum.
        slider.MaxValue = Math.Max(1, Math.Min(buyMaxCount, goods.count));
        slider.Value = 1;
        // Writes only the text; the count follows through the field's own listener, TakeTyped.
        slider.OnValueChanged.Set(value => input.Text = $"{(int)value}");
        reduce.OnClick.Add(() =>
        {
            if (slider.Value > 1)
                slider.Value--;
        });
        add.OnClick.Add(() =>
        {
            if (slider.Value < slider.MaxValue)
                slider.Value++;
        });
        input.OnValueChanged.RemoveAll();
        // Returning '\0' refuses the character. With a top of 30, "2" then '5' makes 25 and
        // passes, "3" then '5' makes 35 and is refused, and a leading '0' fails the minimum of 1.
        input.Validate = (text, _, typed) => Accepts(text, typed, (int)slider.MinValue, (int)slider.MaxValue) ? typed : '\0';
        input.OnValueChanged.Add(TakeTyped);
        input.OnEndEdit.Add(EndTyping);
        input.Text = "1";
        JudgeBuyButton();
    }

    private void TakeTyped(string text)
    {
        itemCount = int.TryParse(text, CultureInfo.InvariantCulture, out var typed) ? typed : 0;
        // An emptied field gives 0, which lies below the slider's range, so the slider stays put
        // while the player goes on typing.
        if (itemCount > 0)
            slider.Value = itemCount;
        JudgeBuyButton();
        RefreshDataBind("prize_num");
    }

    private void EndTyping(string text)
    {
        var typed = int.TryParse(text, CultureInfo.InvariantCulture, out var count) ? count : 0;
        // Brings an unfinished entry back into range: an empty field counts as 0 and becomes 1.
        itemCount = Math.Clamp(typed, (int)slider.MinValue, (int)slider.MaxValue);
        slider.Value = itemCount;
        JudgeBuyButton();
        RefreshDataBind("prize_num");
        // Written back even if the slider did not move, so an emptied field shows the count again.
        input.Text = $"{itemCount}";
    }
}
