/*
 * Fills the popup of the selected boss in StartBegin, then reacts to its buttons and to fights
 * that end on the boss. StartBegin first stores the boss, its monster row and its tile, because
 * FillDialog and the listeners read those fields. The strength and looks come from the monster
 * row, while health and troops come from the boss itself. WorldBossRankLogic and
 * WorldKillBossRewardInfoLogic find the boss through Instance, so their views depend on this popup
 * being live.
 */
namespace Vorlund.Client.World;

/// <summary>
/// A tapped world or elite boss: its picture, strength, health, formation, the reward of the best rank and the limits of an
/// elite boss, with the ways to its troops, rewards and damage ranking, and to a rally on it.
/// </summary>
public sealed class WorldBossLogic : UIViewDataBind
{
    public const string DialogName = "enemyBossInfo";
    private const string LimitLine = "abosstips";
    private const int ShownLimits = 3;
    private const float CloseDelay = 0.2f;
    private const string BookmarkModule = "atlas_CoordCollect";

    /// <summary>
    /// Set in StartBegin and not cleared in this class; Instance passes it through Live() before
    /// handing it out.
    /// </summary>
    public static WorldBossLogic? instance;

    public Label recommandFight = null!;
    public Label bossName = null!;
    public Label troopsCount = null!;
    public Label healthPercent = null!;
    public Slider healthBar = null!;
    public Label coordicate = null!;
    public Image foramtionIcon = null!;
    public Label formationName = null!;
    public Label strength = null!;
    public Button detailTipsBtn = null!;
    public Button troopsBtn = null!;
    public Button rewardDetailBtn = null!;
    public Button rankBtn = null!;
    public Button massBtn = null!;
    public Button joinAllianceBtn = null!;
    public Node attackPannel = null!;
    public Node alliancePanel = null!;
    public Node bossAnimationPannel = null!;
    public Node rewards = null!;

    private WorldBoss worldBoss = null!;
    private Monster monster = null!;
    private TileInfo tileInfo = null!;
    /// <summary>
    /// Built once in FillDialog, so the troop dialog shows the counts as they were when this popup
    /// was filled.
    /// </summary>
    private List<Troop> enermyTroops = [];

    public static WorldBossLogic? Instance => instance.Live();

    public WorldBoss WorldBoss => worldBoss;

    /// <summary>
    /// Gathered anew on each read; the order in which the components are found decides which tile
    /// gets which reward.
    /// </summary>
    private CommonItemRewardCell[] RewardCells => [.. rewards.GetComponentsInChildren<CommonItemRewardCell>()];

    /// <summary>Shows the rewards of a band on the reward tiles; a band without a reward leaves them as they are.</summary>
    public void SetReward(BossReward? reward)
    {
        if (reward is null)
            return;

        var cells = RewardCells;
        // The shorter side ends the loop: with four tiles and two rewards, the last two tiles are
        // not touched.
        for (var i = 0; i < cells.Length && i < reward.reward.Count; i++)
        {
            // Only an entry of exactly three parts, "type:id:count", is shown; any other leaves
            // its tile as it was.
            if (reward.reward[i].Split(':') is [var type, var id, var count])
                cells[i].SetData(type, id, count);
        }
    }

    protected override void StartBegin()
    {
        instance = this;
        ATiledMap.Instance.CancelHighlight();
        ATiledMap.Instance.CancelArrow();
        // Whoever opens the dialog must select the boss first: an object of another type fails
        // this cast, and the fields below are all derived from it.
        worldBoss = (WorldBoss)ANetModulesDataAtlas.currentWorldObject!;
        monster = ADataAtlasManager.GetRow<Monster>(worldBoss.fixedID);
        tileInfo = worldBoss.linkedTile;
        Dialog.HideMainScreen();
        FillDialog();
        SetListeners();
        // The listener that this class puts on massBtn only closes the popup, so the expedition
        // type is handed over here, before the button can be pressed.
        NextMarch.Prepare(ExpeditionType.Expedition_Mass);
        ASoundManager.AddAudioSourceWithBundleIdMix("Voice_Robo", LoginController.Instance.audioVersionId);

        // A fight on the boss that ends while its screen is open leaves it beaten or weaker than shown: the screen goes.
        ANotifications.OnExpeditionChangedHandler += OnExpeditionChanged;
        // The event is static and would otherwise keep calling into this dialog after it is
        // destroyed.
        WhenDestroyed(() => ANotifications.OnExpeditionChangedHandler -= OnExpeditionChanged);
    }

    private void OnExpeditionChanged(WorldExpeditionTroop march, byte battleType)
    {
        if (ViewWorldObjectLogic.EndsOn(march, battleType, worldBoss))
            Close();
    }

