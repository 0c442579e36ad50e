/*
 * Follows the game's updates from the server's offer to the files on disk: retries, lost networks,
 * faulty archives, a forced new program and the download queue. Offering starts a pilot and
 * publishes an update in the realm, with Zip building the archive. The tests then compare the
 * local resource version, which is 1 before an update and 7 after it.
 */
using System.IO.Compression;
using System.Text;
using Vorlund.LocalServer;

namespace Vorlund.Journeys;

public class UpdateJourneys
{
    /// <summary>
    /// A table that the game reads, so a replaced copy shows on screen: Zip writes 77 food into it,
    /// and the binding view then reads "77".
    /// </summary>
    private const string Table = "default/Game/ClientData/Weixinsignreward.json";

    [Fact]
    public void AnUpdateThatBrokeOffIsRetriedAndChangesWhatTheGameShows()
    {
        using var pilot = Offering(update => update.Publish(7, Zip(Table)));
        pilot.Server.Outages.DownloadsAreCut = true;
        pilot.WaitUntil(() => pilot.Has("retryBtn"), "the retry panel", 60);
        Assert.Equal(1, VersionUpdateManger.GetLocalResVersion());

        pilot.Server.Outages.DownloadsAreCut = false;
        pilot.Tap("retryBtn");
        pilot.WaitForGame();
        pilot.Open("facebook_binding");
        Assert.Equal("77", pilot.Text("itemnum1"));
        Assert.Equal(7, VersionUpdateManger.GetLocalResVersion());
        // The downloaded archive is removed once its content is in place.
        Assert.Empty(Directory.GetFiles(AppConfig.UpdatePath, "*.zip"));
    }

    [Fact]
    public void AnUpdateFollowsTheNetworkAndMayAskForARestart()
    {
        using var pilot = Offering(update => update.Publish(7, Zip(Table)));
        pilot.Server.Run(realm => realm.State<PublishedUpdate>().NeedsRestart = true);
        Platform.Reachability = 0;
        pilot.WaitUntil(() => pilot.Has("noConnectTryButton"));
        Platform.Reachability = 1;
        pilot.Run(1);
        // A network that is back does not resume the download by itself; the version stays at 1
        // until the player agrees.
        Assert.Equal(1, VersionUpdateManger.GetLocalResVersion());
        pilot.Tap("contineSureBtn");
        pilot.WaitUntil(() => pilot.Has("needRestartTipButton"));
        pilot.Tap("needRestartTipButton");
        Assert.True(pilot.Host.QuitRequested);
        // The new version has to survive a restart, so it is read from the game that starts again.
        pilot.Restart(again => Assert.Equal(7, VersionUpdateManger.localResVersion));
    }

    [Theory]
    [InlineData("digest")]
    [InlineData("archive")]
    [InlineData("entry")]
    [InlineData("name")]
    public void AFaultyUpdateIsNotRecorded(string fault)
    {
        using var pilot = Offering(update =>
        {
            // Each fault spoils one thing: three bytes that are no archive, an entry or a file
            // name that climbs out of its folder, or a digest one character too long.
            update.Publish(7, fault == "archive" ? [1, 2, 3] : Zip(fault == "entry" ? "../escaped.json" : Table));
            update.Md5 += fault == "digest" ? "0" : "";
            update.FileName = fault == "name" ? "../escaped.zip" : update.FileName;
        });
        pilot.WaitUntil(() => pilot.Has("retryBtn"), "the retry panel");
        Assert.Equal(1, VersionUpdateManger.GetLocalResVersion());
        Assert.Empty(Directory.GetFiles(pilot.DataFolder, "escaped*", SearchOption.AllDirectories));
    }

    [Fact]
    public void AForcedProgramUpdateOpensItsLinkAndQuits()
    {
        using var pilot = new GamePilot(new PilotOptions());
        pilot.Server.Outages.WebAnswer = """
            {"version_check": {"status": 1, "apkFileInfo":
                {"status": "1", "version": "99", "forceUpdate": true, "msg": "Get it <a>https://example.org/get</a> now"}}}
            """;
        pilot.WaitUntil(() => pilot.Has("sureBtn"));
        // Only the tag and its link are cut out, so the spaces on both sides of it remain.
        Assert.Equal("Get it  now", pilot.Text("updateMessage"));
        pilot.Tap("sureBtn");
        Assert.Equal([new Uri("https://example.org/get")], pilot.Host.OpenedAddresses);
        Assert.True(pilot.Host.QuitRequested);
        Assert.False(VersionUpdateManger.IsTrusted("http://example.org/update"));
    }

    [Fact]
    public void TheDownloadQueueDropsDuplicatesAndReplacesAPartThatTheServerWillNotResume()
    {
        using var pilot = GamePilot.Start("new");
        pilot.Server.Run(realm => realm.State<PublishedUpdate>().Archive = [1, 2, 3]);
        var (file, completions) = (Path.Combine(pilot.DataFolder, "picture"), 0);
        // Leaves a part of one byte, 9, as a broken download would. Had it been continued, the
        // file would begin with 9 instead of being exactly 1, 2, 3.
        File.WriteAllBytes(file + HttpWebClient.downLoadTmpFile, [9]);
        var download = new DownLoadInfo($"{pilot.Server.WebAddress}update/picture", file, (_, _) => completions++, pointbreak: true);
        HttpDownloadManager.Instance.DownLoadEnqueue(download);
        // The copy is another object with equal values, so the queue must compare by value to drop
        // it; otherwise completions would reach 2.
        HttpDownloadManager.Instance.DownLoadEnqueue(download with { });
        pilot.Run(1);
        Assert.Equal(1, completions);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(file));
    }

    /// <summary>
    /// Returns without waiting for the game, so the update is on offer while the client is still
    /// starting. The caller owns the pilot and disposes it.
    /// </summary>
    private static GamePilot Offering(Action<PublishedUpdate> prepare)
    {
        var pilot = new GamePilot(new PilotOptions { Account = "new" });
        pilot.Server.Run(realm => prepare(realm.State<PublishedUpdate>()));
        return pilot;
    }

    private static byte[] Zip(string entry)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory when it is disposed, so this block has to end before
        // the bytes are taken.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var content = archive.CreateEntry(entry).Open())
            content.Write(Encoding.UTF8.GetBytes("""[{"id": "9999", "signreward": ["resources:food:77"]}]"""));
        return bytes.ToArray();
    }
}
