namespace Vorlund.Journeys;

/// <summary>What the client believes the player to own.</summary>
internal static class Holdings
{
    public static int Gold => ANetModulesDataAtlas.userInfo.money;

    public static long Food => Stock("food");

    public static long Stock(string resource) => ANetModulesDataAtlas.CurrentCity!.resouceDic[resource];
}
