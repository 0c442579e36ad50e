/*
 * Fills the rows of a scout report from string arrays whose first field is a tag and whose other
 * fields are read by position. The base class gives bounded field access, the unit lookup and two
 * ways to draw a unit, known or unseen; the cells pick positions and style by the tag, so an array
 * needs at least that field. Cells that switch on the tag write no row data for one they do not
 * list. The title cell sums the same count fields that the detail cells show, so a moved field has
 * to be changed in both.
 */
namespace Vorlund.Client.Chat;

/// <summary>What the rows of a scout report share: number fields that may be missing, and the look of a unit.</summary>
public abstract class InvestigationReportCell : ListViewCell
{
    protected const string Unknown = "?????";

    /// <summary>
    /// Falls back to a new, empty report when the dialog is gone or has no report yet, so that a
    /// cell can read it without a null check.
    /// </summary>
    protected static SpyReport Report => ViewInvestigationReportLogic.Instance.Live()?.spyReport ?? new SpyReport();

    /// <summary>
    /// A field past the end reads as "", which lets the cells take short rows without checking
    /// lengths. The index must not be negative.
    /// </summary>
    protected static string Field(string[] fields, int index) => index < fields.Length ? fields[index] : "";

    protected static long Number(string[] fields, int index) => ReportNames.Number(Field(fields, index));

    protected static string Approximate(long count) => AGameTools.GetStringContentFormat("approximate") + $"{count}";

    /// <summary>The icon of a type of unit, which stands for a unit that the scout could not make out.</summary>
    private static string? TypeIcon(int armyType) => armyType switch
    {
        1 => "gw_tubiao2",
        2 => "gw_tubiao4",
        3 => "gw_tubiao3",
        4 => "gw_tubiao1",
        5 => "gw_tubiao5",
        10 => "gw_tubiao6",
        _ => null,
    };

    /// <summary>
    /// A mech's id comes joined with its other values by commas, and only the first part is the key
    /// of the army table: "mech3,80,12,2" looks up "mech3". Other ids are used whole.
    /// </summary>
    protected static Army? ArmyOf(string id) =>
        ADataAtlasManager.GetDataWithTypeById<Army>(id.StartsWith("mech", StringComparison.Ordinal) ? id.Split(',')[0] : id);

    protected void ShowUnit(Army? army, string nameKey, string iconKey)
    {
        // Without a row the name and icon keep what they showed before; the caller decides whether
        // to hide anything.
        if (army is null)
            return;
        this[nameKey].SetText(AGameTools.GetStringContentFormat(army.armyName));
        this[iconKey].SetIcon(army.iconId);
    }

    /// <summary>A unit that the scout could not make out: no name, and the icon of its type of unit.</summary>
    protected void ShowUnseen(Army? army, string nameKey, string iconKey)
    {
        // The row is still needed here, since its armyType chooses the icon: type 2 gives
        // "gw_tubiao4". A type without an icon, such as 7, leaves both elements untouched, as a
        // missing row does.
        if (army is null || TypeIcon(army.armyType) is not { } typeIcon)
            return;
        this[nameKey].SetText(Unknown);
        this[iconKey].SetIcon(typeIcon);
    }
}

/// <summary>A squad of defenders in four slots, or a garrison defender with the size of its troop.</summary>
public sealed class ViewInvestigationReportCityMapper : InvestigationReportCell
{
    /// <summary>
    /// The order is part of the layout: slot 1 is "top" and slot 4 is "sky". Icon, border, badge
    /// and name are keyed by these words, but the count by the slot's number.
    /// </summary>
    private static readonly string[] Slots = ["top", "mid", "bottom", "sky"];

    public void FillSoldier(int slot, string armyId, string count)
    {
        // Slots count from 1, and a number outside the four would run past the array below, so it
        // is dropped before anything is touched.
        if (slot is < 1 or > 4)
            return;
        var army = ArmyOf(armyId);
        // Each call sets both panels, so where several slots are filled in turn the last one
        // decides which panel shows.
        this["panel_my"].SetActive(army is not null);
        this["panel_they"].SetActive(army is null);
        if (army is null)
            return;
        var place = Slots[slot - 1];
        // The slot is switched on through the icon's parent, or through the icon itself if it has
        // none.
        var icon = this[$"soldier_icon_{place}"];
        (icon.Node.Parent ?? icon.Node).SetActive(true);
        icon.SetIcon(army.iconId);
        this[$"qualityBorder_{place}"].SetIcon(army.bordercolor);
        AGameTools.SetSoldierBadge(army, this[$"soldier_level1_{place}"].Image);
        this[$"soldier_name_{place}"].SetText(AGameTools.GetStringContentFormat(army.armyName));
        this[$"number_soldier_{slot}"].SetText(count);
    }

