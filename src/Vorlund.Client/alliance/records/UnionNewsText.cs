namespace Vorlund.Client.Alliances;

/// <summary>The text of a line of alliance news, as the panel and the news list show it.</summary>
public static class UnionNewsText
{
    public const string PromotionText = "alliance_raise_rank1";
    private const int LongestShown = 90;
    private const int RankArgument = 2;

    /// <summary>The record's text with its arguments, a promotion's rank by the alliance's title of it, cut with "...".</summary>
    public static string Of(UnionRecord record)
    {
        var arguments = record.paramsList.Split(':');
        if (record.stringcontentID == PromotionText && arguments.Length > RankArgument
            && int.TryParse(arguments[RankArgument], CultureInfo.InvariantCulture, out var rank))
            arguments[RankArgument] = UnionInfo.UserUnion.GetRankName(rank) is { Length: > 0 } title ? title : arguments[RankArgument];
        return AGameTools.GetStringWithDots(AGameTools.GetStringContentFormat(record.stringcontentID, arguments), LongestShown);
    }
}
