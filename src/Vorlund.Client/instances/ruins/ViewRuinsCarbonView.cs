/*
 * Fills the dialog of one ruins level from two static fields, index and currentScene, which must
 * be set before the dialog starts. StartBegin collects the bound elements into arrays, and
 * StartEnd relies on them to show the guards, rewards and bonuses; without a scene it leaves the
 * dialog as it is. The guards are also handed to the shared troop list in ANetModulesDataAtlas,
 * from which the details list is fed.
 */
namespace Vorlund.Client.Instances;

/// <summary>
/// One level of the open run: its guards and their power against the player's, their bonuses, the level's rewards, and the
/// challenge button or, once it is passed, the button that opens its battle report.
/// </summary>
public sealed class ViewRuinsCarbonView : UIViewDataBind
{
    public const int MAX_COUNT = 3;
    private const int Slots = 4;
    /// <summary>
    /// The order matters: guard i is drawn at Places[i], while its count, name background and panel
    /// are found by the number i + 1. The first guard thus uses soldier_icon_mid together with
    /// soldier_num1 and army1.
    /// </summary>
    private static readonly string[] Places = ["mid", "top", "bottom", "sky"];

    /// <summary>The level chosen on the map, from 1, and its record.</summary>
    public static int index;
    public static RoleRelic.Scene? currentScene;

    public readonly Node?[] armyPanels = new Node?[Slots];
    public readonly Label?[] armyNames = new Label?[Slots], armyNums = new Label?[Slots];
    public readonly Image?[] icons = new Image?[Slots], borders = new Image?[Slots], bgs = new Image?[Slots], stars = new Image?[Slots];
    public readonly List<RuinsRewardSlot> rewards = [];
    public Label? hpNum, atkNum, denNum, speedNum;
    public readonly List<Troop> troopList = [];

    protected override void StartBegin()
    {
        for (var i = 0; i < Slots; i++)
        {
            var (k, place) = (i + 1, Places[i]);
            armyNames[i] = GetDataBind($"soldier_name_{place}")?.Text;
            icons[i] = GetDataBind($"soldier_icon_{place}")?.Image;
            borders[i] = GetDataBind($"qualityBorder_{place}")?.Image;
            stars[i] = GetDataBind($"soldier_level1_{place}")?.Image;
            armyNums[i] = GetDataBind($"soldier_num{k}")?.Text;
            bgs[i] = GetDataBind($"nameBg{k}")?.Image;
            armyPanels[i] = GetDataBind($"army{k}")?.Node;
            // The element cell_bg serves twice, as the node that is shown or hidden and as the
            // image that takes the quality frame.
            rewards.Add(new RuinsRewardSlot(GetDataBind($"cell_bg{k}")?.Node, GetDataBind($"cell_icon{k}")?.Image,
                GetDataBind($"cell_bg{k}")?.Image, GetDataBind($"cell_num{k}")?.Text, GetDataBind($"face_value{k}")?.Text,
                GetDataBind($"cell_valuable{k}")?.Node, GetDataBind($"iconname{k}")?.Text));
        }
        (hpNum, atkNum, denNum, speedNum) = (Text("hp_num"), Text("attack_num"), Text("def_num"), Text("speed_num"));
        GetDataBind("btn_look")?.OnClick(ShowReport);
    }

    protected override void BindModule(DataBind element, Button button)
    {
        // Handed over again at the click, because the static list is shared: the troops view
        // writes the player's own troops to it from its button of the same key.
        if (element.key == "more_btn")
            actionInModuleBegin = () => ANetModulesDataAtlas.troopList = [.. troopList];
    }

    protected override void Bind(DataBind element)
    {
        if (element.key != "num_member" || currentScene is not { } scene)
            return;
        // The player's power is the sum last worked out by ViewRuinsLogic. While that view is gone
        // or has not counted yet it is 0, so guards of any positive power show as bad. Equal power
        // counts as good.
        var mine = ViewRuinsLogic.instance.Live()?.totalSoliderPower ?? 0;
        element.SetText(GameUtility.SetStringColor(Amounts.Format(scene.power), RichTextUtils.KitHex(mine < scene.power ? "bad" : "good")));
    }

