/*
 * Reads another alliance's level, rank titles and members, and sorts the members by
 * UnionMemberInfo.Order.
 */
namespace Vorlund.Client.Alliances;

/// <summary>The level, rank titles and members of another alliance.</summary>
public sealed class SearchedUnion : INetRecord
{
    /// <summary>The leader's first.</summary>
    public readonly string[] rankTitles = new string[UnionMemberInfo.LowestRank];
    public readonly List<UnionMemberInfo> lookMemberInfoList = [];
    public int level;

    public void ReadFromNet(NetStream stream)
    {
        level = stream.ReadInt32();
        // The stream carries titles for ranks 1 to 4, at indices 0 to 3; the lowest rank takes a
        // localized title instead.
        for (var i = 0; i < rankTitles.Length - 1; i++)
            rankTitles[i] = stream.ReadTitle();
        rankTitles[^1] = "general_member".ToI18NString();
        stream.ReadRecords(lookMemberInfoList);
        lookMemberInfoList.Sort(UnionMemberInfo.Order);
    }
}
