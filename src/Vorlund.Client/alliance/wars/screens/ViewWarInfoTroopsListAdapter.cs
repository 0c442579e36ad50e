/*
 * Turns a rally into list rows and lets the player join, retreat or release troops from them. The
 * adapter decides what each row stands for, copies that into the public fields of the row's mapper
 * and then calls its Draw, which reads nothing but those fields. A gathering rally is read from
 * attackMemberList; in other states the rows come from playerTroopList, which GetCount reloads, so
 * the count has to be taken before rows are filled or opened. Join writes the shared march state
 * in ANetModulesDataAtlas and the expedition classes before it opens the next module.
 */
namespace Vorlund.Client.Alliances;

/// <summary>
/// The slots of a rally: while it gathers ten rows of members, free slots and locked ones; while it marches one row for each
/// player in the leader's march. A member's row opens onto the soldiers.
/// </summary>
public sealed class ViewWarInfoTroopsListAdapter : ListViewAdapter
{
    public const int MaxSize = 10;

    public UnionBattleInfo battleInfo = new();
    public List<ArmyGridMember> attackMemberList = [];
    public List<PlayerTroop> playerTroopList = [];
    public int enableGridSize;

    private bool IsGathering => battleInfo.state == UnionBattleInfo.Gathering;

    /// <summary>The rows that stand for a player, and so can be opened.</summary>
    private int FilledRows => IsGathering ? attackMemberList.Count : playerTroopList.Count;

    public override void Initialize()
    {
        if (listviewPro is { } list)
            list.OnItemExtendChange = OnExtend;
    }

    public override int GetCount()
    {
        // The count stays at ten however few members there are, because free and locked slots are
        // rows too; FilledRows tells which of them stand for a player.
        if (IsGathering)
            return MaxSize;
        // The march is read from the first member's queue. Without a member the list becomes empty
        // and there are no rows. FilledRows and both fill methods use the list stored here.
        playerTroopList = attackMemberList.FirstOrDefault()?.epeditionQueueInfo.playerTroopList ?? [];
        return playerTroopList.Count;
    }

    public override int GetChildCount(int mainIndex) => mainIndex < FilledRows ? 1 : 0;

    public override void FillItemData(Node item, int cellindex)
    {
        var row = item.GetComponentInChildren<ViewWarInfoTroopsMapper>()!;
        row.battleInfo = battleInfo;
        if (IsGathering)
        {
            // With 3 members and an enableGridSize of 5, rows 0 to 2 show members, rows 3 and 4
            // are free to join, and rows 5 to 9 are locked. A member whose index is at or past
            // enableGridSize is shown as locked too, without his data.
            if (cellindex >= attackMemberList.Count || cellindex >= enableGridSize)
            {
                row.gridState = cellindex >= attackMemberList.Count && cellindex < enableGridSize
                    ? ViewWarInfoTroopsMapper.ArmyState.AddTeam
                    : ViewWarInfoTroopsMapper.ArmyState.Lock;
                row.attackMemeber = null;
            }
            else
            {
                var slot = attackMemberList[cellindex];
                row.attackMemeber = slot;
                row.arrived = slot.isArrived();
                // The place is looked up in battleInfo.attackList, not taken from cellindex, since
                // the release request needs the index in that list. A slot that isn't found there
                // gives -1, for which ShowButtons offers no release.
                row.slotIndex = Array.IndexOf(battleInfo.attackList, slot);
                row.gridState = slot.GetPlayerInfo() is { IsSelf: true }
                    ? ViewWarInfoTroopsMapper.ArmyState.Self
                    : ViewWarInfoTroopsMapper.ArmyState.Other;
            }
        }
        else
        {
            // An index past the end gives null, which is drawn as a locked row. The arrived flag
            // is reset because the row may have been filled for a gathering member before.
            var troop = playerTroopList.ElementAtOrDefault(cellindex);
            (row.playerTroop, row.arrived) = (troop, false);
            row.gridState = troop is null ? ViewWarInfoTroopsMapper.ArmyState.Lock
                : troop.playerInfo.IsSelf ? ViewWarInfoTroopsMapper.ArmyState.Self : ViewWarInfoTroopsMapper.ArmyState.Other;
        }
        row.Draw();
    }

    public override void FillMinorItemData(Node item, int mainIndex, int cellIndex)
    {
        var troops = item.GetComponentInChildren<ViewWarInfoTroopsOpenMapper>()!;
        if (IsGathering && mainIndex < attackMemberList.Count)
        {
            troops.garrisonInfo = attackMemberList[mainIndex].garrisonInfo;
            troops.troops = attackMemberList[mainIndex].GetPlayerArmy()?.troopList ?? [];
        }
        else if (!IsGathering && mainIndex < playerTroopList.Count)
        {
            troops.troops = playerTroopList[mainIndex].troopList;
        }
        troops.Draw();
    }

