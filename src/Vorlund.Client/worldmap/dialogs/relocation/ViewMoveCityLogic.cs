namespace Vorlund.Client.World;

/// <summary>The ways to move the city: as a march, at once with an item, or onto the alliance's land.</summary>
public enum MigrationType { Normal, Superb, Union }

/// <summary>Lets the player choose how the city moves, and starts its placement.</summary>
public sealed class ViewMoveCityLogic : UIViewDataBind
{
    public const string DialogName = "MoveCitySelectView";

    /// <summary>The tile that the dialog was opened on, where the placement starts whatever a flight chooses since.</summary>
    private Vector2 site;

    public void OnShowMoveCastleDialog() =>
        Place(site, MigrationType.Normal, "atlas_removalconfirm", () => ACustomExpression.ShowView(NextMarch.SetUpView));

    public void OnShowMoveCastleDialogHigh() =>
        Place(site, MigrationType.Superb, "move_castle_item", () => DoModule("move_castle_item"));

    public static void OnShowMoveCastleDialogUnion()
    {
        var alliance = UnionInfo.UserUnion;
        if (!ACustomExpression.IsInUnion() || alliance.memberList.Count == 0)
        {
            ACommonDialogUtils.Instance.ShowInternationalTip("Alliance_moves_none_alliance");
        }
        else if (alliance.IamLeader())
        {
            ACommonDialogUtils.Instance.ShowInternationalTip("Alliance_moves_forbidden");
        }
        else
        {
            AUIManager.CloseDialog(DialogName);
            ViewWorldObjectLogic.OnShowMoveCastleDialogUnion(useRecommendedPoint: false);
        }
    }

    protected override void StartBegin()
    {
        site = ANetModulesDataAtlas.currentWorldObject?.linkedTile.tilePos ?? AWorldMapLogic.HomeTile;
        AUIManager.CloseDialog(DialogNames.WorldRingMenu);
        this["btn_normal"].OnClick(OnShowMoveCastleDialog);
        this["btn_advanced"].OnClick(OnShowMoveCastleDialogHigh);
        this["btn_alliance"].OnClick(OnShowMoveCastleDialogUnion);
        this["btn_alliance"].SetActive(ACustomExpression.IsInUnion());
    }

    /// <param name="first">The tile on which the placement starts.</param>
    /// <param name="confirmModule">Goes on in place of <paramref name="proceed"/> once a site near a neutral
    /// city is confirmed.</param>
    private static void Place(Vector2 first, MigrationType way, string confirmModule, Action proceed)
    {
        AUIManager.CloseDialog(DialogName);
        ViewMoveCitySureTipLogic.migrationType = way;
        WorldContructionObject.moveORbuild = WorldContructionObject.ConstructionSort.ConstructionMove;
        NextMarch.Prepare(ExpeditionType.Expedition_MoveCity);
        if (way == MigrationType.Superb && AWorldMapLogic.Instance.myMainCastle?.worldObject is { } city)
            ANetModulesDataAtlas.currentWorldObject = city;

        var placing = WorldFoundtionGestureEvent.Instance;
        placing.DoContruction(WorldContructionObject.ConstructionType.ConstructionType_PlayerCity,
            0, OnPlaced, null, "move", null, null,
            first, first, "unable_to_build");

        void OnPlaced(Vector2 tile)
        {
            placing.endPlacePos = tile;
            if (ACustomExpression.IsCoordInBlackLand())
                ACustomExpression.ShowNormalSecondConfirmView(
                    "secondConfirmation_normal", confirmModule, "msg_moving_city_conditions");
            else
                proceed();
        }
    }
}
