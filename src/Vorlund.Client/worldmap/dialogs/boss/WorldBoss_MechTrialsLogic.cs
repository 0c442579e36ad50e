/*
 * Shows the selected mech trials boss and wires its buttons. OnCreate publishes the instance and
 * clears the map's marks; StartBegin then stores the boss, its monster row and its tile, fills the
 * view through Initialize and adds the listeners. The attack differs from the other buttons: its
 * bound row opens the march, and BindModule only adds a delayed close. Troops are handed to their
 * dialog through a shared list, while the ranking request is given the boss directly.
 */
namespace Vorlund.Client.World;

/// <summary>
/// The mech of the mech trials, tapped on the map: its look, strength, health, troops and place, with the ways to its troops,
/// its kill rewards and its damage ranking, and to the march of the trials that attacks it.
/// </summary>
public sealed class WorldBoss_MechTrialsLogic : UIViewDataBind
{
    public const string DialogName = "enemyBossInfo_mech";
    private const float CloseDelay = 0.2f;

    public static WorldBoss_MechTrialsLogic? instance;

    public Label recommandFight = null!, bossName = null!, troopsCount = null!, healthPercent = null!, coordicate = null!;
    public Label formationName = null!, strength = null!;
    public Image foramtionIcon = null!;
    public Slider healthBar = null!;
    public Button detailTipsBtn = null!, troopsBtn = null!, rewardDetailBtn = null!, rankBtn = null!, massBtn = null!;
    public Node attackPannel = null!, alliancePanel = null!, bossAnimationPannel = null!;

    private WorldBoss_MechTrials mechTrialsBoss = null!;
    private Monster monster = null!;
    private TileInfo tileInfo = null!;
    /// <summary>
    /// A copy of the boss's troops taken in Initialize; later changes to the boss do not reach it.
    /// </summary>
    private List<Troop> enermyTroops = [];

    public static WorldBoss_MechTrialsLogic? Instance => instance.Live();

    public WorldBoss_MechTrials MechTrialsBoss => mechTrialsBoss;

    public void CloseDialogLater() => CallLater(CloseDialog, CloseDelay);

    public void CloseDialog() => AUIManager.CloseDialog(DialogName);

    protected override void OnCreate()
    {
        // Assigned before base.OnCreate, so code that the base call runs can already find this
        // dialog.
        instance = this;
        base.OnCreate();
        // The map may be absent at this point, in which case there is nothing to cancel and the
        // dialog still opens.
        ATiledMap.Instance?.CancelHighlight();
        ATiledMap.Instance?.CancelArrow();
    }

    protected override void StartBegin()
    {
        // The selected object must already be the mech trials boss, since any other type fails the
        // cast.
        mechTrialsBoss = (WorldBoss_MechTrials)ANetModulesDataAtlas.currentWorldObject!;
        monster = ADataAtlasManager.GetRow<Monster>(mechTrialsBoss.fixedID);
        tileInfo = mechTrialsBoss.linkedTile;
        Dialog.HideMainScreen();
        // Needs the boss, monster and tile set above, because it reads all three.
        Initialize();
        AGameTools.AddListener(detailTipsBtn, OnDetailTipsBtnClick);
        AGameTools.AddListener(troopsBtn, OnTroopsBtnClick);
        AGameTools.AddListener(rewardDetailBtn, OnRewardDetailBtnClick);
        AGameTools.AddListener(rankBtn, OnRankBtnClick);
        // Set while the dialog opens, so that the expedition type is in place by the time the
        // attack's row opens the march set-up.
        NextMarch.Prepare(ExpeditionType.Expedition_MechTrials);
        ASoundManager.AddAudioSourceWithBundleIdMix("Voice_Robo", LoginController.Instance.audioVersionId);
    }

    /// <summary>The attack's own row, which opens the march set-up, runs too, and the popup closes after it.</summary>
    protected override void BindModule(DataBind element, Button button)
    {
        // Elements with any other key get nothing here; their listeners are added in StartBegin.
        if (element.key == "mass_attack")
            button.OnClick.Add(OnMassBtnClick);
    }

    private void Initialize()
    {
        var inAlliance = ANetModulesDataAtlas.userInfo.isJoinUnion;
        attackPannel.SetActive(inAlliance);
        alliancePanel.SetActive(!inAlliance);
        recommandFight.Text = AGameTools.ToCommaFormat((long)monster.power);
        bossName.Text = monster.name.ToI18NString();
        troopsCount.Text = AGameTools.ToCommaFormat(WorldBoss_MechTrialsController.Instance.GetTroopsCount(mechTrialsBoss));
        healthPercent.Text = mechTrialsBoss.healthPercentage.ToString(CultureInfo.InvariantCulture) + "%";
        // The clamp limits only the bar: a percentage of 120 would still read "120%" above a full
        // bar of 1.
        healthBar.Value = Math.Clamp(mechTrialsBoss.healthPercentage / 100, 0, 1);
        coordicate.Text = $"({(int)tileInfo.tilePos.X},{(int)tileInfo.tilePos.Y})";
        // The lookup takes the id as text; if no row is found, the name is left empty instead of
        // failing.
        var formation = ADataAtlasManager.GetDataWithTypeById<Formation>(monster.formation.ToString(CultureInfo.InvariantCulture));
        formationName.Text = formation?.name.ToI18NString() ?? "";
        foramtionIcon.Node.SetActive(!string.IsNullOrEmpty(monster.formationTypeIconId));
        // The sprite is set only when the monster names an icon; otherwise the node was just
        // hidden and keeps its old sprite.
        if (!string.IsNullOrEmpty(monster.formationTypeIconId))
            AGameTools.SetImageSprite(foramtionIcon, monster.formationTypeIconId);
        strength.Text = monster.physical.ToString(CultureInfo.InvariantCulture);
        enermyTroops = [.. mechTrialsBoss.remainingMonsters.Select(entry => new Troop { armyFixedId = entry.Key, count = entry.Value })];
        // Exactly the looks whose node name equals the animation are active, so an unknown
        // animation shows none.
        foreach (var look in bossAnimationPannel.Children)
            look.SetActive(look.Name == monster.animation);
    }

    public void OnDetailTipsBtnClick() => AUIManager.ShowHelpTip("generalTips_detail", "world_Boss_help".ToI18NString());

    public void OnRewardDetailBtnClick() => WorldKillBossRewardInfoLogic.OpenWorldKillBossRewardInfo();

    /// <summary>
    /// The boss is passed because the overload without arguments takes it from WorldBossLogic, a
    /// different popup. The answer opens the ranking view later, when the server replies with
    /// result 0.
    /// </summary>
    public void OnRankBtnClick() => WorldBossRankLogic.SendGetWorldBossRank(mechTrialsBoss);

    /// <summary>The attack runs by its row; the popup closes a moment after.</summary>
    public void OnMassBtnClick() => CloseDialogLater();

    public void OnTroopsBtnClick()
    {
        // Must precede ShowDialog, which is given only the dialog's name.
        ANetModulesDataAtlas.troopList = enermyTroops;
        AGameTools.ShowDialog("expeditionTroopDetail");
    }
}
