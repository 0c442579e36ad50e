namespace Vorlund.LocalServer;

/// <summary>Reports about the shop and the social network, of which a local realm keeps no statistics.</summary>
internal static class OutsideReports
{
    private const int PageLiked = 187;
    private const int ShopViewed = 200;

    [Instruction(PageLiked)]
    [Instruction(ShopViewed)]
    private static void Accept(Request request) => request.SkipRest();
}
