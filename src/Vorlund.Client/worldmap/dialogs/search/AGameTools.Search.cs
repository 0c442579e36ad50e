namespace Vorlund.Client.Core;

public static partial class AGameTools
{
    /// <summary>The weaker monster first, and then the nearer.</summary>
    public static int SortData_SearchRecommend(SearchRecommend a, SearchRecommend b) =>
        (a.monster.level, a.m_distance).CompareTo((b.monster.level, b.m_distance));
}