    private void FillDialog()
    {
        // The two panels take opposite values, so exactly one is active: the attack for alliance
        // members, the invitation to join for others.
        attackPannel.SetActive(ANetModulesDataAtlas.userInfo.isJoinUnion);
        alliancePanel.SetActive(!ANetModulesDataAtlas.userInfo.isJoinUnion);
        recommandFight.Text = AGameTools.ToCommaFormat((long)monster.power);
        bossName.Text = monster.name.ToI18NString();
        troopsCount.Text = AGameTools.ToCommaFormat(WorldBossController.Instance.GetTroopsCount(worldBoss));
        healthPercent.Text = $"{worldBoss.healthPercentage.ToString(CultureInfo.InvariantCulture)}%";
        // The label takes the percentage as it is, while the bar runs to 1, so 100 is a full bar.
        healthBar.Value = worldBoss.healthPercentage / 100;
        // The casts drop fractions, so a tile at 12.9 would read 12.
        coordicate.Text = $"({(int)tileInfo.tilePos.X},{(int)tileInfo.tilePos.Y})";
        FillFormation();
        strength.Text = monster.physical.ToString(CultureInfo.InvariantCulture);
        // Stage 0 is the first entry of the band arrays, "1:1" for a world boss and "30:100" for
        // an elite one. Without a matching row the result is null, which SetReward ignores.
        SetReward(WorldBossController.Instance.GetBossReward(worldBoss, 0));
        FillLimits();
        enermyTroops = [.. worldBoss.remainingMonsters.Select(entry => new Troop { armyFixedId = entry.Key, count = entry.Value })];
        if (ViewWorldObjectLogic.Instance is { } popup)
            (popup.coordinateName, popup.coordinateIconID) = (worldBoss.GetName(), worldBoss.GetIconID());
        // Pictures are matched by node name against the monster's animation; if none matches, all
        // of them are hidden.
        foreach (var picture in bossAnimationPannel.Children)
            picture.SetActive(picture.Name == monster.animation);
    }

    private void FillFormation()
    {
        var formation = ADataAtlasManager.GetDataWithTypeById<Formation>(monster.formation.ToString(CultureInfo.InvariantCulture));
        // The name and the icon are independent: a missing formation row only empties the name,
        // while the icon depends on the monster's own formationTypeIconId.
        formationName.Text = formation?.name.ToI18NString() ?? "";
        foramtionIcon.Node.SetActive(!string.IsNullOrEmpty(monster.formationTypeIconId));
        if (string.IsNullOrEmpty(monster.formationTypeIconId))
            return;

        AGameTools.SetImageSprite(foramtionIcon, monster.formationTypeIconId);
        // The colour is "red,green,blue,alpha", each from 0 to 255, so "255,51,0,255" becomes 1,
        // 0.2, 0, 1. Null or another number of parts keeps the icon's present colour, but a part
        // that is not a number throws.
        if (monster.formationTypeColor?.Split(',') is [var red, var green, var blue, var alpha])
            foramtionIcon.Color = new Color(Channel(red), Channel(green), Channel(blue), Channel(alpha));

        static float Channel(string text) => float.Parse(text, CultureInfo.InvariantCulture) / 255;
    }

    /// <summary>An elite boss lists what a rally must meet; the lines left over stay empty.</summary>
    private void FillLimits()
    {
        var panel = GetDataBind("panel_abosstips");
        // Null for a boss that is not elite, which hides the panel; an elite boss without limits
        // gives an empty list, so its panel stays and its lines are hidden below.
        var limits = (worldBoss as EliteBoss)?.limitDict.Values.ToList();
        panel?.SetActive(limits is not null);
        if (limits is null)
            return;

        var written = 0;
        foreach (var limit in limits)
        {
            // Line keys count from 1, as in "abosstips1". The first key without an element ends
            // the loop, and further limits are not shown.
            if (GetDataBind(LimitLine + (written + 1).ToString(CultureInfo.InvariantCulture)) is not { } line)
                break;
            line.SetText(limit.ToString());
            written++;
        }
        // Starts after the last written line: with two limits only "abosstips3" is hidden, and
        // with three or more nothing is.
        for (var n = written + 1; n <= ShownLimits; n++)
            GetDataBind(LimitLine + n.ToString(CultureInfo.InvariantCulture))?.SetActive(false);
    }

    private void SetListeners()
    {
        AGameTools.AddListener(detailTipsBtn, () =>
            AUIManager.ShowHelpTip("generalTips_detail", (worldBoss is EliteBoss ? "Elite_boss_5" : "world_Boss_help").ToI18NString()));
        AGameTools.AddListener(troopsBtn, () =>
        {
            // The dialog is opened by name alone and gets no troops passed, so the shared list has
            // to be set before ShowDialog.
            ANetModulesDataAtlas.troopList = enermyTroops;
            AGameTools.ShowDialog("expeditionTroopDetail");
        });
        AGameTools.AddListener(rewardDetailBtn, WorldKillBossRewardInfoLogic.OpenWorldKillBossRewardInfo);
        AGameTools.AddListener(rankBtn, WorldBossRankLogic.SendGetWorldBossRank);
        massBtn.OnClick.Add(CloseSoon);
        joinAllianceBtn.OnClick.Add(CloseSoon);
    }

    /// <summary>The bookmark button adds a new bookmark, named and pictured by the boss.</summary>
    protected override void BindModule(DataBind element, Button button)
    {
        // The shared request type is set at each click rather than at binding, so a value left by
        // another use is overwritten.
        if (element.moduleID == BookmarkModule)
            button.OnClick.Add(() => FavoriteCoordinate.requestType = FavoriteCoordinate.AddRequest);
    }

    private void CloseSoon() => CallLater(() => AUIManager.CloseDialog(DialogName), CloseDelay);
}
