namespace Vorlund.LocalServer.Tests;

public sealed class ActivityCatalogueTests
{
    /// <summary>A request names its activity by id, and only the first plan of an id could ever be found.</summary>
    [Fact]
    public void Every_activity_of_the_catalogue_has_an_id_of_its_own()
    {
        var shared = ActivityCatalogue.Plans.GroupBy(plan => plan.Id).Where(group => group.Count() > 1)
            .Select(group => $"{group.Key}: {string.Join(", ", group.Select(plan => plan.Type))}");
        Assert.Empty(shared);
    }
}
