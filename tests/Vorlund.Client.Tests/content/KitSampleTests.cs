/*
 * Opens each dialog of the kit's prefab folder in turn, lets time advance, and checks that no
 * label is cut off and that the close button removes the dialog before the next opens.
 */
namespace Vorlund.Client.Tests;

public sealed class KitSampleTests : GameTest
{
    /// <summary>With VORLUND_SHOTS in the environment, each sample is also saved there at full and at half size.</summary>
    [Fact]
    public void SamplesOpenWithNothingCutOff()
    {
        AUIManager.Create();
        foreach (var file in ContentFiles.List("default/Game/Prefabs/Kit"))
        {
            var dialog = AUIManager.OpenDialog(Path.ChangeExtension(file, null));
            Advance(1.2);
            if (Environment.GetEnvironmentVariable("VORLUND_SHOTS") is { } folder)
            {
                Screenshot.Save(Path.Join(folder, dialog.dialogName + ".png"));
                Screenshot.Save(Path.Join(folder, dialog.dialogName + "-half.png"), 0.5f);
            }

            // Compares texts rather than a count, so a failure shows which labels are cut off.
            Assert.Empty(dialog.GetComponentsInChildren<Label>().Where(label => label.IsCutOff).Select(label => label.Text));
            dialog.closeButton!.OnClick.Invoke();
            Advance(0.5);
            Assert.False(dialog.Exists());
        }
    }
}