    protected override void StartEnd()
    {
        if (currentScene is not { } scene)
            return;

        if (GetDataBind("title_carbon") is { } title)
            title.SetText(AGameTools.GetStringContentFormat(title.stringID, index));
        // Panels start hidden, so one stays hidden when the level has fewer guards or a guard's
        // Army row is missing.
        for (var i = 0; i < MAX_COUNT; i++)
            armyPanels[i]?.SetActive(false);
        GetDataBind("btn_challenge")?.SetActive(!scene.IsPassed);
        GetDataBind("btn_look")?.SetActive(scene.IsPassed);
        GetDataBind("btn_details")?.SetActive(scene.battleReport is not null);
        ShowGuards(scene);
        RuinsRewards.Fill(scene, rewards);
        ShowBonuses(scene);
    }

    private void ShowGuards(RoleRelic.Scene scene)
    {
        troopList.Clear();
        foreach (var (i, army) in scene.monsterArmys.armys.Index())
        {
            // Added before the check below, so the details list also gets guards beyond the third
            // and those without an Army row, which have no panel here.
            troopList.Add(new Troop { armyFixedId = army.key, count = army.sane });
            if (i >= MAX_COUNT || ADataAtlasManager.GetDataWithTypeById<Army>(army.key) is not { } row)
                continue;
            AGameTools.SetImageSprite(icons[i], row.iconId);
            AGameTools.SetImageSprite(borders[i], row.bordercolor);
            AGameTools.SetImageSprite(bgs[i], row.bottomcolor);
            armyNums[i].Live()?.Text = Amounts.Format(army.sane);
            armyPanels[i]?.SetActive(army.sane > 0);
            armyNames[i].Live()?.Text = row.armyName.ToI18NString();
            AGameTools.SetSoldierBadge(row, stars[i]);
        }
        // A copy, so that clearing troopList for the next drawing does not empty the list that
        // another screen reads.
        ANetModulesDataAtlas.troopList = [.. troopList];
    }

    /// <summary>The guards' bonuses from the level's row; a later entry of the same bonus wins.</summary>
    private void ShowBonuses(RoleRelic.Scene scene)
    {
        // All four start at zero percent, since a bonus that the row does not name, or a level
        // without a row, writes nothing later.
        var zero = AGameTools.FloatToPercentString(0);
        foreach (var text in new[] { hpNum, atkNum, denNum, speedNum })
            text.Live()?.Text = zero;
        foreach (var entry in ADataAtlasManager.GetDataWithTypeById<Ruinscheckpoin>(scene.sceneId)?.bufflist ?? [])
        {
            var fields = entry.Split(':');
            // An entry is split at its colons, with the bonus name first and the value third:
            // "A_ImpAtk:0:0.15" puts 0.15 in the attack label. Shorter or unreadable entries are
            // skipped. The invariant culture keeps the point a decimal sign whatever the device's
            // language.
            if (fields.Length < 3 || !float.TryParse(fields[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                continue;
            var target = fields[0] switch
            {
                "A_ImpHp" => hpNum,
                "A_ImpAtk" => atkNum,
                "A_ImpDef" => denNum,
                "A_ImpMobi" => speedNum,
                _ => null,
            };
            target.Live()?.Text = AGameTools.FloatToPercent_F1_String(value, 0);
        }
    }

    /// <summary>Opens the level's last battle report, whose rewards have already been shown.</summary>
    private static void ShowReport()
    {
        if (currentScene?.battleReport is not { } report)
            return;
        report.isReward = true;
        // The view is opened by name alone, so the report travels in this static field and has to
        // be set first.
        ViewMailLogic.currentClickFightReportInChat = report;
        AUILogic.ShowViewInState("mail_CombatReportsView");
    }

    private Label? Text(string key) => GetDataBind(key)?.Text;
}
