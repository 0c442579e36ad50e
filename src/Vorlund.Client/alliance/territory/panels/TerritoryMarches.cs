/*
 * Decides whether a march may start on the selected object and what opens next. Start goes through
 * a switch by the object's kind, where a refusal shows a tip and returns, and a march that may go
 * on is prepared; it then takes the current expedition type from TeamExpitionController to choose
 * between the Shield module and the set-up view. The order matters, as the second half judges what
 * the first has left.
 */
using static Vorlund.Client.Troops.ExpeditionType;
using static Vorlund.Client.World.WorldCrystalField.WorldCrystalFieldState;
using static Vorlund.Client.World.WorldRelic.WorldRelicState;

namespace Vorlund.Client.Alliances;

/// <summary>The march that the empty row of a territory panel starts, by the kind of the selected object.</summary>
public static class TerritoryMarches
{
    private const string Shield = "atlas_battle_shield";

    public static void Start(WorldBaseObject? target)
    {
        var controller = TeamExpitionController.GetInstance();
        // A null target gives tile zero, matches no case and goes on with the controller's current
        // type.
        var tile = target?.linkedTile.tilePos ?? Vector2.Zero;
        switch (target)
        {
            case WorldEmptyLand:
                // Vector2.One asks about a single tile; the crystal and relic cases ask about
                // their full area instead.
                if (!UnionManorManager.Instance.isCanExtend(tile, Vector2.One))
                {
                    Tip("Attack_EmptyTerritory_Fail");
                    return;
                }
                NextMarch.Prepare(Expedition_UnionManor, target);
                break;
            case WorldUnionStrongHold:
                NextMarch.Prepare(Expedition_UnionManor, target);
                break;
            case WorldUnionFortress fortress:
                if (ANetModulesDataAtlas.userInfo.unionId == 0)
                {
                    Tip("Alliance_less_limited");
                    return;
                }
                // The shield counts only against a fortress of others; the player's own can be
                // garrisoned while it is shielded.
                var isOwn = fortress.GetBelong() == WorldObjectBelong.Team;
                controller.SetExpeditionType(isOwn ? Expedition_Garrison : Expedition_Other, place: target);
                if (!isOwn && fortress.IsShielded)
                {
                    Tip("Fortress_Protect");
                    return;
                }
                break;
            case WorldCrystalField crystal:
                if (!UnionManorManager.Instance.isCanExtend(tile, crystal.GetArea()) || crystal.status is Crystal_NotReady or Crystal_Protected)
                {
                    // The arms are tried in order, so land that can't be extended to is told
                    // first, then a crystal that isn't ready, and what remains is a protected one.
                    // A crystal both out of reach and protected thus gets Crystal_world_tips13.
                    Tip(crystal.status switch
                    {
                        _ when !UnionManorManager.Instance.isCanExtend(tile, crystal.GetArea()) => "Crystal_world_tips13",
                        Crystal_NotReady => "Crystal_world_tips24",
                        _ => "Crystal_world_tips23",
                    });
                    return;
                }
                NextMarch.Prepare(Expedition_WorldCrystalOccupy, toGather: false, target);
                break;
            case WorldRelic relic:
                if (!UnionManorManager.Instance.isCanExtend(tile, relic.GetArea()) || relic.status == Relic_Protected)
                {
                    // Reach goes before protection here too: the shield tip needs a relic that is
                    // protected and can be reached.
                    Tip(relic.status == Relic_Protected && UnionManorManager.Instance.isCanExtend(tile, relic.GetArea())
                        ? "in_shield_noatk" : "Crystal_world_tips13");
                    return;
                }
                NextMarch.Prepare(Expedition_WorldRelicOccupy, toGather: false, target);
                break;
            // Stands before the WorldUnionMine case because the first match wins. Meeting the
            // limit is enough: 500 of 500 is refused here, 499 is not.
            case WorldUnionResourceField mine when mine.todayCollectValue >= mine.todayCollectMax:
                Tip("resource_collect_reach_limit");
                return;
            case WorldUnionMine:
                NextMarch.Prepare(Expedition_UnionCollect, toGather: true, target);
                break;
        }

        var type = controller.CurrExpeditionType;
        // A march for land counts as hostile even where the land is empty, while crystals and
        // relics count only when an enemy holds them. An unheld relic or a garrison for the
        // player's own fortress therefore goes directly to the set-up view.
        var isHostile = type is Expedition_Other or Expedition_UnionManor
            || (type == Expedition_WorldCrystalOccupy && target is WorldCrystalField { } field && field.GetBelong() == WorldObjectBelong.Emeny)
            || (type == Expedition_WorldRelicOccupy && target is WorldRelic { } site && site.GetBelong() == WorldObjectBelong.Emeny);
        if (isHostile)
            DataBindView.DoModule(Shield);
        else
            ACustomExpression.ShowView(NextMarch.SetUpView);
    }

    private static void Tip(string textId) => ACommonDialogUtils.Instance.ShowInternationalTip(textId);
}
