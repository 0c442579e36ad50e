namespace Vorlund.Client.Tests;

/// <summary>The base of tests that need the UI root and the commands.</summary>
public abstract class UITest : GameTest
{
    protected UITest()
    {
        AUIManager.Create();
        ACustomExpression.Init();
    }

    protected static Template Define(string name, string xml)
    {
        Scene.Current.Service<TemplateLibrary>().Define("test/" + name, xml);
        return Template.Load("test/" + name)!;
    }

    /// <summary>Makes a widget of the markup under the UI root.</summary>
    protected static Node Spawn(string xml) => Define("widget", xml).Instantiate(AUIManager.instance.uiRoot);

    /// <summary>Clicks with the real pointer at a place counted from the screen's centre, and lets the reaction end.</summary>
    protected void Click(Vector2 place, double thenWait = 0.5)
    {
        Input.Feed.Click(place + Screen.Center);
        Advance(thenWait);
    }

    protected void Click(Component element, double thenWait = 0.5) => Click(element.Node.WorldRect.Center, thenWait);

    /// <summary>The view of an open dialog, once its transition is over.</summary>
    protected T Opened<T>(string dialogName) where T : Component
    {
        Advance(1.1);
        var dialog = AUIManager.openedDialogs[dialogName];
        Assert.True(dialog.IsAtRest);
        if (Environment.GetEnvironmentVariable("VORLUND_SHOTS") is { } folder)
            Screenshot.Save(Path.Join(folder, dialog.TemplateName + ".png"), 0.5f);
        return dialog.Node.Require<T>();
    }
}
