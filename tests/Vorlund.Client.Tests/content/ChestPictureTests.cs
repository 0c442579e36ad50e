namespace Vorlund.Client.Tests;

public sealed class ChestPictureTests : GameTest
{
    /// <summary>
    /// A row of chests keeps its look once one is opened: the opened chest is the closed one dimmed under a tick. The opened
    /// ones of the daily tasks, the mech events and the treasure track were red gift boxes, and a friend's red packets, beside
    /// the crates still shut.
    /// </summary>
    [Theory]
    [InlineData("taskDailyView")]
    [InlineData("activity_DailyTask")]
    [InlineData("activity_mechSummon")]
    [InlineData("activity_mechTrials")]
    [InlineData("activity_SpecialCharge")]
    [InlineData("friendsView")]
    public void AnOpenedChestIsTheClosedOneDimmed(string template)
    {
        var root = AResource.Load<Template>(AUIManager.ViewFolder + template)!.Root;
        // A list's cells come from a template of their own, which the list holds.
        var cells = root.GetComponentsInChildren<Component>(includeInactive: true)
            .SelectMany(component => component.GetType().GetFields().Select(field => field.GetValue(component)))
            .SelectMany(value => value switch
            {
                Template one => [one],
                IEnumerable<Template> some => some,
                _ => [],
            })
            .Select(cell => cell.Root);
        var binds = cells.Prepend(root)
            .SelectMany(node => node.GetComponentsInChildren<DataBind>(includeInactive: true)).ToList();
        var opened = binds.Where(bind => bind.key.StartsWith("image_boxopen", StringComparison.Ordinal)).ToList();

        Assert.NotEmpty(opened);
        Assert.All(opened, open =>
        {
            var closed = binds.Single(bind => bind.key == "btn_box_animation" + open.key["image_boxopen".Length..]);
            Assert.Equal(Picture(closed), Picture(open));
        });

        // The closed chest of a treasure track or a friend's is a button around its picture.
        static string? Picture(DataBind bind) => bind.Node.GetComponentsInChildren<Image>(includeInactive: true)
            .Select(image => image.Sprite?.Name).FirstOrDefault(name => name is not null);
    }
}
