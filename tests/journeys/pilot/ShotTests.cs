/*
 * Checks when the pilot takes its pictures of dialogs, by looking for PNG files in a temporary
 * folder while something in the dialog still moves. A test starts its own pilot with that folder,
 * opens a dialog and runs the client in short steps. It compares the file's presence or bytes
 * before and after the movement ends.
 */
namespace Vorlund.Journeys;

public sealed class ShotTests : IDisposable
{
    private readonly string shots = Directory.CreateTempSubdirectory("vorlund-shots-").FullName;

    /// <summary>
    /// A test's pilot is a using local, so it is disposed before this deletes its folder.
    /// </summary>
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
        // Runs in steps of 0.02 seconds and looks for the file before each, so a picture taken too
        // early is caught on the way.
        for (; Tweens.IsSettling(card); steps++)
        {
            Assert.False(File.Exists(shot), "The picture was taken while the card was still on its way.");
            pilot.Run(0.02);
        }

        pilot.Run(0.1);
        // The step count guards against a card that never moved, for which the loop would have
        // checked nothing.
        Assert.Equal((true, true), (steps > 0, File.Exists(shot)));
    }

    [Fact]
    public void ADialogWhoseClipPlaysOnceIsPicturedAgainWhenItHasPlayed()
    {
        using var pilot = GamePilot.Start(new PilotOptions { Account = "veteran", ShotFolder = shots });
        var shot = Path.Combine(shots, "HUD_more.png");
        Animator? reveal = null;
        // Gives the dialog a five-second clip that fades it from 0.2 to 1, so an early and a late
        // picture must differ.
        void Reveal(Dialog dialog)
        {
            reveal = dialog.Node.AddComponent<Animator>();
            reveal.Clips.Add(new Clip { Name = "reveal", Length = 5, Tracks = [new Track { Property = TrackProperty.Alpha, Keys = "0:0.2 5:1" }] });
            reveal.Play("reveal");
        }

        AUIManager.DialogSpawned += Reveal;
        pilot.Open("HUD_more");
        AUIManager.DialogSpawned -= Reveal;

        // The first picture comes while the clip plays, in case the dialog closes before it ends; the second after it.
        Assert.True(reveal!.IsPlaying && File.Exists(shot));
        // Both pictures go to the same path, so the first must be read before the second replaces
        // it.
        var first = File.ReadAllBytes(shot);
        pilot.WaitUntil(() => !reveal.IsPlaying, "the clip to end");
        pilot.Run(0.1);
        Assert.NotEqual(first, File.ReadAllBytes(shot));
    }

    /// <summary>
    /// A talk was pictured with its words typed half-way, as "The Black Market deals", and never again; so was the dialog that
    /// it came with, as the mechs with "Your first mech is read".
    /// </summary>
    [Fact]
    public void ATalkAndTheDialogItCameWithArePicturedAgainOnceItsWordsAreTypedOut()
    {
        using var pilot = GamePilot.Start(new PilotOptions { Account = "veteran", ShotFolder = shots });
        string[] pictures = [Path.Combine(shots, "generalTips_talk.png"), Path.Combine(shots, "HUD_more.png")];
        AUIManager.OpenDialog(AUIManager.ViewFolder + "HUD_more");
        AGameTools.Dialogue("generalTips_talk", "guide_name_kali", "no_power_building");
        var typing = pilot.Wait("generalTips_talk").GetComponentInChildren<TypewriterEffect>()!;
        pilot.Wait("HUD_more");

        // Establishes that both pictures exist while the words are still being typed.
        Assert.True(typing.isActive && pictures.All(File.Exists));
        // ToList reads the files now; a lazy Select would read them only in the last line, after
        // they were replaced.
        var first = pictures.Select(File.ReadAllBytes).ToList();
        pilot.WaitUntil(() => !typing.isActive, "the words to be typed out");
        pilot.Run(0.1);
        Assert.All(pictures.Zip(first), picture => Assert.NotEqual(picture.Second, File.ReadAllBytes(picture.First)));
    }
}
