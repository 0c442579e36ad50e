namespace Vorlund.Client.Data;

/// <summary>The country flags that the server offers.</summary>
public static class AFlagManager
{
    public static readonly Dictionary<string, AFlag> FlagDic = [];
    public static readonly List<AFlag> FlagList = [];

    public static void ReadFromNet(NetStream stream)
    {
        FlagDic.Clear();
        stream.ReadRecords(FlagList);
        FlagList.ForEach(flag => FlagDic[flag.id] = flag);
    }
}
