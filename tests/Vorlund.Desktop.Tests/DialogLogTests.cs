using Vorlund.Client.Core;
using Vorlund.Client.UI;

namespace Vorlund.Desktop.Tests;

public sealed class DialogLogTests : IDisposable
{
    private readonly Scene scene = new(new SceneOptions { Assemblies = [typeof(ADebug).Assembly] });
    private readonly List<string> lines = [];
    private readonly DialogLog log;

    public DialogLogTests()
    {
        AUIManager.Create();
        log = new DialogLog();
        EngineLog.Written += entry =>
        {
            if (entry.Message.StartsWith("Showing ", StringComparison.Ordinal) || entry.Message.StartsWith("Closed ", StringComparison.Ordinal))
                lines.Add(entry.Message);
        };
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// A dialog that closes the moment its opening ends, as the clouds of a switch to the city do, was shown whole; only one
    /// that goes before its opening ends was not.
    /// </summary>
    [Fact]
    public void ADialogClosedAsItsOpeningEndsWasShownWhole()
    {
        var steady = Open("steady");
        Open("clouds").AddOpened(AUIManager.CloseDialog);
        AUIManager.DestroyDialog(Open("gone"), immediate: true);
        Frames(2);
        AUIManager.CloseDialog(steady);
        Frames(1);

        Assert.Equal(["Closed gone before it came to rest.", "Showing clouds.", "Closed clouds.", "Showing steady.", "Closed steady."], lines);
    }

    private static Dialog Open(string name)
    {
        Scene.Current.Service<TemplateLibrary>().Define("test/" + name, $"""<Popup dialogName="{name}"/>""");
        return AUIManager.OpenDialog(Template.Load("test/" + name)!);
    }

    private void Frames(double seconds)
    {
        for (var frame = 0; frame < seconds * 40; frame++)
        {
            scene.Run(1.0 / 40);
            log.Update();
        }
    }
}