    public override void FillDataFromSouce(string[] source)
    {
        switch (source[0])
        {
            case "SPY_NPC_BASE_MONTER":
                Leader("jingyingshouwei", "eliteDefendersNum");
                // Groups of four start at field 2, with slot, unit and count in their first three
                // fields. The bound asks only for those three, so the last group may lack its
                // fourth: nine fields give the groups at 2 and 6.
                for (var i = 2; i + 2 < source.Length; i += 4)
                    FillSoldier((int)Number(source, i), source[i + 1], source[i + 2]);
                break;
            case "SPY_NPC_BASE_GENERAL_MONTER":
                Leader("putongshouwei", "normalDefendersNum");
                // Here the three values sit one field later in each group than in the elite row,
                // after a field that is not read, and so the bound is one stricter: ten fields
                // give the groups at 2 and 6.
                for (var i = 2; i + 3 < source.Length; i += 4)
                    FillSoldier((int)Number(source, i + 1), source[i + 2], source[i + 3]);
                break;
            case "SPY_CITY_GARRISON_ARMY_R" or "SPY_CITY_GARRISON_ARMY_R_LEADER":
                var name = Field(source, 1);
                // A hidden name is cut to a single "?" however many it starts with.
                this["enemy_name"].SetText(name.StartsWith('?') ? "?" : name);
                this["enemy_lv"].SetActive(true);
                this["enemy_lv"].SetText(Field(source, 2));
                var avatar = Field(source, 3);
                // "?" shows the unknown picture, and "0$12" the head of Heroicon row "12". Any
                // other form, or an id without a row, leaves the icon as it was.
                if (avatar == "?")
                    this["enemy_icon"].SetIcon("weizhi");
                else if (avatar.Split('$') is ["0", var id] && ADataAtlasManager.GetDataWithTypeById<Heroicon>(id) is { } head)
                    this["enemy_icon"].SetIcon(head.heroIcon);
                // A garrison row shows one troop total in place of the soldier slots, so both
                // soldier panels go off. Leader switches the level and this panel the other way.
                this["panel_troopsNmb"].SetActive(true);
                this["panel_they"].SetActive(false);
                this["panel_my"].SetActive(false);
                this["troops_nmb"].SetText(Number(source, 4));
                break;
        }
    }

    /// <summary>
    /// Shared by the two kinds of base guards, which have a fixed picture and a localized title but
    /// neither a level nor a troop total.
    /// </summary>
    private void Leader(string icon, string name)
    {
        this["enemy_icon"].SetIcon(icon);
        this["enemy_lv"].SetActive(false);
        this["enemy_name"].SetLocalized(name);
        this["panel_troopsNmb"].SetActive(false);
    }
}

/// <summary>One kind of troop or defence installation, with its number as closely as the scout saw it.</summary>
public sealed class ViewInvestigationReportForceMapper : InvestigationReportCell
{
    /// <summary>Frames the picture in the unit's quality; its tier shows only where the scout made out the unit itself.</summary>
    private void ShowFrame(Army? army, bool showTier = false)
    {
        var tier = this["soldier_level1"];
        // Set before the null check, so that a unit without a row also hides a tier shown earlier.
        // The border is not reset in that case.
        tier.SetActive(showTier && army is not null);
        if (army is null)
            return;
        this["qualityBorder"].SetIcon(army.bordercolor);
        AGameTools.SetSoldierBadge(army, tier.Image);
    }

