namespace Vorlund.Client.World;

/// <summary>What the popups tell the march set-up before a Module row opens it.</summary>
public static class NextMarch
{
    public const string SetUpView = "getWarView2";

    /// <param name="place">Where the march goes; the map's chosen object unless another is named.</param>
    public static void Prepare(ExpeditionType type, WorldBaseObject? place = null)
    {
        ViewConfirmExpeditionLogic.SetExpeditionType(type);
        TeamExpitionController.GetInstance().SetExpeditionType(type, place: place);
    }

    public static void Prepare(ExpeditionType type, bool toGather, WorldBaseObject? place = null)
    {
        ViewConfirmExpeditionLogic.isGoing2Collect = toGather;
        Prepare(type, place);
    }

    public static void Gather(string resource) =>
        (ViewConfirmExpeditionLogic.isGoing2Collect, ViewConfirmExpeditionLogic.resourceType) = (true, resource);

    public static void PrepareFromHome(ExpeditionType type, WorldBaseObject? place = null)
    {
        StartAtHome();
        Prepare(type, place);
    }

    public static void StartAtHome() =>
        ANetModulesDataAtlas.startTile = AWorldMapLogic.Instance.myMainCastle?.tilePos ?? AWorldMapLogic.HomeTile;
}
