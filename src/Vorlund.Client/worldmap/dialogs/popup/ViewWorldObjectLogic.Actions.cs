/*
 * Ties the popup's buttons to the state their module rows need. As a button is bound, its module
 * id is looked up first among the marches, then among the selections, and the action found is
 * added to its click. March actions fill NextMarch, many of them only after a chain of refusals
 * has come out null; selections write to the shared atlas or to another dialog's static fields.
 * The shown object, currentWorldObject, decides which refusals, expedition types and owners apply.
 */
using static Vorlund.Client.Troops.ExpeditionType;

namespace Vorlund.Client.World;

// What a button prepares before its Module row runs. A refusal's tip does not stop the row, which repeats the test.
public sealed partial class ViewWorldObjectLogic
{
    private const int MostGuardKinds = 4;
    private const string NoAlliance = "msg_no_join_union";

    private static bool HasAlliance => ACustomExpression.IsInUnion();

    private WorldExpeditionTroop? March => (currentWorldObject as WorldExpeditionLine)?.linkExpedition;

    /// <summary>
    /// Measures a single tile, whereas SiteRefusal measures the whole area of the shown object.
    /// </summary>
    private bool TileTouchesOwnLand => UnionManorManager.Instance.isCanExtend(Tile, Vector2.One);

    /// <summary>Starts to move the player's city next to the alliance's leader, or onto its land.</summary>
    public static void OnShowMoveCastleDialogUnion(bool useRecommendedPoint)
    {
        AUIManager.CloseDialog(DialogNames.WorldRingMenu);
        // Without the recommended point, the move starts at the current object's tile, or at the
        // home tile when there is no current object or it has no linked tile.
        AllianceRelocation.Start(useRecommendedPoint
            ? MapTool.Position2Coordinate(WorldMovingCity.recommendPoint)
            : ANetModulesDataAtlas.currentWorldObject?.linkedTile?.tilePos ?? AWorldMapLogic.HomeTile);
    }

    /// <summary>The staff tool acts as the owner of the shown city from now on, or as the player again.</summary>
    public void Stand()
    {
        GSToolsManager.Instance.Stand(currentWorldObject, Tile);
        Close();
    }

    /// <summary>
    /// Each button first makes the shown object the current one again: a flight to another tile (a search, a bookmark)
    /// chooses what lies there while the popup stays open, and every Module row acts on the current object.
    /// </summary>
    protected override void BindModule(DataBind element, Button button)
    {
        void ShowsOwnObject() => ANetModulesDataAtlas.currentWorldObject = currentWorldObject;
        button.OnClick.Add(ShowsOwnObject);
        switch (element.moduleID)
        {
            // This case and the next prepare the march while the button is being bound, not on its
            // click, so NextMarch is already changed once the popup has bound such a row.
            case "atlas_occupy":
                NextMarch.PrepareFromHome(Expedition_Other);
                break;
            case "atlas_occupation" or "atlas_occupation1" or "atlas_occupation2" or "atlas_occupation_troops":
                PrepareGathering();
                break;
            // Only a gold mine takes this case. For other objects the same id falls to the default
            // case, where SelectionAction treats it as the details of a march.
            case "atlas_troopsdetails" when currentWorldObject is WorldGoldField mine:
                element.SetActive(mine.monsterFight >= 1);
                element.OnClick(
                    () => ANetModulesDataAtlas.troopList = [.. WorldMonster.TroopsOf(mine.monsterFixedId).Take(MostGuardKinds)]);
                // Setting the guard list drops the listeners added before it.
                button.OnClick.Add(ShowsOwnObject);
                break;
            default:
                // An id that neither lookup knows gets no action of its own, and its click only
                // makes the shown object current again.
                if ((MarchAction(element.moduleID) ?? SelectionAction(element.moduleID)) is { } action)
                    button.OnClick.Add(action);
                break;
        }
    }

    /// <summary>Shows the tip, if there is one, and otherwise goes on.</summary>
    private static void Unless(string? refusal, Action prepare)
    {
        if (refusal is null)
            prepare();
        else
            ACommonDialogUtils.Instance.ShowInternationalTip(refusal);
    }

    /// <summary>
    /// Used in two ways: "switch2city" runs it through CloseAnd, while "atlas_citygain" runs it
    /// directly.
    /// </summary>
    private static void SelectCityCentre() =>
        ANetModulesDataAtlas.currentBuilding = BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter");

    private static void OnShowAttackingDialog() => NextMarch.PrepareFromHome(Expedition_Other);

    private static void OnShowFortressDialog() => NextMarch.PrepareFromHome(Expedition_BuildFortress);

    private static void OnShowWorldGoldOccupation() => NextMarch.Prepare(Expedition_Garrison, toGather: true);

    private static void OnClickFavoriteCoord() => FavoriteCoordinate.requestType = FavoriteCoordinate.AddRequest;

    private static void OnShowUnionCityFunction() => ViewAllianceBuildingLogic.enterInMap = true;

