namespace Vorlund.Client.Mechs;

/// <summary>How the mech equipment screens write attributes, gem effects, costs and levels.</summary>
public static class MechEquipTexts
{
    private const int Percent = 0;
    private const int Plain = 1;
    private static string Good => RichTextUtils.KitHex("good");

    private static UserInfo User => ANetModulesDataAtlas.userInfo;

    /// <summary>A gem effect's value: a percentage with the given decimals, or a number with one decimal at most; null for another kind.</summary>
    public static string? BuffValue(RobotGemBuff buff, int decimals = 2) => buff.valueType switch
    {
        Percent => AGameTools.DoubleToPercentString(buff.value, decimals),
        Plain => TrimmedNumber(buff.value),
        _ => null,
    };

    /// <summary>"Name value" of a gem effect, or null for a kind of value that is not shown.</summary>
    public static string? BuffLine(RobotGemBuff? buff, int decimals = 2) =>
        buff is not null && BuffValue(buff, decimals) is { } value
            ? AGameTools.GetStringContentFormat("Part_property_text5", AGameTools.GetStringContentFormat(buff.name), " " + value)
            : null;

    /// <summary>
    /// Shows a piece's icon, its quality's frame, its corner mark and the part that wears it, under the keys that the piece's
    /// dialogs give them; false for any other key.
    /// </summary>
    public static bool BindPiece(DataBind element, MechaEquipData row)
    {
        switch (element.key)
        {
            case "equ_icon":
                element.SetIcon(row.icon);
                return true;
            case "equ_iconBg":
                element.SetIcon(Quality(row.quality)?.mechbottom ?? "");
                return true;
            case "equ_iconTag":
                element.SetIcon(row.subscript);
                return true;
            case "equ_position":
                element.SetText($"Mechequ_position_{row.part}".ToI18NString());
                return true;
            default:
                return false;
        }
    }

    public static string TrimmedNumber(double value)
    {
        var text = value.ToString("F1", CultureInfo.InvariantCulture);
        return text.EndsWith(".0", StringComparison.Ordinal) ? text[..^2] : text;
    }

    /// <summary>The first attribute of a row as its text id and value, if it has one.</summary>
    public static (string Name, int Value)? FirstAttribute(MechaEquipData? row) =>
        row?.attributes is [var first, ..] && first.Split(':') is [var name, var value, ..]
            ? (name, int.Parse(value, CultureInfo.InvariantCulture))
            : null;

    /// <summary>"Attack +120", with the gain in green; empty for a row without attributes.</summary>
    public static string AttributeLine(MechaEquipData? row) => FirstAttribute(row) is var (name, value)
        ? AGameTools.GetStringContentFormat("mech_attribute_line", name.ToI18NString(),
            GameUtility.SetStringColor(AGameTools.GetStringContentFormat("arabic_conversation_no_empty", "+", value), Good))
        : "";

    /// <summary>The base value of the unenhanced row, the gain since, and the lines that show both.</summary>
    public static string BaseAttributeLine(MechaEquipData row)
    {
        if (FirstAttribute(row) is not var (name, value))
            return "";

        var baseValue = FirstAttribute(ADataAtlasManager.GetDataWithTypeById<MechaEquipData>(row.initialid))?.Value ?? value;
        var gain = value - baseValue;
        return row.enhancedlevel == 0
            ? AGameTools.GetStringContentFormat("Part_property_text2", " " + name.ToI18NString(), " " + value, "", "")
            : AGameTools.GetStringContentFormat("Part_property_text2", " " + name.ToI18NString(), " " + baseValue,
                " " + GameUtility.SetStringColor(AGameTools.GetStringContentFormat("arabic_conversation_no_empty", "+", gain), Good),
                " " + "Part_property_text1".ToI18NString());
    }

    public static Itemquality? Quality(int quality) => ADataAtlasManager.GetDataWithTypeById<Itemquality>($"{quality}");

    public static string Enhancement(int level) => level >= 1 ? $"+{level}" : "";

    /// <summary>The player's count of an item, 0 when none is held.</summary>
    public static long Held(string itemId) => User.TryGetItemWithItemId<GameItem>(itemId, out var item) ? item!.count : 0;

    public static GameItem? HeldItem(string itemId) => User.TryGetItemWithItemId<GameItem>(itemId, out var item) ? item : null;

    /// <summary>
    /// Fills material cells with the items that the entries name and the held and needed counts; a tap opens where the item comes
    /// from. The cells beyond the entries are hidden. Returns whether every item is held in the needed count.
    /// </summary>
    public static bool FillMaterials(IReadOnlyList<CommonItemRewardCell> cells, IReadOnlyList<string>? entries)
    {
        var enough = true;
        foreach (var (index, cell) in cells.Index())
        {
            if (index >= (entries?.Count ?? 0))
            {
                cell.Node.SetActive(false);
                continue;
            }

            var need = Ingredient.Parse(entries![index]);
            var item = ADataAtlasManager.GetRow<Item>(need.Id);
            var held = Held(need.Id);
            enough &= held >= need.Count;
            AGameTools.SetImageSprite(cell.icon, item.iconId);
            AGameTools.SetImageSprite(cell.bgm, Quality(item.itemLevel)?.bottom);
            cell.itemName?.Text = item.itemName.ToI18NString();
            AGameTools.SetFaceValue(item, cell.faceValue, cell.faceValueBg?.Node);
            AGameTools.SetUseOtherText(cell.countText, held, need.Count);
            cell.flag?.Node.SetActive(false);
            cell.btn?.OnClick.Set(() => ViewRobotMaterialAddGuideView.Open(item));
            cell.Node.SetActive(true);
        }

        return enough;
    }

    private static readonly string[] PartTags = ["weapon", "Armor", "power", "chip"];

    /// <summary>The part that a key names after a prefix, as "part_power", or null.</summary>
    public static int? PartOfTag(string key, string prefix) =>
        key.StartsWith(prefix, StringComparison.Ordinal) && Array.IndexOf(PartTags, key[prefix.Length..]) is >= 0 and var part
            ? part
            : null;

    /// <summary>
    /// The keys that the forge and the production dialog share: the better pieces of each part, silver, krypton, and the power
    /// and attribute of the row shown. Returns whether the key was one of them.
    /// </summary>
    public static bool BindForgeKey(DataBind element, MechaEquipData? row)
    {
        var tag = Array.FindIndex(PartTags, part => element.key == $"tag_red_{part}" || element.key == $"tag_red_{part}_num");
        if (tag >= 0)
        {
            var better = User.FutureBatterForAllAndNew(tag).Count;
            if (element.key.EndsWith("_num", StringComparison.Ordinal))
                element.SetText($"{better}");
            else
                element.SetActive(better > 0);
            return true;
        }

        switch (element.key)
        {
            case "kejin_num":
                element.SetText($"{User.krypton}");
                return true;
            case "yinbi_num":
                element.SetText($"{User.silver}");
                return true;
            case "name1":
                element.SetText(AGameTools.GetStringContentFormat("other_Fighting3", row?.fightingForce ?? 0));
                return true;
            case "name2":
                element.Text.setText(AttributeLine(row));
                return true;
            default:
                return false;
        }
    }

    public static void Tip(string textId, params object[] args) =>
        ACommonDialogUtils.Instance.ShowTip(AGameTools.GetStringContentFormat(textId, args));
}
