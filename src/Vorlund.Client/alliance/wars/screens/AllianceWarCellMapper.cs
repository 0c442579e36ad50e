/*
 * Draws the two kinds of row in the war list, rallies and single attacks, from a UnionBattleInfo.
 * FillData keeps the battle and sets its names, places and heads, while the remaining times come
 * in separately as ready text through the countdown methods. Both cells answer GetID with the
 * battle's id, the one under which UnionBattleInfo starts its timers. A cell can be filled again
 * with another battle, so drawing has to reset what an earlier one showed, and the button handlers
 * read the cell's fields at the click rather than when bound.
 */
namespace Vorlund.Client.Alliances;

/// <summary>
/// A rally in the war list: both sides with their heads, the free slots, the join conditions of a boss rally, and the
/// countdown of gathering, marching or defence.
/// </summary>
public sealed class AllianceWarCellMapper : ListViewCell
{
    private const int DefenderHeads = 4, AttackerHeads = 5;

    public UnionBattleInfo? battleInfo;
    public string gameTimerID = "";
    public Vector2 destCoordinate;

    /// <summary>
    /// True only when a battle is set and its target is outside the player's alliance; an empty
    /// cell gives false.
    /// </summary>
    private bool Attacks => battleInfo is { } battle && !battle.IsSelfTeamDefense();

    public override void FillData(object data, int cellIndex)
    {
        (battleInfo, this.cellIndex) = ((UnionBattleInfo)data, cellIndex);
        Draw();
    }

    /// <summary>
    /// Until the cell is filled there is no battle id, and a name made from the index stands in.
    /// </summary>
    public override string GetID() => battleInfo?.GetBattleID() ?? ListCells.NameOf(cellIndex);

    /// <summary>
    /// The caller need not know whether the rally is gathering or marching, as the labels of both
    /// take the text.
    /// </summary>
    public void ShowCountdown(string text)
    {
        this["time_Aggregationing"].SetText(text);
        this["time_march"].SetText(text);
    }

    public void ShowDefenceCountdown(string text) => this["time_march2"].SetText(text);

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_warInfo")
            element.OnClick(() => ViewAllianceWarDetailLogic.battleInfo = battleInfo);
        else if (element.key == "btn_coordinate_target")
            element.OnClick(() => ANetModulesDataAtlas.selectedCoordinate = destCoordinate);
    }

    private void Draw()
    {
        if (battleInfo is not { } battle)
            return;
        var isDeclared = battle.type == UnionBattleInfo.UnionBattleType.DeclaredWar;
        var gathering = battle.state != UnionBattleInfo.Marching;
        this["mass_bg"].SetIcon(isDeclared ? "xz_jijiedi" : "beijingtu");
        this["xz_kuang"].SetActive(isDeclared);
        this["Text_aggregation"].SetText(BattleLooks.DeclaredOr(battle, "declare_war_mass", "Aggregation"));
        this["text_Aggregationing"].SetText(BattleLooks.DeclaredOr(battle, "declare_war_mass3", "Aggregationing2"));
        // Exactly one of these three is on: marching or gathering when the alliance attacks, and
        // defence in either state.
        this["panel_marchTime"].SetActive(Attacks && !gathering);
        this["panel_aggregationTime"].SetActive(Attacks && gathering);
        this["panel_defenceTime"].SetActive(!Attacks);
        // A rally on the alliance has no time of arrival until it sets out, and a cell that showed another's keeps none of it.
        if (gathering)
            this["time_march2"].SetLocalized("war_not_set_out");
        BattleLooks.ShowConditions(this, battle, Attacks && gathering);

        gameTimerID = battle.GetBattleID();
        destCoordinate = BattleLooks.TargetTile(battle);
        this["coordinate_target"].SetText(BattleLooks.CoordinateText(destCoordinate));
        BattleLooks.ShowTargetIcon(this["icon_target"].Image, battle);
        if (BattleLooks.TargetName(battle) is { Length: > 0 } name)
            this["name_target"].SetText(name);
        else if (battle.targetMember.type > BattleLooks.Monster)
            ADebug.Log("怪物名字缺少");
        this["heroName_we"].SetText(battle.GetAttackLeader()?.GetPlayerInfo()?.playerName ?? "");

        // The numbers match the heads that DrawDefenders shows: two fixed icons for a neutral
        // city, one player for a player's city.
        if (battle.targetMember.type is BattleLooks.NeutralCity or BattleLooks.PlayerCity)
            this["num_Aggregationing_enemy"].SetText(battle.targetMember.type == BattleLooks.NeutralCity ? "2" : "1");
        DrawDefenders(battle);
        DrawAttackers(battle);
        // While gathering this counts the filled slots, and otherwise the troop shares in the
        // leader's march.
        this["num_Aggregationing_we"].SetText(battle.GetAttackerCount());
        var leads = BattleLooks.LeadsIt(battle);
        this["launch_Aggregationing"].SetActive(!leads);
        if (!leads)
            this["launch_Aggregationing"].SetLocalized("mass_launch", BattleLooks.DistanceToLeader(battle));
        this["btn_warInfo"].Button.Interactable = Attacks;
    }

    private void DrawDefenders(UnionBattleInfo battle)
    {
        // All heads go off first, since an earlier neutral city may have left the second one on.
        for (var p = 0; p < DefenderHeads; p++)
            GetDataBind($"herohead_enemy{p + 1}")?.SetActive(false);
        var first = this["herohead_enemy1"];
        first.SetActive(true);
        switch (battle.targetMember.type)
        {
            case BattleLooks.NeutralCity:
                first.SetIcon("putongshouwei");
                this["herohead_enemy2"].SetActive(true);
                this["herohead_enemy2"].SetIcon("jingyingshouwei");
                break;
            case BattleLooks.PlayerCity:
                BattleLooks.ShowHead(first.Image, battle.targetMember.playerInfo);
                break;
            // Any other target repeats here the icon that Draw gives to icon_target.
            default:
                BattleLooks.ShowTargetIcon(first.Image, battle);
                break;
        }
    }

    private void DrawAttackers(UnionBattleInfo battle)
    {
        var slots = battle.attackList.Length;
        var marchers = battle.GetAttackLeader()?.epeditionQueueInfo.playerTroopList ?? [];
        for (var p = 0; p < AttackerHeads; p++)
        {
            var head = this[$"herohead_we{p + 1}"];
            // While gathering, the heads come from the slots, where null is a free place;
            // otherwise they come from the leader's march. An index past the end of either gives
            // null, which hides the head.
            var player = battle.state == UnionBattleInfo.Gathering
                ? p < slots ? battle.attackList[p]?.GetPlayerInfo() : null
                : marchers.ElementAtOrDefault(p)?.playerInfo;
            head.SetActive(player is not null);
            BattleLooks.ShowHead(head.Image, player);
            // The first slot is the leader's, so it has no free-place panel to set.
            if (p == 0)
                continue;

            var free = this[$"panel_add{p + 1}"];
            // With three slots, the third empty, and the alliance attacking, p = 2 turns
            // panel_add3 on, while p = 3 and p = 4 lie past the slots and turn theirs off.
            if (p >= slots)
                free.SetActive(false);
            else if (Attacks)
                free.SetActive(battle.attackList[p] is null);
            this[$"pane_we{p + 1}"].SetActive(Attacks);
        }
    }
}

