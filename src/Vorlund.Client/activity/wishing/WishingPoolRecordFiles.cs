using System.Text;
using System.Text.Json;

namespace Vorlund.Client.Activities;

/// <summary>
/// Writes a pool's two lists of wins to the player's files after each wish: everyone's to "TreviFountainRecord0", the
/// player's own to "TreviFountainRecord1", each named by the account and the server. Both pools write the same two files.
/// </summary>
public static class WishingPoolRecordFiles
{
    public const string AllRecords = "TreviFountainRecord0", OwnRecords = "TreviFountainRecord1";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>The name of a file of a player on a server: the account id, the server's instance id, then the file's own.</summary>
    public static string FileName(long tavId, int instanceId, string file) =>
        $"{tavId.ToString(CultureInfo.InvariantCulture)}{instanceId.ToString(CultureInfo.InvariantCulture)}{file}";

    public static string WishingPoolRecordToString<T>(List<T> records) where T : WishingPoolWinningRecord => JsonSerializer.Serialize(records, Json);

    /// <summary>The wins that the text holds; none for text that holds no list of them.</summary>
    public static List<T> StringToWishingPoolRecord<T>(string text) where T : WishingPoolWinningRecord
    {
        try
        {
            return [.. JsonSerializer.Deserialize<List<T?>>(text, Json)?.OfType<T>() ?? []];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    /// <summary>
    /// Writes both lists on another thread. The player and the server are taken now, for by the time of the write the player may
    /// have gone back to the login; each list is written whole under its own lock, and a failed write ends the save quietly.
    /// </summary>
    public static Task SaveWishingPoolRecord<T>(WishingPoolRecordLists<T> lists) where T : WishingPoolWinningRecord, new()
    {
        var (tavId, instanceId) = (ANetModulesDataAtlas.userInfo.tavId, ANetManager.GameServerInstanceID);
        return MainThread.RunInBackground(() =>
        {
            try
            {
                Write(lists.allRecordList, FileName(tavId, instanceId, AllRecords), AllRecords);
                Write(lists.selfRecordList, FileName(tavId, instanceId, OwnRecords), OwnRecords);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
            {
                ADebug.LogWarning("The wishing pool's records were not saved: {0}", failure.Message);
            }
        });
    }

    private static void Write<T>(List<T> records, string name, string folder) where T : WishingPoolWinningRecord
    {
        lock (records)
            AChatManager.CreateFile(name, Encoding.UTF8.GetBytes(WishingPoolRecordToString(records)), folder);
    }
}
