namespace Vorlund.Client.Instances;

/// <summary>
/// What the run view and the dungeon chooser share: the player's troops at the ruins entrance, their power, and whether they
/// are there, on their way with the march's countdown, or missing.
/// </summary>
public abstract class RuinsTroopsView : UIViewDataBind
{
    public const int MAX_COUNT = 3;
    private const int MechArmyType = 10;

    public Node?[] panelObjs = new Node?[MAX_COUNT + 1];
    public readonly Label?[] armyNames = new Label?[MAX_COUNT], armyNums = new Label?[MAX_COUNT];
    public readonly Image?[] icons = new Image?[MAX_COUNT], borders = new Image?[MAX_COUNT], bgs = new Image?[MAX_COUNT];
    public readonly Image?[] armyLvbg = new Image?[MAX_COUNT], armyLv = new Image?[MAX_COUNT];

    public Node? mechObj, hasSoldierT, waiteSoldierT, noSoldierT;
    public Image? mechicon, hpImg;
    public Label? lvTxt, startTxt, hpTxt, soldierPowerText;

    public Formation? ruinFormation;
    public long totalSoliderPower;
    public WorldTroop? ruinTroop;
    public Timer? timer;
    public List<Troop> troops = [];

    /// <summary>The player's troops have reached the tile.</summary>
    public const int TroopsMissing = 0, TroopsMarching = 1, TroopsThere = 2;

    /// <summary>
    /// The ruins that the screens were opened at. A flight that lands while they are open, as one asked for from a report
    /// just before the ruins were tapped, chooses what lies where it lands; the screens go on showing and acting on the ruins.
    /// </summary>
    public static WorldBaseObject? Entrance => ANetModulesDataAtlas.ruinsEntrance is { } entrance
        ? AWorldMapLogic.Instance?.worldObejctDic.GetValueOrDefault(entrance.dataBaseId) ?? entrance
        : ANetModulesDataAtlas.currentWorldObject;

    protected override void OnCreate()
    {
        if (ANetModulesDataAtlas.currentWorldObject is WorldDungeon dungeon)
            ANetModulesDataAtlas.ruinsEntrance = dungeon;
        base.OnCreate();
    }

    /// <summary>Whether the troops are missing (0), on their way (1) or at the entrance (2).</summary>
    public static bool TryGetRuinsTroopsState(int state)
    {
        var marching = MarchThere() is not null;
        return state switch
        {
            TroopsMissing => !marching && !ANetModulesDataAtlas.hasMarchedSoliders,
            TroopsMarching => marching,
            TroopsThere => ANetModulesDataAtlas.hasMarchedSoliders,
            _ => false,
        };
    }

    /// <summary>The player's march on its way to the entrance, if any.</summary>
    private static WorldExpeditionTroop? MarchThere() => Entrance?.Position is { } position
        ? WorldExpeditionTroop.myExpeditionTroopList.Find(march => march.targetPosition == position)
        : null;

    /// <summary>Finds the troop slots by their keys, and the troop at the entrance.</summary>
    protected void TakeTroop(bool logMissing)
    {
        panelObjs = new Node?[MAX_COUNT + 1];
        for (var i = 0; i < MAX_COUNT; i++)
        {
            var k = i + 1;
            panelObjs[i] = GetDataBind($"force_panel_{k}")?.Node;
            icons[i] = GetDataBind($"force_icon_{k}")?.Image;
            borders[i] = GetDataBind($"qualityBorder{k}")?.Image;
            bgs[i] = GetDataBind($"nameBg{k}")?.Image;
            armyLvbg[i] = GetDataBind($"soldier_levelBg_{k}")?.Image;
            armyLv[i] = GetDataBind($"force_lv_{k}1")?.Image;
            armyNames[i] = GetDataBind($"force_name_{k}")?.Text;
            armyNums[i] = GetDataBind($"force_num_{k}")?.Text;
        }

        (mechObj, hasSoldierT, waiteSoldierT, noSoldierT) = (Keyed("mechObj"), Keyed("hasSoldierT"), Keyed("waiteSoldierT"), Keyed("noSoldierT"));
        (mechicon, hpImg) = (GetDataBind("mechicon")?.Image, GetDataBind("hpImg")?.Image);
        (lvTxt, startTxt, hpTxt, soldierPowerText) = (Label("lvTxt"), Label("startTxt"), Label("hpTxt"), Label("soldierPowerText"));
        ruinTroop = Entrance?.GetRuinsTroop();
        ruinFormation = ruinTroop is null ? null : ADataAtlasManager.GetDataWithTypeById<Formation>(ruinTroop.formationIdStr);
        if (ruinTroop is null && logMissing)
            ADebug.LogWarning("No troop of the player's stands at the ruins.");
    }

    private Node? Keyed(string key) => GetDataBind(key)?.Node;

    private Label? Label(string key) => GetDataBind(key)?.Text;

    /// <summary>Shows where the troops are, follows the march there, and works out their power.</summary>
    protected void ShowTroopState()
    {
        hasSoldierT?.SetActive(TryGetRuinsTroopsState(TroopsThere));
        waiteSoldierT?.SetActive(TryGetRuinsTroopsState(TroopsMarching));
        timer?.RemoveFixedIntervalEvent(CountDown);
        timer = waiteSoldierT is { Active: true } ? TimerManager.GetTimerWithType(MarchState.GoToDungeon) : null;
        timer?.AddFixedIntervalEvent(CountDown);
        noSoldierT?.SetActive(TryGetRuinsTroopsState(TroopsMissing));
        ShowPower();
    }