/// <summary>A single attack in the war list: the player's side against the other, with both places and the march's time.</summary>
public sealed class AllianceWarSingleCellMapper : ListViewCell
{
    public UnionBattleInfo? battleInfo;
    public string gameTimerID = "";
    public Vector2 weCoordinate, enemyCoordinate;

    public override void FillData(object data, int cellIndex)
    {
        (battleInfo, this.cellIndex) = ((UnionBattleInfo)data, cellIndex);
        var battle = battleInfo;
        var isDefense = battle.IsSelfTeamDefense();
        // The sides follow the alliance, not the attacker: on defence the target is "we" and the
        // attacking leader is "enemy", and otherwise the reverse.
        var (we, enemy) = (battle.GetSelfTeamPlayerInfo(), battle.GetEmenyPlayerInfo());
        gameTimerID = battle.GetBattleID();
        // A side without player info is placed at position 0.
        weCoordinate = MapTool.Position2Coordinate(we?.position ?? 0);
        enemyCoordinate = MapTool.Position2Coordinate(enemy?.position ?? 0);
        BattleLooks.ShowHead(this["herohead_we"].Image, we);
        BattleLooks.ShowHead(this["herohead_enemy"].Image, enemy);
        this["heroName_we"].SetText(we?.playerName ?? "");
        this["heroName_enemy"].SetText(enemy?.playerName ?? "");
        this["coordinate_we"].SetText($"{(int)weCoordinate.X},{(int)weCoordinate.Y}");
        this["coordinate_enemy"].SetText($"{(int)enemyCoordinate.X},{(int)enemyCoordinate.Y}");
        this["panel_attack"].SetActive(!isDefense);
        this["panel_defense"].SetActive(isDefense);
    }

    public override string GetID() => battleInfo?.GetBattleID() ?? ListCells.NameOf(cellIndex);

    /// <summary>
    /// Both labels take the text, as only one of the attack and defence panels is on.
    /// </summary>
    public void ShowCountdown(string text)
    {
        this["time_marching_attack"].SetText(text);
        this["time_marching_defense"].SetText(text);
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_coordinate_we")
            element.OnClick(() => ANetModulesDataAtlas.selectedCoordinate = weCoordinate);
        else if (element.key == "btn_coordinate_enemy")
            element.OnClick(() => ANetModulesDataAtlas.selectedCoordinate = enemyCoordinate);
    }
}
