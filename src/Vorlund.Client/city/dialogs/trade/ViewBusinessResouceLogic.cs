/*
 * Exchanges one of the common resources for another. The toggles lead to Choose, which sets the
 * pair and the slider's range; the slider and the text field lead to Offer, which works out both
 * amounts and redraws them. SendTradeResouceMessage sends what Offer stored last. A reply is
 * handled in two steps: the DESERIALIZE handler keeps the result byte in a static field, and the
 * DOEVNET handler tests it and updates the live view.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.City;

/// <summary>Turns an amount of one resource into another, at the trade centre's rate.</summary>
public sealed class ViewBusinessResouceLogic : FacilityView
{
    public const int RateParameter = 0, LoadParameter = 2;

    public static ViewBusinessResouceLogic? instance;
    public static byte tradeResouceResult, getTaskRewardResult;

    /// <summary>
    /// Offer sets the two together, so a request carries an amount and the yield worked out from
    /// it.
    /// </summary>
    public long sourceUsedCount, targetGetCount;

    private ResourceKind source = Goods[0], target = Goods[1];

    private static IReadOnlyList<ResourceKind> Goods => ResourceKind.Common;

    private string sourceId => source.Id;

    private string targetId => target.Id;

    private float rate => buildingLevel.Parameter(RateParameter);

    private Slider Slider => this["slider"].Slider;

    private TextField sourceText => this["InputField"].TextField;

    public static void SendResetTradeCDMessage() => SendForBuilding(INSTRUCTION_RESET_TRADE_CD);

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_TRADE_RESOUCE)]
    public static void TradeResouceHandler(NetStream stream)
    {
        ADebug.Log("[TradeResouce responsed]");
        tradeResouceResult = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_TRADE_RESOUCE)]
    public static void TradeResouceHandlerDoEvent()
    {
        // Any result but 0, or a view that has closed, ends the handling without a tip or a
        // refresh.
        if (tradeResouceResult != 0 || instance.Live() is not { } view)
            return;

        ASoundManager.AddAudioSourceWithSoundId("open_chest");
        var name = AGameTools.GetStringContentFormat(ADataAtlasManager.GetRow<Resourcestype>(view.targetId).name);
        ViewTipsAfterUseItemLogic.Show(
            AGameTools.GetStringContentFormat("get_resources_information", name, AGameTools.ToResourceString(view.targetGetCount)));
        // Comes after the tip, which needs targetId and targetGetCount: Draw goes back to the
        // first pair and an offer of 0.
        view.RefreshDialog();
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_RESET_TRADE_CD)]
    public static void ResetTradeCDHandler(NetStream stream)
    {
        ADebug.Log("[ResetTradeCD]");
        getTaskRewardResult = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_RESET_TRADE_CD)]
    public static void ResetTradeCDHandlerDoEvent()
    {
        if (getTaskRewardResult == 0)
            instance.Live()?.RefreshDialog();
    }

    /// <summary>
    /// The order and the widths of these writes are the message's layout, so they cannot be changed
    /// on this side alone.
    /// </summary>
    public void SendTradeResouceMessage() => ANetManager.SocketGameSend(INSTRUCTION_TRADE_RESOUCE, stream =>
    {
        stream.WriteInt32(ANetModulesDataAtlas.currentCityId);
        stream.WriteString16(sourceId);
        stream.WriteInt64(sourceUsedCount);
        stream.WriteString16(targetId);
        stream.WriteInt64(targetGetCount);
    });

    protected override void StartBegin()
    {
        base.StartBegin();
        instance = this;
        foreach (var (index, resource) in Goods.Index())
        {
            // A new source also gets a new target through Reset, while a new target keeps the
            // source.
            WhenChosen(SourceToggle(index), () => Reset(resource));
            WhenChosen(TargetToggle(index), () => Choose(source, resource));
        }

        // A float cannot hold a large stock exactly, so the slider's end stands for all of it.
        Slider.OnValueChanged.Add(value => Offer(value >= Slider.MaxValue ? long.MaxValue : (long)value));
        // Text that is no positive number offers the current amount again, which also rewrites the
        // field. Offer caps the rest: 5000 typed with 3000 in stock becomes 3000.
        sourceText.OnEndEdit.Add(text =>
            Offer(long.TryParse(text, CultureInfo.InvariantCulture, out var typed) && typed > 0 ? typed : sourceUsedCount));
    }

    protected override void Draw()
    {
        this["nmb_taxRate"].SetText(AGameTools.FloatToPercentString(rate, decimals: 1));
        this["nmb_load"].SetText(AGameTools.ToCommaFormat((long)buildingLevel.Parameter(LoadParameter)));
        Reset(Goods[0]);
    }

    /// <summary>
    /// The toggle's new value is ignored, so a change in either direction runs the choice. Code
    /// that sets toggles must therefore use SetWithoutNotify, as Choose does.
    /// </summary>
    private static void WhenChosen(Toggle toggle, Action choose) => toggle.OnValueChanged.Add(_ => choose());

    private Toggle SourceToggle(int index) => this[$"toggle{index + 1}"].Toggle;

    private Toggle TargetToggle(int index) => this[$"targetrestoggle{index + 1}"].Toggle;

    /// <summary>
    /// The first good gets the second as its partner, and each other good gets the first, so source
    /// and target differ.
    /// </summary>
    private void Reset(ResourceKind given) => Choose(given, Goods.First(resource => resource != given));

    private void Choose(ResourceKind given, ResourceKind received)
    {
        (source, target) = (given, received);
        foreach (var (index, resource) in Goods.Index())
        {
            // Set without notice, since the handlers from StartBegin would call Choose again from
            // within itself.
            SourceToggle(index).SetWithoutNotify(resource == source);
            TargetToggle(index).SetWithoutNotify(resource == target);
            this[$"forbid_{resource.Id}"].SetActive(resource == source);
        }

        SetToggleLevelLimit();
        this["icon_left"].SetIcon(source.Icon);
        this["icon_right"].SetIcon(target.Icon);
        // At least 1, so that the range is not empty without stock. Dragging to that end asks for
        // everything, and Offer still cuts it down to the stock of 0.
        Slider.MaxValue = Math.Max(Stock(sourceId), 1);
        Offer(0);
    }

    /// <summary>Only resources that are unlocked, and not chosen already, can be picked.</summary>
    private void SetToggleLevelLimit()
    {
        foreach (var (index, resource) in Goods.Index())
        {
            // The current target stays pickable as a source, because Reset then finds another
            // target for it.
            SourceToggle(index).Interactable = resource.IsUnlocked && resource != source;
            TargetToggle(index).Interactable = resource.IsUnlocked && resource != source && resource != target;
            this[$"{resource.Id}_icon"].Image.Grey = this[$"{resource.Id}_icon2"].Image.Grey = !resource.IsUnlocked;
        }
    }

    private void Offer(long amount)
    {
        // The slider's end passes long.MaxValue, which this turns into the exact stock.
        sourceUsedCount = Math.Min(amount, Stock(sourceId));
        // Weights put the two resources on one scale. With source weight 1, target weight 4 and
        // rate 0.5, 1000 given yield 1000 / 4 * 0.5 = 125. Rounding down can leave 0 for a small
        // amount, and the trade button is then disabled.
        targetGetCount = (long)MathF.Floor(source.Weight * sourceUsedCount / target.Weight * rate);
        // A notice here would send the slider's float back into Offer and could replace an exact
        // typed amount with a rounded one.
        Slider.SetWithoutNotify(sourceUsedCount);
        sourceText.Text = AGameTools.ToResourceString(sourceUsedCount);
        this["nmb_right"].SetText($"+{AGameTools.ToResourceString(targetGetCount)}");
        SetEnabled("btn_business", targetGetCount > 0);
        foreach (var resource in Goods)
        {
            // Previews the stocks as they would be after the trade; a resource outside the pair
            // shows its present stock.
            var change = resource == source ? -sourceUsedCount : resource == target ? targetGetCount : 0;
            this[$"nmb_{resource.Id}"].SetText(AGameTools.ToResourceString(Stock(resource.Id) + change));
        }
    }
}
