namespace Vorlund.Client.City;

/// <summary>The second build queue, which is rented as a city buff.</summary>
public static class ExtraQueue
{
    /// <summary>The buff's id, and the name of its countdown.</summary>
    public const string BuffId = "QUEUE_ADD";

    /// <summary>The reason with which the server refuses work for which no queue is free.</summary>
    public const int NoFreeQueue = 2;

    public static void Offer()
    {
        ANetModulesDataAtlas.propType = PropKind.CityBuff;
        ViewCityBuffPropLogic.Open(BuffId);
    }
}