    public override void FillDataFromSouce(string[] source)
    {
        // Done ahead of the switch, so it holds for every tag; the mech cell is the one that turns
        // this element on.
        this["cell_mechhp"].SetActive(false);
        switch (source[0])
        {
            case "SPY_CITY_DEFENCE_INSTALLATION_NR" or "SPY_CITY_DEFENCE_INSTALLATION_NP":
                ShowUnit(ArmyOf(Field(source, 1)), "cell_name", "cell_icon");
                ShowFrame(ArmyOf(Field(source, 1)));
                // Both tags keep the id in field 1 and the number in field 2. The _NR number is
                // parsed and gets the "approximate" word in front, while the _NP field is shown as
                // it came.
                this["force_num"].SetText(source[0].EndsWith("_NR", StringComparison.Ordinal)
                    ? Approximate(Number(source, 2))
                    : Field(source, 2));
                break;
            case "SPY_CITY_ARMY_NP":
                ShowUnit(ArmyOf(Field(source, 2)), "cell_name", "cell_icon");
                ShowFrame(ArmyOf(Field(source, 2)), showTier: true);
                this["force_num"].SetText(Number(source, 3));
                break;
            case "SPY_CITY_ARMY_NR":
                // The unit's row is looked up although its name stays hidden: its type gives the
                // icon and its bordercolor the frame, so the quality still shows.
                var army = ArmyOf(Field(source, 2));
                ShowUnseen(army, "cell_name", "cell_icon");
                ShowFrame(army);
                this["force_num"].SetText(Unknown);
                break;
        }
    }
}

/// <summary>The title of a section with its count, or the tip that the radar saw too little.</summary>
public sealed class ViewInvestigationReportTitleMapper : InvestigationReportCell
{
    public override void FillDataFromSouce(string[] source)
    {
        var isTip = source[0] == "SPY_LEVEL_INSUFFICIENT_TIP";
        // The tip is switched through its parent, so whatever else stands under that node comes
        // and goes with it.
        this["text_tips"].Node.Parent!.SetActive(isTip);
        this["name_def"].SetActive(!isTip);
        this["num_def"].SetActive(!isTip);
        if (isTip)
        {
            this["text_tips"].SetLocalized("rader_low");
            return;
        }
        // Only a spyType of 2 gets the other heading; every other value reads "force_info".
        var troops = Report.spyType switch
        {
            0 => "force_info",
            2 => "atlas_troopsselect",
            _ => "force_info",
        };
        // The count depends on how the row carries it. An _R army or installation row has its
        // total in field 1, whereas _NR and _NP rows list units and are summed, from the first
        // count field in steps of one group. _R and _NR totals get the "approximate" word, _NP
        // totals do not.
        var (title, count) = source[0] switch
        {
            "SPY_CITY_DEFENCE_FORM" => (AGameTools.GetStringContentFormat("Defense_formation") + ":", FormationName(Field(source, 1))),
            "SPY_CITY_DEFENCE_VALUE" => (Text("city_defense"), AGameTools.NumTotalString("/", Field(source, 2), Field(source, 1))),
            "SPY_CITY_TECHCENTER_LEVEL" => (Text("tech_center"), $"Lv{Field(source, 2)}"),
            "SPY_CITY_ARMY_R" => (Text(troops), Approximate(Number(source, 1))),
            "SPY_CITY_ARMY_NR" => (Text(troops), Approximate(Sum(source, 3, 3))),
            "SPY_CITY_ARMY_NP" => (Text(troops), $"{Sum(source, 3, 3)}"),
            "SPY_CITY_DEFENCE_INSTALLATION_R" => (Text("city_defense_count"), Approximate(Number(source, 1))),
            "SPY_CITY_DEFENCE_INSTALLATION_NR" => (Text("city_defense_count"), Approximate(Sum(source, 2, 2))),
            "SPY_CITY_DEFENCE_INSTALLATION_NP" => (Text("city_defense_count"), $"{Sum(source, 2, 2)}"),
            "SPY_CITY_DEFENCE_BUILDING_P" => (Text("defence_building"), ""),
            "SPY_CITY_GARRISON_ARMY_R" or "SPY_CITY_GARRISON_ARMY_R_LEADER" => (Text("garrison"), Approximate(Sum(source, 4, 4))),
            "SPY_CITY_GARRISON_ARMY_NR" or "SPY_CITY_GARRISON_ARMY_NR_LEADER" => (Text("garrison"), Approximate(Sum(source, 6, 6))),
            "SPY_CITY_GARRISON_ARMY_NP" or "SPY_CITY_GARRISON_ARMY_NP_LEADER" => (Text("garrison"), $"{Sum(source, 6, 6)}"),
            "SPY_NPC_BASE_MONTER" => (Text("eliteDefendersNum"), $"{Number(source, source.Length - 4)}"),
            "SPY_RESOURCE_BASE_VALUE" => (Text("resource_details"), ""),
            _ => ((string?)null, ""),
        };
        // An unlisted tag leaves the old texts in place, though both labels have been switched on
        // above.
        if (title is null)
            return;
        this["name_def"].SetText(title);
        this["num_def"].SetText(count);
    }

