namespace Vorlund.Client.Expr;

public static partial class ACustomExpression
{
    /// <summary>The leader calls the rally's own troops home before it sets out, which ends the rally.</summary>
    [Command]
    public static void DisbandRally()
    {
        if (ViewAllianceWarDetailLogic.battleInfo?.GetAttackLeader() is not { } leader || !leader.isArrived())
            return;
        ANetModulesDataAtlas.propType = 2;
        ANetModulesDataAtlas.selectedTroopID = leader.garrisonInfo.dataBaseId;
        AWorldMapLogic.Instance.RetreatTroopsRequest(leader.GetPlayerInfo()?.position ?? 0);
        AUIManager.CloseDialog(ViewAllianceWarDetailLogic.DialogName);
    }

    /// <summary>The way on from an alliance with no war: the search of the world map, set on its first bosses.</summary>
    [Command]
    public static void FindABoss() => ViewSearchSlotLogic.ShowInWorld(search => search.SetTargetBoss());
}