    private void OnShowDisCardUnionResoure() => ANetModulesDataAtlas.secondConfirm = [currentWorldObject.GetName()];

    private void OnShowCancelDiscardUnionObject() => OnShowDisCardUnionResoure();

    /// <summary>
    /// Only picks the action and prepares nothing yet. Null means that the id is no march, and lets
    /// SelectionAction have its turn, so an id listed in both would be taken from here.
    /// </summary>
    private Action? MarchAction(string moduleId) => moduleId switch
    {
        "atlas_battle" or "atlas_battle_oil" or "atlas_battle_alloy" or "atlas_occupybattle" or "atlas_occupybattle_change_name" =>
            OnShowAttackingDialog,
        "atlas_citymassatk" => NextMarch.StartAtHome,
        "GoldMine_atlas_battle" => () => NextMarch.Prepare(Expedition_Other),
        "GoldMine_Occupy" or "GoldMine_Gather" => OnShowWorldGoldOccupation,
        "atlas_fortbuild" => OnShowFortressDialog,
        "atlas_garrison" => OnShowGarssionDialog,
        "Alliance_Building_Attack" => OnShowUnionManorDialog,
        "union_battle" or "union_Alliance_battle" or "Territory_Occupied" => OnShowUnionAttackingDialog,
        "p_collectResFields" or "SuperMine_Gather" => OnShowUnionResourceCollect,
        "CityCrystal_attack" => OnShowWorldCrystalOccupation,
        "CityCrystal_Gather" => OnShowWorldCrystalCollect,
        "WorldRelic_attack" => OnShowWorldRelicOccupation,
        "atlas_ruins" or "atlas_ruins_type1" or "atlas_ruins_type2" or "atlas_ruins_type3" or "atlas_ruins_type4"
            or "atlas_ruins_type5" or "atlas_mechLaboratory_occupied" => () => CloseAnd(() => NextMarch.Prepare(Expedition_Ruins)),
        _ => null,
    };

    /// <summary>
    /// The guards are tested once, at binding, but the lambdas that name currentWorldObject read it
    /// at the click. The "appointment" action instead keeps the city matched at binding.
    /// </summary>
    private Action? SelectionAction(string moduleId) => moduleId switch
    {
        "atlas_troopsexpedite" => PrepareSpeedUp,
        "atlas_troopsrecall" => PrepareRecall,
        "atlas_troopsdetails" when March is not null => () => CloseAnd(SelectMarch),
        "atlas_return" => () => SelectForRetreat(currentWorldObject.GetLeaderTroop()),
        "atlas_withdraw" => () => SelectForRetreat(currentWorldObject.GetRuinsTroop()),
        "atlas_userdetails" or "show_userdetails" => SelectOwner,
        "appointment" when currentWorldObject is WorldPlayerCity city =>
            () => ViewKingdomMemberLogic.tavID = city.ownplayerInfo.tavId,
        "atlas_CoordCollect" => OnClickFavoriteCoord,
        "alliance_tag" or "alliance_tag_cancel" =>
            () => CloseAnd(() => ANetModulesDataAtlas.unionTarget = currentWorldObject.Position),
        "p_removeResFields" => OnShowDisCardUnionResoure,
        "p_cancelRemoveResFields" => OnShowCancelDiscardUnionObject,
        "p_NCityFunction" => OnShowUnionCityFunction,
        "switch2city" => () => CloseAnd(SelectCityCentre),
        "atlas_citygain" => SelectCityCentre,
        "CityPost" or "btn1_4" or "fortress_detail" or "removal_cancel" or "atlas_dekaron" or "explore" => Close,
        _ => null,
    };

    /// <summary>
    /// A natural field gets a second step that names its resource type. A field that belongs to
    /// someone, or an object of another kind, keeps the plain Expedition_Other march.
    /// </summary>
    private void PrepareGathering()
    {
        NextMarch.PrepareFromHome(Expedition_Other);
        if (currentWorldObject is WorldResourceField field && field.GetBelong() == WorldObjectBelong.Natural)
            NextMarch.Gather(field.resourceFieldType);
    }

    /// <summary>
    /// Strongholds and empty land are held as territory and so take Expedition_UnionManor. Anything
    /// else, such as a player's city, takes Expedition_Garrison.
    /// </summary>
    private void OnShowGarssionDialog() =>
        NextMarch.PrepareFromHome(currentWorldObject is WorldUnionStrongHold or WorldEmptyLand
            ? Expedition_UnionManor
            : Expedition_Garrison);

    /// <summary>
    /// The first refusal that holds is the one shown: a player without an alliance who taps black
    /// land reads "Alliance_less_limited", not the black land tip.
    /// </summary>
    private void OnShowUnionManorDialog() => Unless(
        !HasAlliance ? "Alliance_less_limited"
        : ATiledMap.Instance.isInBlackLand(Tile.X, Tile.Y) ? "cannot_occupat_Black_Territory"
        : !TileTouchesOwnLand ? "Attack_EmptyTerritory_Fail" : null,
        () => NextMarch.PrepareFromHome(Expedition_UnionManor));

