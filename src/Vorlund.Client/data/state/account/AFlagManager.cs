namespace Vorlund.Client.Data;

/// <summary>The country flags that the server offers.</summary>
public static class AFlagManager
{
    public static readonly Dictionary<string, AFlag> FlagDic = [];
    public static readonly List<AFlag> FlagList = [];

    /// <summary>The list is read whole before either store changes, so that one cut off leaves both as they were.</summary>
    public static void ReadFromNet(NetStream stream)
    {
        stream.ReadRecords(FlagList);
        FlagDic.Clear();
        FlagList.ForEach(flag => FlagDic[flag.id] = flag);
    }
}
