/*
 * Shows one worn piece in a dialog that runs on two statics, the mech and the piece. Open fills
 * them before the dialog appears; Bind then answers each data key from the piece's row, first
 * through BindSlot for the gem slots, then through the shared MechEquipTexts.BindPiece, and last
 * in its own switch. Most buttons read the same statics when clicked and hand the piece on to
 * another view or to RobotController. OnDisable empties both statics, so anything that outlives
 * the dialog needs its own reference to the piece.
 */
namespace Vorlund.Client.Mechs;

/// <summary>A worn piece of mech equipment: its attributes and gem slots, and the ways on to intensify, inlay, change or split it.</summary>
public sealed class ViewRobotEquDetailsLogic : MechRefreshingView
{
    public const string DialogName = "mechEquipmentInfo";

    /// <summary>
    /// Levels named in the text of a locked slot, by zero-based slot, so the third slot's text
    /// names 6. They feed only that text; whether a slot is open comes from HasOpenIndex.
    /// </summary>
    private static readonly int[] SlotLevels = [0, 3, 6];

    public static ViewRobotEquDetailsLogic? instance;
    public static PackRobotEquipItem? currentEquip;
    public static Robot? curRobot;

    public Image? equLvImg;

    /// <summary>Opens the details of a piece that a mech wears.</summary>
    public static void Open(Robot robot, PackRobotEquipItem piece)
    {
        (curRobot, currentEquip) = (robot, piece);
        AGameTools.ShowDialog(DialogName);
    }

    protected override void StartBegin() => instance = this;

    protected override void StartEnd()
    {
        if (currentEquip is { } piece)
            AGameTools.SetImageSprite(equLvImg, $"jjxg_r{piece.equipData.level}");
    }

    protected override void OnDisable()
    {
        (curRobot, currentEquip) = (null, null);
        base.OnDisable();
    }

    protected override void Bind(DataBind element)
    {
        if (currentEquip is not { } piece)
            return;

        var row = piece.equipData;
        var quality = MechEquipTexts.Quality(row.quality);
        // Both helpers return true for a key they have dealt with, so the switch sees only the
        // keys that neither of them claims.
        if (BindSlot(element, piece) || MechEquipTexts.BindPiece(element, row))
            return;

        switch (element.key)
        {
            case "equ_name":
                element.SetActive(true);
                element.Text.setColorText(quality?.qualitycolor, row.name.ToI18NString());
                break;
            case "qualityname":
                element.SetText(quality?.qualityName.ToI18NString() ?? "");
                break;
            case "attr2":
                element.Text.setText(AGameTools.GetStringContentFormat("Part_property_text7", $"Mechequ_position_{row.part}".ToI18NString()));
                break;
            case "attr2_num":
                element.Text.setColorText(quality?.qualitycolor, AGameTools.GetStringContentFormat("Part_property_text7", quality?.mechName.ToI18NString()));
                break;
            case "equ_level_1":
                element.Text.setText(AGameTools.GetStringContentFormat("Lv_tag", row.level));
                break;
            case "equ_lv":
                element.Text.setText(row.enhancedlevel >= 1 ? $"+ {row.enhancedlevel}" : "");
                break;
            case "attr1_fight2":
                element.Text.setText(AGameTools.GetStringContentFormat("Part_strengthen_property_tips3", MechTexts.Number(piece.CombatEffectiveness)));
                break;
            case "attr_name":
                element.Text.setText(BaseLine(row));
                break;
            case "attr_name_add":
                element.SetActive(row.enhancedlevel > 0);
                break;
            case "attr_name_add_value":
                element.Text.setText(row.enhancedlevel < 1 ? "" : $"{Gain(row)}");
                break;
            // Shown only for an enhanced piece that has an attribute; otherwise the text is
            // emptied, so a redraw leaves nothing from the piece before.
            case "attr_name_p":
                element.Text.setColorText("ffffff", row.attributes is [_, ..] && row.enhancedlevel != 0 ? "Part_property_text1".ToI18NString() : "");
                break;
            // The line under attr_name already carries the base value, so this label stays blank.
            case "attr_num":
                element.SetText("");
                break;
            case "btn_grade":
                element.OnClick(GoToIntensify);
                break;
            case "Btn_mosaic":
                element.OnClick(GoToMosaic);
                break;
            case "btn_change":
                element.OnClick(OpenPutOnList);
                break;
            case "btn_takeOff":
                element.OnClick(TakeOff);
                break;
            // Split and refit capture the piece as it was bound, while the handlers passed by
            // method name look at currentEquip when clicked.
            case "btn_split":
                element.OnClick(() => ViewRobotEquipDestroyView.Open(piece));
                break;
            case "btn_refit":
                element.OnClick(() => ViewRobotWashingEquipmentLogic.Open(piece));
                break;
        }
    }