    protected override void OnDestroy()
    {
        timer?.RemoveFixedIntervalEvent(CountDown);
        base.OnDestroy();
    }

    /// <summary>Drawn again once the power has been worked out.</summary>
    protected virtual void OnPowerKnown()
    {
    }

    private void ShowPower()
    {
        totalSoliderPower = 0;
        SetTroops();
        if (ruinTroop is not { } troop || !ANetModulesDataAtlas.hasMarchedSoliders)
        {
            soldierPowerText.Live()?.Text = "0";
            return;
        }

        var tile = Entrance?.linkedTile.tilePos ?? Vector2.Zero;
        CalculateArmyPowerController.GetArmyBuffBaseInfo(troop.formationIdStr, (int)tile.X, (int)tile.Y, () => this.Live()?.CountPower());
    }

    /// <summary>Sums the power of every troop at the entrance, a mech by its own figures.</summary>
    public void CountPower()
    {
        totalSoliderPower = 0;
        var bonus = TeamExpitionView.FormationAddWithOutTarget(ruinFormation, null);
        var calculator = CalculateArmyPowerController.GetInstance();
        foreach (var troop in troops)
        {
            if (ADataAtlasManager.GetDataWithTypeById<Army>(troop.armyFixedId) is not { } row)
                continue;
            if (row.armyType == MechArmyType)
            {
                if (RobotController.GetInstance().GetTheRobotByArmyId(row.id) is { } mech)
                    totalSoliderPower += (long)calculator.CalculateRobotTypeNum(mech);
            }
            else
                totalSoliderPower += (int)calculator.CalculateBySoldierTypeNum(row.armyType, row.fightingForce, (int)troop.count, bonus);
        }
        soldierPowerText.Live()?.Text = Amounts.Format(totalSoliderPower);
        OnPowerKnown();
    }

    /// <summary>
    /// The first three troops in their slots; a mech goes to the mech panel and leaves its slot empty. Only while the server
    /// says that troops stand at the entrance: the entrance keeps the record of troops that have left it.
    /// </summary>
    public void SetTroops()
    {
        troops = ANetModulesDataAtlas.hasMarchedSoliders ? ruinTroop?.playerArmy.troopList ?? [] : [];
        foreach (var panel in panelObjs)
            panel?.SetActive(false);
        mechObj?.SetActive(false);
        foreach (var (i, troop) in troops.Take(MAX_COUNT).Index())
        {
            if (ADataAtlasManager.GetDataWithTypeById<Army>(troop.armyFixedId) is not { } row)
                continue;
            if (row.armyType == MechArmyType)
            {
                mechObj?.SetActive(true);
                SoldierHelper.SetIcon(mechicon, row.iconId);
                hpImg.Live()?.FillAmount = troop.hpPercent;
                hpTxt.Live()?.Text = $"{troop.hp}";
                lvTxt.Live()?.Text = AGameTools.LevelDotType(troop.level);
                startTxt.Live()?.Text = troop.starlevel >= 1 ? $"+{troop.starlevel}" : "";
                continue;
            }

            panelObjs[i]?.SetActive(true);
            AGameTools.SetImageSprite(icons[i], row.iconId);
            AGameTools.SetImageSprite(borders[i], row.bordercolor);
            AGameTools.SetImageSprite(bgs[i], row.bottomcolor);
            AGameTools.SetImageSprite(armyLv[i], row.levelIconId);
            armyNames[i].Live()?.Text = row.armyName.ToI18NString();
            armyNums[i].Live()?.Text = Amounts.Format(troop.count);
        }
    }

    /// <summary>The march's time left, to the second.</summary>
    public void CountDown(double elapsed, double total)
    {
        if (GetDataBind("time_waiting")?.Text is not { } text)
            return;
        VorlundTools.SetRtlTextUseCoroutinetUseFalse(text);
        text.Text = VLTime.SecondsAsFormattedString((long)(total - elapsed));
    }

    /// <summary>
    /// Hands the troops to the troop list that the details button opens. With none of the player's at the entrance, the list
    /// says that they are on their way and offers to speed their march up, or, with none on the way either, offers to send
    /// some there.
    /// </summary>
    protected void OnMoreClicked()
    {
        ANetModulesDataAtlas.troopList = troops;
        ExpeditionTroopDetailView.emptyStep = troops.Count > 0 ? null
            : MarchThere() is { } march ? new(SpeedUpMarch, "ruins_troops_speedUp", () => PrepareSpeedUp(march), "ruins_troops_marching")
            : TryGetRuinsTroopsState(TroopsMissing) ? new(SendTroops, "world_send_troops", PrepareMarch)
            : null;
    }

    /// <summary>Leaves the empty list for the march set-up, which sends the troops to the entrance.</summary>
    private static void PrepareMarch()
    {
        AUIManager.CloseDialog(ListView);
        NextMarch.Prepare(ExpeditionType.Expedition_Ruins, Entrance);
    }

    /// <summary>Leaves the empty list for the speed-up of the march on its way to the entrance.</summary>
    private static void PrepareSpeedUp(WorldExpeditionTroop march)
    {
        AUIManager.CloseDialog(ListView);
        ViewAccelerateExpeditionLogic.Prepare(march);
    }

    /// <summary>What the entrance's "Send troops" runs, the march set-up towards the entrance, and what a march's "Speed up" runs.</summary>
    private const string SendTroops = "world_march", SpeedUpMarch = "hud_speedUpMarch", ListView = "expeditionTroopDetail";

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "more_btn")
            actionInModuleBegin = OnMoreClicked;
    }
}
