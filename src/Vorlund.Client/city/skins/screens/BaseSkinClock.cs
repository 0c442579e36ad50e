namespace Vorlund.Client.City;

/// <summary>The clock and the countdown texts of the skin screens.</summary>
internal static class BaseSkinClock
{
    /// <summary>The server's clock in seconds since 1970, taken back out of its display zone.</summary>
    public static long Now =>
        (long)(Global.serverTime.AddHours(-ANetModulesDataAtlas.userInfo.timeZoneDifference) - AGameTools.dt_1970).TotalSeconds;

    /// <summary>The seconds left to a moment counted from <see cref="Now"/>, as a text; nothing until the clock is known.</summary>
    public static string Left(long seconds) =>
        Global.IsServerTimeKnown ? VLTime.SecondsAsFormattedString(Math.Max(0, seconds), showZeroHour: true) : "";

    /// <summary>The owned count of one or two items, which pay together.</summary>
    public static long Owned(string? item, string? other) => Count(item) + Count(other);

    public static string? IconOf(string? item, string? other) =>
        ADataAtlasManager.GetDataWithTypeById<Item>(string.IsNullOrEmpty(item) ? other : item)?.iconId;

    private static long Count(string? item) =>
        !string.IsNullOrEmpty(item) && ANetModulesDataAtlas.userInfo.TryGetItemWithItemId<GameItem>(item, out var owned) ? owned!.count : 0;
}
