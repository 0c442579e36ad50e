/*
 * CheckMarchingTroopsTips shows a plain tip when the player's troops number exactly the maximum,
 * and otherwise opens this dialog. Its two buttons lead to the VIP view and, by way of the city,
 * to the research.
 */
namespace Vorlund.Client.World;

/// <summary>Tells a player whose marches are all out how to get another.</summary>
public sealed class ViewMarchingTroopsTipsLogic : UIViewDataBind
{
    private const string Laboratory = "TechCenter";

    public static void CheckMarchingTroopsTips()
    {
        if (WorldTroop.GetMyTroopsListCount() == WorldTroop.MAX_TROOP_COUNT)
            ACommonDialogUtils.Instance.ShowInternationalTip("noBattleQueue");
        else
            AUIManager.Open<ViewMarchingTroopsTipsLogic>("generalTips_MarchingTroops");
    }

    protected override void StartBegin()
    {
        this["Btn_vip"].OnClick(() =>
        {
            AGameTools.ClearGameDialog();
            AUILogic.ShowViewInState("VIP_view");
        });
        this["btn_Research"].OnClick(() =>
        {
            AGameTools.ClearGameDialog();
            // The guide is passed as a callback to the switch to the city, not run at once.
            ASceneManager.Instance.Switch2CityFull(GuideToResearch);
        });
    }

    private static void GuideToResearch()
    {
        // Without the laboratory the player is first led to build it.
        if (BuildingMgr.Instance.GetBuildingByBuildingID(Laboratory) is null)
            TaskGuide.Instance.GuideFindSlotAndBuild(Laboratory, null);
        else
            TaskGuide.Instance.GuideTechResearchExpeditionQueue();
    }
}
