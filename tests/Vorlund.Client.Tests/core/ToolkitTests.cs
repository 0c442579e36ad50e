/*
 * Covers the tools that the rest of the client leans on: the loose JSON scanner, the notification
 * center, the debug console with its frame meter, and the filtered logger. Each test stands alone.
 * The console is driven as a player would, by feeding keys and letting frames pass with Advance,
 * while the others call the tool directly and compare its output.
 */
namespace Vorlund.Client.Tests;

public sealed class ToolkitTests : UITest
{
    /// <summary>
    /// Loose input is mended where it can be: a missing colon is accepted, the unquoted key c goes
    /// with its value, empty places between commas are skipped, TRUE is true, and a text or list
    /// left open ends with the input. Blank input gives null.
    /// </summary>
    [Theory]
    [InlineData("""  {"a":1,"b":[true,null,"x\"y"]}""", """{"a":1,"b":[true,null,"x\"y"]}""")]
    [InlineData("""{"a" 1.5, c: 3, "b":{"k}, "d"}""", """{"a":1.5,"b":{}}""")]
    [InlineData("""["a\/b" "\u0041\\u0041",,TRUE,"cut""", """["a/b","A\\u0041",true,"cut"]""")]
    [InlineData("""["a\nb\tc"]""", "[\"a\nb\tc\"]")]
    [InlineData(" \t", null)]
    public void TheScannerReadsLooseJson(string text, string? written) => Assert.Equal(written, SimpleMyJson.Parse(text)?.ToString());

    [Fact]
    public void TheScannerRefusesWhatItCannotRead()
    {
        // The message repeats the whole input. The 100,000 open brackets must end in the same
        // exception, not in a stack overflow, which could not be caught.
        foreach (var text in new[] { "12abc", """{"a":1,"a":2}""", "\"\\", "\"\\uZZZZ\"", "[}", new string('[', 100_000) })
            Assert.Equal("parse err:" + text, Assert.Throws<FormatException>(() => SimpleMyJson.Parse(text)).Message);
    }

    [Fact]
    public void APostSkipsObserversRemovedOrAddedDuringIt()
    {
        var (center, heard) = (NotificationCenter.Share(), new List<string>());
        // The first post reaches neither the observer removed nor the one added during it. The
        // second reaches the added one once, although the handler adds it again, because an
        // observer is held once per name; "twice" is dropped for the same reason.
        center.AddObserver("news", 1, _ =>
        {
            center.RemoveObserver("news", heard);
            center.AddObserver("news", center, _ => heard.Add("added"));
        });
        center.AddObserver("news", heard, _ => heard.Add("removed"));
        center.AddObserver("news", this, arguments => heard.Add($"kept {arguments?[0]}"));
        center.AddObserver("news", this, _ => heard.Add("twice"));
        center.PostNotification("news", [7]);
        center.PostNotification("news", [8]);
        Assert.Equal(["kept 7", "kept 8", "added"], heard);
    }

    [Fact]
    public void TheConsoleRunsAndRecallsTypedLines()
    {
        var meter = SysDebug.Instance.Node.AddComponent<Fps>();
        Advance(0.1);
        Input.Feed.HitKey(Key.F12);
        Advance(0.2);
        Input.Feed.Type("HELP");
        Advance(0.1);
        // Enter runs the typed line, Up recalls it, the second Enter runs it again and F12 closes
        // the console, hence two help texts below.
        foreach (var key in new[] { Key.Enter, Key.Up, Key.Enter, Key.F12 })
        {
            Input.Feed.HitKey(key);
            Advance(0.2);
        }
        Assert.Equal(2, DebugConsole.Output.Count(
            line => line.StartsWith("Help: \nGameMain    Log GameMain information.", StringComparison.Ordinal)));
        Assert.False(DebugConsole.Active);
        Assert.False(DebugConsole.ProcessCommand("gamemain"));
        Assert.True(DebugConsole.ProcessCommand("gamemain  STATE"));
        Assert.Equal("STATE : True", DebugConsole.Output.Last());
        Assert.Single(TakeErrors());
        Assert.Equal(1 / Clock.DeltaTime, meter.CurrFPS, 0.5f);
    }

    [Fact]
    public void TheLoggerFilesOnlyWhatPassesItsFilters()
    {
        var logger = new Node("logger").AddComponent(new VX3Logger
        {
            CurrentLogLevels = VX3Logger.LogLevel.INFO,
            ModuleFilterList = ["Net"],
            AuthorFilterList = ["a1"],
            writeLog = true,
        });
        VX3Logger.Info("Net", "a1", "ready");
        // The module filter minds case, so "net" does not pass for "Net".
        VX3Logger.Info("net", "a1", "other module");
        // A warning is left out too: the level set is matched as such and is not a minimum.
        VX3Logger.Warning("Net", "a1", "other level");
        logger.Node.DestroyNow();
        var file = File.ReadAllText(Assert.Single(Directory.GetFiles(VX3LogWriter.LogPath, "log_*.txt")));
        Assert.Matches(@"^<color=#00FF00FF>\[[\d :,-]{23} Net a1\]: ready</color>\n\n$", file);
    }
}
