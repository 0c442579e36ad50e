/*
 * Shows one slot of an owned skin as hidden, locked or open, and lets the refit dialog choose it.
 * UpdateUI picks the state from the slot's place in propList; Describe and Figure turn a property
 * into text and are shared with other code, such as the preview. Selection lives in
 * BaseSkinManager.SlotId: Select writes it, and NotifyPropSelectChanged redraws the mask. Replay
 * restarts an effect when the server confirms a wash or its use.
 */
namespace Vorlund.Client.City;

/// <summary>
/// One property slot of a skin: its property, a lock for a slot not yet reached, and in the refit dialog the pending result of a
/// wash and the selection.
/// </summary>
public sealed class BaseSkinPropertyCell : Component
{
    private const int PercentFigures = 0;

    public Node openPanel = null!;
    public Label nameText = null!, valueText = null!;
    public Node lockPanel = null!;
    public Label lockText = null!;
    /// <summary>
    /// These parts may be absent from a cell's template, hence the null checks wherever they are
    /// used.
    /// </summary>
    public Node? tempPanel, upFlag, downFlag;
    public Label? tempNameText, tempValueText;
    public Button? selectBtn;
    public Node? selectMask, conciseEffect, replaceEffect;
    public string skinId = "";
    /// <summary>
    /// Stays -1 until UpdateUI shows an open slot; Select ignores the cell while it is negative.
    /// </summary>
    public int slotId = -1;

    private static BaseSkinManager Skins => BaseSkinManager.Instance;

    /// <summary>A property's name and value, coloured by its grade.</summary>
    public static (string Name, string Value, Color Color)? Describe(SkinProp property)
    {
        if (ADataAtlasManager.GetDataWithTypeById<SkinAttributeData>(property.attrId) is not { } attribute
            || ADataAtlasManager.GetDataWithTypeById<Buff>(attribute.buffid) is not { } buff)
            return null;
        // Quality ids start at 1 and valueIndex at 0, so index 0 takes the colour of row "1".
        var quality = ADataAtlasManager.GetDataWithTypeById<Itemquality>($"{property.valueIndex + 1}");
        var color = quality is null ? Color.White : RichTextUtils.HexToColor(quality.qualitycolor);
        // An index past the end of the attribute's values gives an empty value, and Write then
        // leaves the value label's text alone.
        var value = property.valueIndex < attribute.value.Count ? Figure(buff, attribute.value[property.valueIndex]) : null;
        return (buff.buffName.ToI18NString(), value ?? "", color);
    }

    /// <summary>The part before the first ":", as a percent for a buff that counts in fractions.</summary>
    public static string Figure(Buff buff, string entry)
    {
        // An entry "0.05:3" gives "0.05", and one without a colon is taken whole. The invariant
        // culture below reads the point as a decimal sign whatever the device's language; text
        // that is no number is returned as it stands.
        var figure = entry.Split(':')[0];
        return buff.buffdatatype == PercentFigures && float.TryParse(figure, CultureInfo.InvariantCulture, out var fraction)
            ? AGameTools.FloatToPercentString(fraction, 1)
            : figure;
    }

    public void UpdateUI(string shown, int index, bool showPending)
    {
        skinId = shown;
        var skin = Skins.Owned(shown);
        if (skin is null)
        {
            openPanel.SetActive(false);
            lockPanel.SetActive(false);
            tempPanel?.SetActive(false);
            return;
        }

        // The list holds just the opened slots, so an index at or past its end is locked. With
        // three open slots, the next cell has index 3 and puts 5 into the lock text.
        if (index >= skin.propList.Count)
        {
            openPanel.SetActive(false);
            lockPanel.SetActive(true);
            tempPanel?.SetActive(false);
            lockText.Text = AGameTools.GetStringContentFormat("main_base_skin_14", index + 2);
            return;
        }

        var property = skin.propList[index];
        // The slot's id comes from the property, not from the cell's index; selection and requests
        // use this id.
        slotId = property.slotId;
        lockPanel.SetActive(false);
        openPanel.SetActive(true);
        Write(property, nameText, valueText);
        // A skin has one pending result, so it counts here just when it was rolled for this slot.
        var pending = skin.tempProp is { } temp && temp.slotId == slotId ? temp : null;
        tempPanel?.SetActive(showPending && pending is not null);
        if (pending is not null && tempNameText != null && tempValueText != null)
            Write(pending, tempNameText, tempValueText);
        // The arrows compare grades: 2 to 3 points up, 3 to 2 down, and equal grades show neither.
        upFlag?.SetActive(pending is not null && pending.valueIndex > property.valueIndex);
        downFlag?.SetActive(pending is not null && pending.valueIndex < property.valueIndex);
        // The cell may now stand for another slot, so its mask is checked against the current
        // choice again.
        NotifyPropSelectChanged(Skins.SlotId);
    }

    protected override void OnCreate()
    {
        if (selectBtn != null)
        {
            selectBtn.OnClick.Add(Select);
            EventDispatcher.AddEventListener<int>(VX3EventName.BaseSkinPropSelectChanged, NotifyPropSelectChanged);
        }

        EventDispatcher.AddEventListener<int>("InstServerSuccess", Replay);
    }

    protected override void OnDestroy()
    {
        EventDispatcher.RemoveEventListener<int>(VX3EventName.BaseSkinPropSelectChanged, NotifyPropSelectChanged);
        EventDispatcher.RemoveEventListener<int>("InstServerSuccess", Replay);
    }

    private static void Write(SkinProp property, Label name, Label value)
    {
        if (Describe(property) is not var (text, figure, color))
            return;
        (name.Text, name.Color, value.Color) = (text, color, color);
        if (figure != "")
            value.Text = figure;
    }

    /// <summary>
    /// The second test matters because -1 also means "no slot chosen": without it, a cell with no
    /// slot yet would appear selected.
    /// </summary>
    private void NotifyPropSelectChanged(int selected) => selectMask?.SetActive(selected == slotId && slotId >= 0);

    private void Select()
    {
        if (Skins.Owned(skinId) is not { } skin || slotId < 0)
            return;
        // With no pending result, or one for this very slot, the choice is purely local. Moving to
        // another slot while a result is pending needs a confirmation and a request to the server.
        if (skin.tempProp is null || skin.tempProp.slotId == slotId)
        {
            Skins.SlotId = slotId;
            return;
        }

        // Copied because UpdateUI can change the field while the question is open.
        var slot = slotId;
        ACommonDialogUtils.Instance.ShowYesOrNoDialog("main_base_skin_37", "ok", "cancel", () =>
        {
            Skins.TempSlotId = slot;
            BaseSkinManager.SendSelectWashIndex(skinId, slot);
        });
    }

    private void Replay(int code)
    {
        if (Skins.Owned(skinId) is null || slotId != Skins.SlotId)
            return;
        var effect = code == ANetCode.INST_SKIN_WASH ? conciseEffect : code == ANetCode.INST_SKIN_USE_WASH_ATTR ? replaceEffect : null;
        // Switching off and on again restarts an effect that is still active from the last wash;
        // other codes leave effect null and do nothing.
        effect?.SetActive(false);
        effect?.SetActive(true);
    }
}