    /// <summary>Only a row that stands for a player opens.</summary>
    private bool OnExtend(List<Node> rows, int mainIndex, bool isOpen)
    {
        if (mainIndex >= FilledRows)
            return false;
        // Just the toggled row gets a new iconOpen; the others redraw their arrows from the flag
        // they already hold. The loop stops at the shorter of the filled rows and the row nodes,
        // so free and locked slots are left alone.
        for (var index = 0; index < FilledRows && index < rows.Count; index++)
        {
            var row = rows[index].GetComponentInChildren<ViewWarInfoTroopsMapper>()!;
            if (index == mainIndex)
                row.iconOpen = isOpen;
            row.ShowOpened();
        }
        return true;
    }
}

/// <summary>A slot of a rally: a member with the troops' count and state, a free slot to join, or a locked one.</summary>
public sealed class ViewWarInfoTroopsMapper : UIViewDataBind
{
    public enum ArmyState
    {
        Uninitialized = -1,
        Lock = 0,
        Self = 1,
        Other = 2,
        AddTeam = 3,
    }

    public UnionBattleInfo? battleInfo;
    public ArmyGridMember? attackMemeber;
    public PlayerTroop? playerTroop;
    public ArmyState gridState = ArmyState.Uninitialized;
    public bool iconOpen;
    public bool arrived;

    /// <summary>The slot's place in the rally's list, which the leader's release names.</summary>
    public int slotIndex;

    private bool IsMarching => battleInfo?.state == UnionBattleInfo.Marching;

    /// <summary>
    /// The troop comes from a different field in each phase: playerTroop on the march, the member's
    /// own army before it. It is null for free and locked slots, and Draw then leaves heads, names
    /// and counts untouched.
    /// </summary>
    private PlayerTroop? Army => IsMarching ? playerTroop : attackMemeber?.GetPlayerArmy();

    public void Draw()
    {
        var battle = battleInfo;
        this["panel_lock"].SetActive(gridState == ArmyState.Lock);
        this["panel_addTeam"].SetActive(gridState == ArmyState.AddTeam);
        // While gathering, the own row uses panel_myInfo, and another member's row uses
        // panel_playerInfo once he has arrived and palyer_marching until then. On the march
        // palyer_marching serves own and other rows alike.
        this["panel_myInfo"].SetActive(!IsMarching && gridState == ArmyState.Self);
        this["panel_playerInfo"].SetActive(!IsMarching && arrived && gridState == ArmyState.Other);
        this["palyer_marching"].SetActive(IsMarching || (!arrived && gridState == ArmyState.Other));
        this["text_joinTroops"].SetText(battle is null ? "" : BattleLooks.DeclaredOr(battle, "declare_war_mass_tips2", "text_troops_add"));
        AGameTools.AddListener(this["btn_join"].Button, Join);
        ShowOpened();
        if (Army is { } army)
        {
            // The same data goes into each of the three numbered copies, so the visible panel
            // needs no separate case. The count is the sum over the kinds of soldier: 200 and 300
            // are shown as 500.
            for (var copy = 1; copy <= 3; copy++)
            {
                BattleLooks.ShowHead(this[$"player_icon{copy}"].Image, army.playerInfo);
                this[$"player_name{copy}"].SetText(army.playerInfo.playerName);
                this[$"num_troops{copy}"].SetText(AGameTools.ToResourceString(army.troopList.Sum(troop => troop.count)));
            }
        }
        ShowButtons();
    }

    public void ShowOpened()
    {
        for (var copy = 1; copy <= 3; copy++)
        {
            // A copy that the layout lacks is skipped, unlike in Draw, where the elements are
            // fetched by the indexer.
            GetDataBind($"Panel_open{copy}")?.SetActive(iconOpen);
            GetDataBind($"Panel_close{copy}")?.SetActive(!iconOpen);
        }
    }

    private void ShowButtons()
    {
        var retreat = this["btn_retreat"];
        var release = this["btn_retreat_qt"];
        // Both buttons are hidden first, because the early return below would otherwise leave them
        // as an earlier drawing of this row had set them.
        release.SetActive(false);
        retreat.SetActive(false);
        // While the rally marches, every troop in its march is on its way.
        if (IsMarching)
            this["allay_info"].SetLocalized("Marching_time2");
        // Free and locked slots carry no member, so they end here, as do rows of a marching rally.
        // Nobody can retreat or be released once the rally is on its way.
        if (battleInfo is not { } battle || attackMemeber is not { } slot || IsMarching)
            return;

        var state = (slot.type == ArmyGridMember.Marching ? "Marching_time2" : "Aggregationing").ToI18NString();
        this["allay_info"].SetText(state);
        // The player's own row says that his troops are on their way, as the rows of the other members do theirs.
        GetDataBind("my_state")?.SetText(slot.type == ArmyGridMember.Marching ? state : "");
        var leads = BattleLooks.LeadsIt(battle);
        if (slot.GetPlayerInfo() is { IsSelf: true } && !leads)
        {
            retreat.SetActive(slot.isArrived());
            AGameTools.AddListener(retreat.Button, () => Retreat(battle, slot));
        }
        // The leader can release troops that have arrived, except at index 0. The test also rules
        // out the -1 of a slot missing from attackList.
        if (leads && slot.isArrived() && slotIndex > 0)
        {
            release.SetActive(true);
            AGameTools.AddListener(release.Button, () => ViewAllianceWarDetailLogic.SendAssemblyTroopMessage(slotIndex));
        }
    }