    private static string Text(string id) => AGameTools.GetStringContentFormat(id);

    /// <summary>
    /// Adds every step-th field from first: with first and step both 3, the counts at 3 and 6 of a
    /// seven-field row, 10 and 20, give 30. A row that ends before first gives 0.
    /// </summary>
    private static long Sum(string[] source, int first, int step)
    {
        long sum = 0;
        for (var i = first; i < source.Length; i += step)
            sum += Number(source, i);
        return sum;
    }

    /// <summary>
    /// An empty id is not looked up, and it gives "" just as an id without a row does, so the title
    /// then ends at its colon.
    /// </summary>
    private static string FormationName(string id) =>
        id.Length > 0 && ADataAtlasManager.GetDataWithTypeById<Formation>(id) is { } formation
            ? AGameTools.GetStringContentFormat(formation.name)
            : "";
}

/// <summary>The scouted place: its picture, name and level, and a button that flies the map there.</summary>
public sealed class ViewInvestigationReportBuildingMapper : InvestigationReportCell
{
    /// <summary>
    /// Set when a listed row is filled and read when the button is pressed.
    /// </summary>
    public Vector2 worldCoordinate;

    public void Jump2WorldCoordinate()
    {
        foreach (var dialog in (string[])[ViewInvestigationReportLogic.DialogName, ViewMailListViewLogic.DialogName, ViewMailLogic.DialogName,
                     "chat_mainView"])
        {
            AUIManager.CloseDialog(dialog);
        }
        // The jump call takes no argument, so the target is put in this static field before it.
        AChatManager.gotoCoordinate = worldCoordinate;
        ACustomExpression.Jump2CoordianteFromChat();
    }

    public override void FillDataFromSouce(string[] source)
    {
        // A null icon marks a tag that this cell does not show, while "" is a known place without
        // a picture and is still filled. The third value is the index of the map position, which
        // differs by tag. A resource point without a matching row is named by its type id.
        var (icon, name, position) = source[0] switch
        {
            "SPY_CITY_DEFENCE_VALUE" => ("CastleIcon", $"{Text("city")} {Level(source, 3)}", 4),
            "SPY_RESOURCE_BASE_VALUE" => Field(source, 1) is var type && Resource(type, (int)Number(source, 2)) is { } field
                ? (field.icon, $"{Text(field.name)} {Level(source, 2)}", 3)
                : ("", $"{Text(type)} {Level(source, 2)}", 3),
            "SPY_FORTRESS_BASE_LEVEL" => (FortressIcon(Field(source, 1)), FortressName(source), 4),
            "SPY_NPC_BASE_LEVEL" => (ADataAtlasManager.GetDataWithTypeById<Npccity>(Field(source, 2))?.buildingicon ?? "",
                Text(Field(source, 1)), 4),
            "SPY_UNIONBUILD_BASE_LEVEL" => (Field(source, 5),
                (Field(source, 4) is { Length: > 0 } tag ? $"[{tag}]" : "") + Text(Field(source, 1)), 3),
            _ => ((string?)null, "", 0),
        };
        if (icon is null)
            return;
        this["build_icon"].SetIcon(icon);
        this["icon_info"].SetText(name);
        // The position arrives as one number, which MapTool turns into a pair; the label drops any
        // fraction.
        worldCoordinate = MapTool.Position2Coordinate((int)Number(source, position));
        this["text_coordinate"].SetText($"X:{(int)worldCoordinate.X},Y:{(int)worldCoordinate.Y}");
    }

    protected override void StartBegin() => this["coordinateBtn"].OnClick(Jump2WorldCoordinate);

    private static string Text(string id) => AGameTools.GetStringContentFormat(id);

    private static string Level(string[] source, int index) => AGameTools.GetStringContentFormat("lv3", Number(source, index));

    /// <summary>
    /// Both type and level must match; the first such row in table order wins, and null means there
    /// is none.
    /// </summary>
    private static Resourcefield? Resource(string type, int level) =>
        ADataAtlasManager.GetRows<Resourcefield>().FirstOrDefault(row => row.type == type && row.level == level);