    /// <summary>
    /// The alliance arm must stay first, as it matches whatever the object is. After it, a shield
    /// matters only for a fortress and reach only for a stronghold; other objects pass.
    /// </summary>
    private void OnShowUnionAttackingDialog() => Unless(
        currentWorldObject switch
        {
            _ when !HasAlliance => NoAlliance,
            WorldUnionFortress { IsShielded: true } => "Fortress_Protect",
            WorldUnionStrongHold when !TileTouchesOwnLand => "Attack_EmptyTerritory_Fail",
            _ => null,
        },
        () =>
        {
            // Runs for every object; the fortress and the stronghold then get their expedition
            // type on top. A shieldless fortress thus ends with Expedition_Other, and a stronghold
            // within reach with Expedition_UnionManor.
            NextMarch.StartAtHome();
            if (currentWorldObject is WorldUnionFortress or WorldUnionStrongHold)
                NextMarch.Prepare(currentWorldObject is WorldUnionFortress ? Expedition_Other : Expedition_UnionManor);
        });

    private void OnShowUnionResourceCollect() => Unless(
        !HasAlliance ? NoAlliance : ACustomExpression.isCanUnionCollect() ? null : "resource_collect_reach_limit",
        () => NextMarch.Prepare(Expedition_UnionCollect, toGather: true));

    /// <summary>
    /// The status counts only once SiteRefusal has returned null: a crystal within reach that is
    /// not ready gives "Crystal_world_tips24", but one out of reach gives "Crystal_world_tips13"
    /// whatever its status. An object that is no crystal field has a null status and is not refused
    /// for it.
    /// </summary>
    private void OnShowWorldCrystalOccupation() => Unless(
        SiteRefusal("Crystal_world_tips13") ?? (currentWorldObject as WorldCrystalField)?.status switch
        {
            WorldCrystalField.WorldCrystalFieldState.Crystal_NotReady => "Crystal_world_tips24",
            WorldCrystalField.WorldCrystalFieldState.Crystal_Protected => "Crystal_world_tips23",
            _ => null,
        },
        () => NextMarch.Prepare(Expedition_WorldCrystalOccupy, toGather: false));

    /// <summary>
    /// Shares its expedition type with the occupation, so toGather alone tells the two marches
    /// apart. The crystal's status is not tested here.
    /// </summary>
    private void OnShowWorldCrystalCollect() =>
        Unless(SiteRefusal("Crystal_world_tips19"), () => NextMarch.Prepare(Expedition_WorldCrystalOccupy, toGather: true));

    private void OnShowWorldRelicOccupation() => Unless(
        SiteRefusal("Crystal_world_tips13")
        ?? (currentWorldObject is WorldRelic { status: WorldRelic.WorldRelicState.Relic_Protected } ? "in_shield_noatk" : null),
        () => NextMarch.Prepare(Expedition_WorldRelicOccupy, toGather: false));

    /// <summary>
    /// Reach is tested before membership, the reverse of the territory actions, so a player who
    /// lacks both is told about reach. The caller supplies that tip, since attacking and gathering
    /// word it differently.
    /// </summary>
    private string? SiteRefusal(string outOfReach) =>
        !UnionManorManager.Instance.isCanExtend(Tile, currentWorldObject.GetArea()) ? outOfReach : HasAlliance ? null : NoAlliance;

    /// <summary>
    /// With no march shown, this clears the earlier selection to null and -1 rather than leaving
    /// it.
    /// </summary>
    private void SelectMarch() =>
        (ANetModulesDataAtlas.selectedExpeditionTroop, ANetModulesDataAtlas.selectedTroopID) = (March, March?.troopDataBaseId ?? -1);

    private void PrepareSpeedUp() => ViewAccelerateExpeditionLogic.Prepare(March);

    /// <summary>
    /// The march is selected here without CloseAnd, unlike in the details action.
    /// </summary>
    private void PrepareRecall()
    {
        SelectMarch();
        ANetModulesDataAtlas.propType = PropKind.Recall;
        ViewUsePropsLogic.SetTitle(Localized("recall_troops_shop"));
    }

    /// <summary>
    /// The callers look the troop up at the click, before CloseAnd is called. A null troop leaves
    /// the earlier selection as it was.
    /// </summary>
    private void SelectForRetreat(WorldTroop? troop) => CloseAnd(() => troop?.Select());

    private void SelectOwner()
    {
        // A city's own player info comes first, and the leader troop's player serves where there
        // is none. The player's own id is not passed on: both an own object and one without an
        // owner give 0.
        var owner = (currentWorldObject as WorldPlayerCity)?.ownplayerInfo ?? currentWorldObject.GetLeaderTroop()?.Player;
        ANetModulesDataAtlas.selectedTavID = owner is { IsSelf: false } ? owner.tavId : 0;
        ANetModulesDataAtlas.comeFromUnion = false;
    }
}
