/*
 * Turns one history entry into display text: the operation picks the wording, and the stored
 * seconds pass through AGameTools.ServerTime2HUDTime to give date and time separately.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>An entry of a team's history: who founded, joined or left it, and when.</summary>
public sealed class GroupRecordInfo : INetRecord
{
    public const int Founded = 0, Joined = 1, Left = 2;

    public string serverName = "";
    public string playerName = "";
    public int operateType;

    /// <summary>Seconds since 1970.</summary>
    public long recordTimeInt;

    /// <summary>
    /// The suffix is added after the switch, so an unknown operation yields the suffix alone.
    /// </summary>
    public string operateStr => (operateType switch
    {
        Founded => "found".ToI18NString(),
        Joined => "join".ToI18NString(),
        Left => "exit".ToI18NString(),
        _ => "",
    }) + "team2".ToI18NString();

    public string recordContent => $"{serverName}-{playerName}{operateStr}";

    public string recordDate => AGameTools.ServerTime2HUDTime(recordTimeInt).ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);

    public string recordTime => AGameTools.ServerTime2HUDTime(recordTimeInt).ToString("HH:mm:ss", CultureInfo.InvariantCulture);

    public void ReadFromNet(NetStream stream)
    {
        var (server, player, type) = (stream.ReadString16(), stream.ReadString16(), stream.ReadInt32());
        // The stream carries milliseconds, and integer division keeps whole seconds: 5999 is
        // stored as 5.
        var milliseconds = stream.ReadInt64();
        (serverName, playerName, operateType, recordTimeInt) = (server, player, type, milliseconds / 1000);
    }
}