    /// <summary>
    /// An unlisted or missing kind takes the stronghold picture.
    /// </summary>
    private static string FortressIcon(string kind) => kind switch
    {
        "0" => "barracksIcon",
        "1" => "fortressbuildIcon",
        "2" => "CastleIcon",
        _ => "enemyStrongholdIcon",
    };

    /// <summary>
    /// Kinds "3" and "2" put the text of field 2 before a fixed word, while the others are named by
    /// kind with the level from field 3. Kind "0" has no case here and so reads as a camp.
    /// </summary>
    private static string FortressName(string[] source) => Field(source, 1) switch
    {
        "3" => $"{Field(source, 2)} {Text("TITLE_TYPE_GARRISON")}",
        "2" => $"{Field(source, 2)} {Text("move_city_point")}",
        "1" => $"{Heading(Text("atlas_fortd"))} {Level(source, 3)}",
        _ => $"{Heading(Text("loseCamp"))} {Level(source, 3)}",
    };

    /// <summary>
    /// The names of a fortress and a camp are also said within the marches' messages, in the small letters of a sentence's
    /// middle; at the head of the report they begin with a capital.
    /// </summary>
    private static string Heading(string name) =>
        name.Length == 0 ? name : string.Concat(name[..1].ToUpperInvariant(), name[1..]);
}

/// <summary>A resource point: how much has been gathered and how much is left.</summary>
public sealed class ViewInvestigationReportBasicResourceMapper : InvestigationReportCell
{
    public override void FillDataFromSouce(string[] source)
    {
        if (source[0] != "SPY_RESOURCE_BASE_VALUE")
            return;
        var type = Field(source, 1);
        // Crystal has a fixed picture; other types take theirs from the last row of the same type
        // and level.
        var icon = type == "crystal"
            ? "icon_Crystal"
            : ADataAtlasManager.GetRows<Resourcefield>().LastOrDefault(row => row.type == type && row.level == Number(source, 2))?.resicon;
        this["item_icon"].SetIcon(icon ?? "");
        // Field 4 is the full amount and field 5 what has been gathered: 5000 and 1200 show as
        // 1200 gathered and 3800 left.
        var (total, collected) = ((float)ReportNames.Decimal(Field(source, 4)), (float)ReportNames.Decimal(Field(source, 5)));
        this["own_num_1"].SetText((long)collected);
        this["notCharge_num_1"].SetText((long)(total - collected));
    }
}

/// <summary>The five resources of a city: what it holds, and what lies uncollected.</summary>
public sealed class ViewInvestigationReportResourceMapper : InvestigationReportCell
{
    /// <summary>
    /// A name's place here, counted from 1, is the number in its elements' keys: food fills
    /// own_num_1, mithral own_num_5.
    /// </summary>
    private static readonly string[] Order = ["food", "oil", "metal", "alloy", "mithral"];

    public override void FillDataFromSouce(string[] source)
    {
        // Only a target role of type 0 has its resources filled in; for others the cell stays as
        // it is.
        if (Report.aimRole.type != 0)
            return;
        // Searches for the triples rather than relying on fixed positions. In "tag, x, food, 100,
        // 20, oil, 50, 5" it passes over x, fills slot 1 with 100 and 20, then finds oil at field
        // 5 and fills slot 2.
        for (var i = 1; i + 2 < source.Length; i++)
        {
            // An unknown word gives -1 from the search and so 0 here, which the check below
            // rejects.
            var slot = Array.IndexOf(Order, source[i]) + 1;
            if (slot < 1 || !long.TryParse(source[i + 1], CultureInfo.InvariantCulture, out var held)
                || !long.TryParse(source[i + 2], CultureInfo.InvariantCulture, out var left))
            {
                continue;
            }
            this[$"own_num_{slot}"].SetText(held);
            this[$"notCharge_num_{slot}"].SetText(left);
            // Steps over the two numbers just read; the loop's own step then lands on the field
            // after them.
            i += 2;
        }
    }
}

