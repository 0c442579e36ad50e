namespace Vorlund.Client.Activities;

/// <summary>A win in the wishing pool: who won what, and when, kept as the date and the time of day that the records show.</summary>
public class WishingPoolWinningRecord : INetRecord
{
    public int winID;
    public string unionName = "";
    public string playerName = "";
    public string itemID = "";
    public int itemCount;
    public string winningTimeYMD = "";
    public string winningTimeHM = "";

    public void ReadFromNet(NetStream stream)
    {
        (winID, unionName, playerName, itemID, itemCount) =
            (stream.ReadInt32(), stream.ReadString16(), stream.ReadString16(), stream.ReadString16(), stream.ReadInt32());
        var won = GameUtility.ConvertLongToDateTime(stream.ReadInt64());
        winningTimeYMD = won.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);
        winningTimeHM = won.ToString("HH:mm:ss", CultureInfo.InvariantCulture);
    }
}

/// <summary>A win in the new wishing pool, read and kept as one of the first pool.</summary>
public sealed class NewWishingPoolWinningRecord : WishingPoolWinningRecord;
