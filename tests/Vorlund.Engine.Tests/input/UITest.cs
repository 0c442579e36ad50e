/*
 * Gives each test its own scene, with a canvas to build on and an event system. Tests add boxes
 * under Root and queue mouse input in Input.Feed; the helpers then step the scene until the feed
 * is idle, so that listeners have run before the test checks Heard.
 */
namespace Vorlund.Engine.Tests;

/// <summary>The base of tests that point at a small UI. Points are in design units from the centre; a logged error fails.</summary>
public abstract class UITest : IDisposable
{
    private readonly Scene scene = new();

    protected UITest()
    {
        EngineLog.Written += entry => Errors.AddRange(entry.Level >= LogLevel.Error ? [entry.ToString()] : []);
        Root = new Node("UI");
        Root.AddComponent<Canvas>();
        Events = new Node("Events").AddComponent<EventSystem>();
    }

    protected Node Root { get; }

    protected EventSystem Events { get; }

    protected List<string> Errors { get; } = [];

    /// <summary>What listeners heard, in order.</summary>
    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        // The scene goes first, so that errors logged while it is torn down still fail the test. A
        // test that expects errors must take them out of Errors itself.
        scene.Dispose();
        Assert.Empty(Errors);
        GC.SuppressFinalize(this);
    }

    protected Node Box(float width, float height, Node? parent = null, float x = 0, float y = 0)
    {
        var node = new Node("Box", parent ?? Root) { Size = new Vector2(width, height), AnchoredPosition = new Vector2(x, y) };
        node.AddComponent<Image>();
        return node;
    }

    protected void Run(double seconds) => scene.Run(seconds);

    protected void Step() => scene.Step(TimeSpan.FromMilliseconds(25));

    protected void Settle()
    {
        // Steps at least once even if the feed is idle; a click needs several frames, as its press
        // and release are seen in separate ones.
        do
            Step();
        while (!Input.Feed.IsIdle);
    }

    protected void MoveTo(float x, float y)
    {
        Input.Feed.MoveMouse(Screen.Center + new Vector2(x, y));
        Settle();
    }

    protected void Press(float x, float y)
    {
        MoveTo(x, y);
        Input.Feed.PressMouse();
        Settle();
    }

    protected void Release()
    {
        Input.Feed.ReleaseMouse();
        Settle();
    }

    protected void Click(float x, float y)
    {
        Input.Feed.Click(Screen.Center + new Vector2(x, y));
        Settle();
    }

    protected void AssertHeard(params string[] expected)
    {
        Assert.Equal(expected, Heard);
        // Cleared so that the next call checks only what was heard since; a call without arguments
        // asserts that nothing was.
        Heard.Clear();
    }
}
