namespace Vorlund.Client.Tests;

public class IsolationTests
{
    private static int runs;

    [Theory]
    [InlineData("first")]
    [InlineData("second")]
    public void EachTestHasItsOwnStaticsAndItsOwnClient(string run)
    {
        Assert.True(++runs == 1, $"The {run} run saw the statics of another.");
        Assert.True(typeof(Pending).Assembly.IsCollectible);
    }
}
