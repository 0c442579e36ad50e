namespace Vorlund.Journeys;

public sealed class ShotTests : IDisposable
{
    private readonly string shots = Directory.CreateTempSubdirectory("vorlund-shots-").FullName;

    public void Dispose() => Directory.Delete(shots, recursive: true);

    [Fact]
    public void ADialogIsPicturedOnlyOnceWhatMovesInItHasCome()
    {
        using var pilot = GamePilot.Start(new PilotOptions { Account = "veteran", ShotFolder = shots });
        var shot = Path.Combine(shots, "RewardList.png");
        AUIManager.ShowRewardList([ADataAtlasManager.GetRow<Iconlist>("metalbig")], [4000]);

        pilot.WaitUntil(() => pilot.Has("card"));
        var card = pilot.Find("card");
        var steps = 0;
        for (; Tweens.IsSettling(card); steps++)
        {
            Assert.False(File.Exists(shot), "The picture was taken while the card was still on its way.");
            pilot.Run(0.02);
        }

        pilot.Run(0.1);
        Assert.Equal((true, true), (steps > 0, File.Exists(shot)));
    }
}