    /// <summary>The member calls the troops home from another player's gathering rally.</summary>
    private static void Retreat(UnionBattleInfo battle, ArmyGridMember slot)
    {
        ANetModulesDataAtlas.propType = 2;
        // The id of the marching queue is preferred; when it is 0, the garrison's id is used
        // instead. It has to be set before the request below is sent.
        ANetModulesDataAtlas.selectedTroopID = slot.epeditionQueueInfo.troopDataBaseId is not 0 and var id ? id : slot.garrisonInfo.dataBaseId;
        AWorldMapLogic.Instance.RetreatTroopsRequest(battle.GetAttackLeader()?.GetPlayerInfo()?.position ?? 0);
    }

    /// <summary>Prepares a march into a free slot, and opens its set-up.</summary>
    private void Join()
    {
        if (battleInfo is not { } battle)
            return;
        // For this type the leader and players who already take part are turned away with a tip,
        // before any shared march state is changed. Other types go straight on.
        if (battle.type == UnionBattleInfo.UnionBattleType.JI_JIE)
        {
            if (BattleLooks.LeadsIt(battle))
            {
                ACommonDialogUtils.Instance.ShowInternationalTip("aggregation_own_launch");
                return;
            }
            if (battle.ContainsMe())
            {
                ACommonDialogUtils.Instance.ShowInternationalTip("aggregation_others_join");
                return;
            }
        }

        NextMarch.StartAtHome();
        var leader = battle.GetAttackLeader()?.GetPlayerInfo();
        var rallyPoint = MapTool.Position2Coordinate(leader?.position ?? 0);
        var targetTile = BattleLooks.TargetTile(battle);
        var target = battle.targetMember;
        // A boss rally of another's is met at his city, where the set-up shows and times the way to; the boss stays the tile
        // whose bonuses the march's power is reckoned with.
        var bossStandsAt = BattleLooks.LeadsIt(battle) ? targetTile : rallyPoint;
        // The kind of target picks the world object, and unlisted kinds become empty land at the
        // rally point. With the leader at (10, 20) and a boss at (50, 60), a joining player gets a
        // WorldBoss at (10, 20), while RealTargetPosition below keeps (50, 60). For a boss,
        // playerName supplies the fixedID.
        ANetModulesDataAtlas.currentWorldObject = target.type switch
        {
            BattleLooks.Monster => new WorldBoss(bossStandsAt.X, bossStandsAt.Y) { fixedID = target.playerInfo.playerName },
            BattleLooks.NeutralCity => new WorldUnionCity(targetTile.X, targetTile.Y),
            BattleLooks.PlayerCity => new WorldPlayerCity(targetTile.X, targetTile.Y) { ownplayerInfo = target.playerInfo },
            _ => new WorldEmptyLand(rallyPoint.X, rallyPoint.Y),
        };
        var kind = battle.type == UnionBattleInfo.UnionBattleType.DeclaredWar
            ? ExpeditionType.Expedition_Goto_Declare_Mass
            : ExpeditionType.Expedition_GoToMass;
        // The view logic and the controller each keep their own expedition type, so both are given
        // the same kind and rally point.
        ViewConfirmExpeditionLogic.SetExpeditionType(kind, null, rallyPoint);
        TeamExpitionController.GetInstance().SetExpeditionType(kind, null, rallyPoint);
        ANetModulesDataAtlas.unionBattleInfo = battle;
        if (target.type == BattleLooks.Monster)
            ANetModulesDataAtlas.RealTargetPosition = targetTile;
        // A player under the protection buff is asked to confirm first, unless the target is a
        // boss; otherwise the expedition module opens at once.
        if (ANetModulesDataAtlas.isInProtectionBuffOn && target.type != BattleLooks.Monster)
            ACustomExpression.ShowNormalSecondConfirmView("secondConfirmation_normal", "atlas_citymassatkjoin", "aggregationShieldFail");
        else
            ACustomExpression.DoModule("atlas_expedition");
    }
}
