namespace Vorlund.Client.Expr;

// The player's standing in the alliance, and the work on the alliance's buildings.
public static partial class ACustomExpression
{
    private const int AnyRank = 6;

    /// <summary>Whether the player has exactly that rank in the alliance that owns the tapped object.</summary>
    [Command]
    public static bool AuthorityLevel(string state) => ExpressionValue.ToInt32(state) is var rank && rank == AnyRank
        ? IsInUnion()
        : PlayerInfo.IsOwnUnion(Tapped?.GetUnionId() ?? 0) && UnionInfo.UserUnion.GetUserSelf()?.rank == rank;

    [Command(CheckCount = false)]
    public static bool IsTarget() =>
        IsInUnion() && ANetModulesDataAtlas.marks.Exists(mark => mark.pos == MapTool.Coordinate2Position(TappedTile));

    [Command(CheckCount = false)]
    public static bool ExecuteUpgradeStorehouse() => OrderAllianceWork(UNION_BUILD_COMMAND.UNION_BUILD_LEVEL_UP);

    [Command(CheckCount = false)]
    public static bool ExecuteRemoveStorehouse() => OrderAllianceWork(UNION_BUILD_COMMAND.UNION_BUILD_REMOVE);

    [Command(CheckCount = false)]
    public static bool ExecuteRemoveResFields() => ExecuteRemoveStorehouse();

    [Command(CheckCount = false)]
    public static bool ExecuteCancelRemoveStorehouse() => OrderAllianceWork(UNION_BUILD_COMMAND.UNION_BUILD_CANCEL_REMOVE);

    [Command(CheckCount = false)]
    public static bool ExecuteCancelRemoveResFields() => ExecuteCancelRemoveStorehouse();

    /// <summary>A player without an alliance gets the list of alliances instead.</summary>
    [Command]
    public static void ShowAllianceView([AsString] string? viewID, [AsString] string? tabName) =>
        AUILogic.ShowViewInState(IsInUnion() ? viewID ?? "" : "allianceListView", tabName ?? Dialog.DefaultState);

    /// <summary>Yields 1 if the alliance is too young to be certified, and 2 if the player does not lead it.</summary>
    [Command(CheckCount = false)]
    public static int Alliancecertification()
    {
        var refusal = UnionInfo.UserUnion.level <= 1 ? 1 : UnionInfo.UserUnion.GetUserSelf()?.rank != 1 ? 2 : 0;
        if (refusal == 0)
            ShowView("alliancecertification", "defalut");
        else
            AGameTools.ShowTip($"officialaccounts_tips{refusal}");
        return refusal;
    }

    /// <summary>Despite its name, true when there is nobody to help.</summary>
    [Command]
    public static bool HaveHelp() => UnionInfo.UserUnion.GetUnionHelperList().Count == 0;

    /// <summary>Despite its name, true when the alliance has no war.</summary>
    [Command(CheckCount = false)]
    public static bool WarHappens() => UnionInfo.battleInfoList.Count == 0;

    [Command(CheckCount = false)]
    public static bool HasWarReport() => UnionInfo.battleReportList.Count > 0;

    private static bool OrderAllianceWork(UNION_BUILD_COMMAND work)
    {
        UnionInfo.SendUnionBuildingOperate(work, MapTool.Coordinate2Position(TappedTile));
        return true;
    }
}
