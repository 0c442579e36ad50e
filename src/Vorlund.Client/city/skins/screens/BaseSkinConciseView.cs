/*
 * Drives the refit dialog from two pieces of state: the chosen slot in BaseSkinManager.SlotId and
 * the skin's pending result in tempProp. Create opens the dialog, UpdateUI fills the property
 * cells, and a choice among them comes back through BaseSkinPropSelectChanged to OnSlotChosen.
 * Wash and Apply send requests without touching the screen; the view redraws when
 * BaseSkinDataChanged or ServerPaySuccess arrives.
 */
namespace Vorlund.Client.City;

/// <summary>
/// Refits a skin: a wash rolls a pending result for the chosen slot, which is then applied or washed again. Closing with a
/// pending result asks first.
/// </summary>
public sealed class BaseSkinConciseView : UIViewDataBind
{
    public const string DialogName = "BaseSkinConciseView";
    /// <summary>
    /// These are compared with valueIndex, which counts from 0, so HighGrade stands for the fifth
    /// value of an attribute.
    /// </summary>
    private const int AskBeforeWashingAbove = 3, HighGrade = 4, LowGrade = 2;

    public Node currentContainer = null!, newContainer = null!;
    public Template cell = null!;
    public Label washCountText = null!, washTotalText = null!, conciseText = null!;
    public Image washIcon = null!, washIcon2 = null!;
    public Node notempPanel = null!;
    public Button conciseBtn = null!, replaceBtn = null!, buyBtn = null!;
    public string skinId = "";

    private static BaseSkinManager Skins => BaseSkinManager.Instance;

    public static void Create(string skinId)
    {
        // Drops a slot left over from an earlier dialog; -1 means that none is chosen, and
        // UpdateWashItem keeps the wash button blocked for it.
        Skins.SlotId = -1;
        var view = AGameTools.ShowDialog(DialogName).Node.Require<BaseSkinConciseView>();
        view.skinId = skinId;
        view.UpdateUI(skinId);
    }

    public void UpdateUI(string shown)
    {
        skinId = shown;
        var skin = Skins.Owned(shown);
        // Refreshes reuse the cells, so the container is topped up to the slot count and not
        // filled anew.
        while (currentContainer.ChildCount < BaseSkinPropertyUI.Slots)
            cell.Instantiate(currentContainer);
        foreach (var (index, child) in currentContainer.Children.Index())
            child.Require<BaseSkinPropertyCell>().UpdateUI(shown, index, showPending: true);
        var pending = skin?.tempProp;
        UpdateWashItem();
        replaceBtn.Node.SetActive(pending is not null);
        conciseText.Text = (pending is not null ? "mech_part_concise8" : "main_base_skin_10").ToI18NString();
        // A pending result belongs to one slot. Making that slot the chosen one lets Apply find
        // the property to compare it with.
        if (pending is not null)
            Skins.SlotId = pending.slotId;
        // With no slot chosen the hint panel takes the place of the result. Once there is a choice
        // this block leaves both panels alone, and OnSlotChosen switches them.
        if (Skins.SlotId == -1)
        {
            newContainer.SetActive(pending is not null);
            notempPanel.SetActive(pending is null);
        }
    }

    public void UpdateWashItem()
    {
        if (ADataAtlasManager.GetDataWithTypeById<SkinData>(skinId) is not { } row)
            return;
        var owned = BaseSkinClock.Owned(row.washFragmentId, row.washOtherFragmentId);
        var icon = BaseSkinClock.IconOf(row.washFragmentId, row.washOtherFragmentId) ?? "";
        washCountText.Text = $"{row.washCostNum}";
        washCountText.Color = owned < row.washCostNum ? Theme.Color("bad") : Color.White;
        washTotalText.Text = $"{owned}";
        AGameTools.SetImageSprite(washIcon, icon);
        AGameTools.SetImageSprite(washIcon2, icon);
        // Both fragment kinds count together: for a cost of 10, holdings of 6 and 4 are enough,
        // while 9 in all, or no chosen slot, greys the button.
        var blocked = Skins.SlotId == -1 || owned < row.washCostNum;
        AGameTools.MakeButtonGrayOrNormal(conciseBtn, gray: blocked, canClick: !blocked);
    }

    protected override void StartBegin()
    {
        this["close_btn"].OnClick(AskToClose);
        conciseBtn.OnClick.Add(Wash);
        replaceBtn.OnClick.Add(Apply);
        buyBtn.OnClick.Add(() => BaseSkinManager.OpenFragmentSourceUI(ADataAtlasManager.GetDataWithTypeById<SkinData>(skinId)?.washFragmentId ?? ""));
        EventDispatcher.AddEventListener(VX3EventName.ServerPaySuccess, Refresh);
        EventDispatcher.AddEventListener(VX3EventName.BaseSkinDataChanged, Refresh);
        EventDispatcher.AddEventListener<int>(VX3EventName.BaseSkinPropSelectChanged, OnSlotChosen);
        WhenDestroyed(() =>
        {
            EventDispatcher.RemoveEventListener(VX3EventName.ServerPaySuccess, Refresh);
            EventDispatcher.RemoveEventListener(VX3EventName.BaseSkinDataChanged, Refresh);
            EventDispatcher.RemoveEventListener<int>(VX3EventName.BaseSkinPropSelectChanged, OnSlotChosen);
        });
    }

    private void Refresh() => UpdateUI(skinId);

    private void OnSlotChosen(int slot)
    {
        newContainer.SetActive(true);
        notempPanel.SetActive(false);
        UpdateWashItem();
    }

    private void AskToClose()
    {
        if (Skins.Owned(skinId) is not { } skin)
            return;
        // Close is handed over as the dialog's callback, so a pending result keeps the view open
        // while the question stands.
        if (skin.tempProp is null)
            Close();
        else
            ACommonDialogUtils.Instance.ShowYesOrNoDialog("main_base_skin_38", "ok", "cancel", Close);
    }

    private void Wash()
    {
        // Read before the question is shown, so a confirmed wash goes to the slot that was chosen
        // at the tap.
        var slot = Skins.SlotId;
        // A pending result at index 4 or more asks first; index 3, or no result at all, is washed
        // at once.
        if (Skins.Owned(skinId)?.tempProp is { valueIndex: > AskBeforeWashingAbove })
            ACommonDialogUtils.Instance.ShowYesOrNoDialog("mech_part_concise9", "ok", "cancel", () => BaseSkinManager.SendWash(skinId, slot));
        else
            BaseSkinManager.SendWash(skinId, slot);
    }

    private void Apply()
    {
        if (Skins.Owned(skinId) is not { tempProp: { } pending } skin
            || skin.propList.Find(property => property.slotId == Skins.SlotId) is not { } current)
            return;
        // Asks before a steep drop: going from index 4 to 2 does, while 4 to 3 or 3 to 0 is sent
        // straight away.
        if (current.valueIndex >= HighGrade && pending.valueIndex <= LowGrade)
            ACommonDialogUtils.Instance.ShowYesOrNoDialog("main_base_skin_35", "ok", "cancel", () => BaseSkinManager.SendApplyWash(skinId));
        else
            BaseSkinManager.SendApplyWash(skinId);
    }
}
