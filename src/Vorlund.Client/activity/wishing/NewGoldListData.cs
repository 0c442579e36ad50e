namespace Vorlund.Client.Activities;

/// <summary>A kind of gold prize of the new wishing pool, and its chance in hundredths of a percent.</summary>
public sealed class NewGoldListData : INetRecord
{
    public string uIdString = "";

    /// <summary>The text id of the prize's name.</summary>
    public string msg = "";
    public int rate;

    public void ReadFromNet(NetStream stream)
    {
        (uIdString, msg) = (stream.ReadString16(), stream.ReadString16());
        rate = stream.ReadInt32();
    }
}

/// <summary>A gold prize that a player has won in the new wishing pool.</summary>
public sealed class NewWishingPoolGoldRecord : INetRecord
{
    public string playerName = "";
    public string goldIdStr = "";
    public int count;
    public int rate;
    public string winningTimeYMD = "";
    public string winningTimeHM = "";
    public string goldListDataID = "";

    /// <summary>The prize named by <see cref="goldListDataID"/>; unset when the record names none.</summary>
    public NewGoldListData? goldData;

    public void ReadFromNet(NetStream stream)
    {
        (playerName, goldIdStr) = (stream.ReadString16(), stream.ReadString16());
        count = stream.ReadInt32();
        var won = GameUtility.ConvertLongToDateTime(stream.ReadInt64());
        winningTimeYMD = won.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);
        winningTimeHM = won.ToString("HH:mm:ss", CultureInfo.InvariantCulture);
        goldListDataID = stream.ReadString16();
    }
}