/// <summary>One kind of troop of a garrison defender, or a defence building.</summary>
public sealed class ViewInvestigationReportForceMapperNew : InvestigationReportCell
{
    public override void FillDataFromSouce(string[] source)
    {
        switch (source[0])
        {
            case "SPY_CITY_GARRISON_ARMY_NP" or "SPY_CITY_GARRISON_ARMY_NP_LEADER":
                // A garrison row has its unit in field 5 and its count in field 6, the same field
                // from which the title cell sums.
                var army = ArmyOf(Field(source, 5));
                ShowUnit(army, "force_name", "cell_icon");
                ShowFrame(army);
                // The tier is switched through its parent, so its backing goes too when there is
                // no row.
                this["soldier_level1"].Node.Parent!.SetActive(army is not null);
                if (army is not null)
                    this["soldier_level1"].SetIcon(army.levelIconId);
                this["force_num"].SetText(Field(source, 6));
                break;
            case "SPY_CITY_GARRISON_ARMY_NR" or "SPY_CITY_GARRISON_ARMY_NR_LEADER":
                var unseen = ArmyOf(Field(source, 5));
                ShowUnseen(unseen, "force_name", "cell_icon");
                ShowFrame(unseen);
                // The frame may show the quality, but the tier would tell which unit it is, so it
                // is hidden along with name and number.
                this["soldier_level1"].Node.Parent!.SetActive(false);
                this["force_num"].SetText(Unknown);
                break;
            case "SPY_CITY_DEFENCE_BUILDING_P":
                if (ADataAtlasManager.GetDataWithTypeById<Building>(Field(source, 1)) is { } building)
                    this["cell_icon"].SetIcon(building.buildingIconID);
                // Null hides the frame, which a troop shown in this cell before may have left on.
                ShowFrame(null);
                this["force_num"].SetText(Field(source, 2));
                this["soldier_level1"].Node.Parent!.SetActive(false);
                break;
        }
    }

    /// <summary>Frames a unit in its quality; a building stands unframed.</summary>
    private void ShowFrame(Army? army)
    {
        var frame = this["qualityBorder"];
        frame.SetActive(army is not null);
        if (army is not null)
            frame.SetIcon(army.bordercolor);
    }
}

/// <summary>The title of a garrison defender: its number, and its name and level if the scout saw them.</summary>
public sealed class ViewInvestigationReportForceTitleMapper : InvestigationReportCell
{
    public override void FillDataFromSouce(string[] source)
    {
        this["name_defense"].SetLocalized("txt_defense_m", Field(source, 1));
        // Only rows tagged _LEADER have the defender's name and level read, from fields 2 and 3;
        // others show question marks for both.
        var isNamed = source[0].EndsWith("_LEADER", StringComparison.Ordinal);
        this["name_player"].SetText(isNamed ? Field(source, 2) : Unknown);
        this["level_player"].SetText(AGameTools.LevelDotType(isNamed ? Field(source, 3) : "?"));
    }
}

/// <summary>A mech: its kind, level, stars and energy.</summary>
public sealed class ViewInvestigationReportMechMapper : InvestigationReportCell
{
    /// <summary>
    /// Takes id, energy, level and stars, joined by commas: "mech3,80,12,2" shows level 12, "+2"
    /// and an energy of 80. Missing parts are allowed: without an energy "0" is shown.
    /// </summary>
    public void SetMechByString(string mech)
    {
        var parts = mech.Split(',');
        ShowUnit(ADataAtlasManager.GetDataWithTypeById<Army>(parts[0]), "cell_name", "cell_icon");
        this["solider_level"].SetText(AGameTools.LevelDotType((int)ReportNames.Number(parts.ElementAtOrDefault(2))));
        var star = ReportNames.Number(parts.ElementAtOrDefault(3));
        // A mech without stars hides the label and also empties it, so no old number is left in
        // it.
        this["soldier_star"].SetActive(star >= 1);
        this["soldier_star"].SetText(star >= 1 ? $"+{star}" : "");
        this["force_num"].SetLocalized("energy3", parts.ElementAtOrDefault(1) ?? "0");
        this["cell_mechhp"].SetActive(true);
        this["cell_mechhp"].SetLocalized("energy2");
    }

    /// <summary>
    /// The joined mech text stands where the row would have its unit id: field 2 in an exact army
    /// row, field 5 under any other tag.
    /// </summary>
    public override void FillDataFromSouce(string[] source) =>
        SetMechByString(Field(source, source[0] == "SPY_CITY_ARMY_NP" ? 2 : 5));
}