    /// <summary>The keys of the three gem slots, numbered from 1.</summary>
    private static bool BindSlot(DataBind element, PackRobotEquipItem piece)
    {
        var key = element.key;
        // Finds the slot number at the end of the key or inside it: spe_attr_2_icon contains _2_,
        // which gives digit 1. The number alone does not settle it, since equ_level_1 also ends in
        // _1; the prefix test below sends that key back to the switch.
        var digit = Array.FindIndex(["_1", "_2", "_3"], suffix => key.EndsWith(suffix, StringComparison.Ordinal)
            || key.Contains(suffix + "_", StringComparison.Ordinal));
        if (digit < 0 || !(key.StartsWith("lock_attr", StringComparison.Ordinal) || key.StartsWith("add_attr", StringComparison.Ordinal)
            || key.StartsWith("spe_attr", StringComparison.Ordinal)))
            return false;

        // A gem is null for an empty slot and also for an index past the end of gemItems. Together
        // the two values pick one of three states: locked, open and empty, or open and filled.
        var (open, gem) = (piece.HasOpenIndex(digit), piece.gemItems.ElementAtOrDefault(digit));
        var n = digit + 1;
        if (key == $"lock_attr_{n}")
            element.SetActive(!open);
        else if (key == $"lock_attr_name_{n}")
            element.SetText(AGameTools.GetStringContentFormat("mech_skill_tips2", SlotLevels[digit]));
        else if (key == $"add_attr_{n}")
            element.SetActive(open && gem is null);
        else if (key == $"add_attr_name_{n}")
            element.SetText("mounting_gems".ToI18NString());
        else if (key == $"spe_attr_{n}")
            element.SetActive(open && gem is not null);
        else if (key == $"spe_attr_{n}_icon" && open && gem is not null)
            element.SetIcon(gem.gemData.littleIcon);
        else if (key == $"spe_attr_{n}_gem" && open && gem is not null)
            element.SetText(gem.gemData.name.ToI18NString());
        else if (key == $"spe_attr_{n}_name" && open && gem is not null)
            element.Text.setText(MechEquipTexts.BuffLine(gem.robotGemBuffList.FirstOrDefault()));
        // Also true for a slot key that no branch drew, such as the icon of an empty slot, which
        // keeps it out of the switch in Bind.
        return true;
    }

    /// <summary>
    /// Reads the first attribute of the row that initialid names. If that row or its attribute is
    /// missing, the piece's own value takes its place, which makes Gain 0; with no attribute at all
    /// the result is 0.
    /// </summary>
    private static int BaseValue(MechaEquipData row) =>
        MechEquipTexts.FirstAttribute(ADataAtlasManager.GetDataWithTypeById<MechaEquipData>(row.initialid))?.Value
            ?? MechEquipTexts.FirstAttribute(row)?.Value ?? 0;

    /// <summary>
    /// What enhancement has added to the first attribute: 130 now over a base of 100 gives 30.
    /// </summary>
    private static int Gain(MechaEquipData row) => (MechEquipTexts.FirstAttribute(row)?.Value ?? 0) - BaseValue(row);

    /// <summary>
    /// The positional pattern matches only a non-null attribute, so a piece without one gives an
    /// empty line.
    /// </summary>
    private static string BaseLine(MechaEquipData row) => MechEquipTexts.FirstAttribute(row) is var (name, _)
        ? AGameTools.GetStringContentFormat("Part_property_text2", " " + name.ToI18NString() + " ", " " + BaseValue(row), "", "")
        : "";

    private static void GoToIntensify()
    {
        if (currentEquip is not { } piece)
            return;

        // The next view gets its part and piece before it opens, and this dialog closes last,
        // because its OnDisable drops currentEquip.
        RobotEquIntensifyView.part = piece.equipData.part;
        RobotEquIntensifyView.selectEquip = piece.equipData;
        RobotEquIntensifyView.OpenIntensify();
        AUIManager.CloseDialog(DialogName);
    }

    private static void GoToMosaic()
    {
        if (currentEquip is not { } piece)
            return;

        RobotEquMosaicView.part = piece.equipData.part;
        // The inlay view takes the whole item, gems included, where the intensify view takes only
        // its row.
        RobotEquMosaicView.selectEquip = piece;
        RobotEquMosaicView.OpenView();
        AUIManager.CloseDialog(DialogName);
    }

    private static void OpenPutOnList()
    {
        if (curRobot is { } robot && currentEquip is { } piece)
            ViewRobotEquipPutOnListView.Open(robot, piece.equipData.part, piece);
    }

    private static void TakeOff()
    {
        if (curRobot is not { } robot || currentEquip is not { } piece)
            return;

        // While robotExpedition is 1 the player gets a tip and no request goes out.
        if (robot.robotExpedition == 1)
            AGameTools.ShowTip("mech_exp_tips2");
        else
            RobotController.GetInstance().RobotEquipOperate(RobotController.EquipOperation.TakeOff, robot, piece.equipData.part);
    }
}
