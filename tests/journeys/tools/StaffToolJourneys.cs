/*
 * Drives the staff tool and the text overflow report through a running game client and its local
 * server. The first test calls the tool's manager directly, the second works the panel on the main
 * screen, and both meet the same two gates: a client setting, and the server's own mark of who is
 * staff. The manager is one shared instance, so the chosen city and the picked tiles carry over
 * from step to step, and the order of the steps matters. The last test hangs the overflow detector
 * on the main screen and reads the file it writes.
 */
using System.Text;
using System.Text.Json.Nodes;
using Vorlund.LocalServer;

namespace Vorlund.Journeys;

/// <summary>The staff tool, which is off unless the client's settings switch it on, and the text overflow report.</summary>
public sealed class StaffToolJourneys
{
    [Fact]
    public void TheToolActsForNobodyUnlessSwitchedOnAndTheServerTakesItOnlyFromStaff()
    {
        using var pilot = GamePilot.Start("veteran");
        var other = pilot.OnServer(player => player.Realm.Neighbours.First().Id);
        var tools = GSToolsManager.Instance;
        // The ID is set while the setting is off and reads as 0. The same ID appears once the
        // setting is on, with no second assignment, so the getter hides the value and the setter
        // still keeps it.
        tools.AllianceMenberID = other;
        Assert.Equal(0, tools.AllianceMenberID);

        AppConfig.SetValue(AppConfig.Key.StaffTools, "true");
        Assert.Equal(other, tools.AllianceMenberID);
        Assert.Equal(($"TavID:{other}", GSToolsManager.Other), (tools.statusText, tools.statusColor));
        // The client's setting alone does not suffice: the request goes out and the server answers
        // with a refusal, as this player is not yet staff.
        tools.GetOtherUserInfo(-1);
        pilot.Settle();
        Assert.Contains("cannot act for another account", pilot.Text("generalTips"));

        // The refusal's tip must be gone first, or the check below that no tip is shown would see
        // the old one.
        pilot.Run(6);
        pilot.OnServer(player => player.State<StaffRole>().IsStaff = true);
        tools.GetOtherUserInfo(-1);
        pilot.Settle();
        Assert.False(pilot.IsShown("generalTips"));

        // Entering batch mode drops the city acted for, so the ID reads 0 again although the
        // setting is still on.
        tools.EnterBatchMode();
        Assert.Equal(0, tools.AllianceMenberID);
        // Four picks with one repeat leave three tiles in the order first picked. The counter
        // starts at 1 and rises only for a new tile, so it ends at 4, the number the next tile
        // would get.
        foreach (var (x, y) in new[] { (3, 4), (5, 6), (3, 4), (7, 8) })
            tools.AddBatchPosition(x, y);
        Assert.Equal(("3,4;5,6;7,8;", 4), (tools.GetPositionList(), tools.selectOrder));
        var posted = JsonNode.Parse(tools.GetBatchPositionsPostValue())!;
        Assert.Equal((1010, "3,4;5,6;7,8;"), ((int)posted["protocol_id"]!, (string?)posted["position_list"]));
        tools.PostBatchPositions();
        Assert.Equal("PostFailed", tools.statusText); // No callback server is set.
        // Leaving and entering again starts a fresh round, with an empty list and the counter back
        // at 1.
        tools.ExistBatchMode();
        tools.EnterBatchMode();
        Assert.Equal(("", 1), (tools.GetPositionList(), tools.selectOrder));
    }

    [Fact]
    public void WithTheSettingOnThePanelActsForACityAndNumbersThePickedTiles()
    {
        using var pilot = GamePilot.Start("veteran");
        Assert.False(pilot.Has("HUDGSNode") || pilot.Has("GSToolsMessage"));
        var config = Encoding.UTF8.GetString(ContentFiles.ReadBytes("config/server.txt")!);
        var updated = Path.Combine(AppConfig.UpdatePath, "config", "server.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(updated)!);
        // The changed copy goes under the update path, and the restart below makes the client read
        // its settings anew. If the shipped text did not hold exactly "staffTools=false", nothing
        // would be replaced and the panel would not show.
        File.WriteAllText(updated, config.Replace("staffTools=false", "staffTools=true", StringComparison.Ordinal));

        pilot.Restart(again =>
        {
            var tools = GSToolsManager.Instance;
            Assert.Equal("TavID:0", again.Text("GSToolsMessage"));

            // The panel is part of the main screen: what closes every other dialog leaves it, and the main screen is in front.
            AGameTools.ClearGameDialog();
            again.Run(1);
            Assert.True(again.Has("GSToolsMessage"));
            Assert.Equal(DialogNames.HUD, AUIManager.GetCurrentDialog()?.dialogName);
            again.EnterWorld();
            // The "is var" pattern matches whatever it is given and serves only to name the
            // neighbour inside the expression, so the default branch is not taken.
            var (other, home) = again.OnServer(player => player.Realm.Neighbours.First() is var neighbour
                ? (neighbour.Id, neighbour.Home())
                : default);
            again.TapTile(home.X, home.Y);
            again.Wait(DialogNames.WorldRingMenu);
            again.TapPopup("Act for");
            Assert.Equal((other, $"TavID:{other}", GSToolsManager.Other), (tools.AllianceMenberID, again.Text("GSToolsMessage"),
                again.Find("GSToolsMessage").Require<Label>().Color));
            Assert.Contains("cannot act for another account", again.Text("generalTips")); // The server knows no staff.
            again.Run(6);
            again.Tap("resetBtn");
            Assert.Equal((0, "TavID:0"), (tools.AllianceMenberID, again.Text("GSToolsMessage")));

            // While picking, a tap on the map numbers its tile instead of opening it; a tile picked twice keeps its number.
            again.Tap("enterBatchModeBtn");
            Assert.Equal("EnterBatchMode", again.Text("GSToolsMessage"));
            // The third tap repeats the first tile, so two entries and the markers 1 and 2 are
            // expected from three taps.
            foreach (var (x, y) in new[] { (home.X + 3, home.Y), (home.X + 3, home.Y + 3), (home.X + 3, home.Y) })
                again.TapTile(x, y);
            Assert.False(again.IsShown(DialogNames.WorldRingMenu));
            Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"{home.X + 3},{home.Y};{home.X + 3},{home.Y + 3};"), tools.GetPositionList());
            Assert.Equal(["1", "2"], tools.selectedTileBuffer.Select(marker => marker.textMesh.Text));
            again.Tap("postBatchPosBtn");
            Assert.Equal("PostFailed", again.Text("GSToolsMessage")); // No callback server is set.
            again.Tap("existBatchModeBtn");
            // This holds whether the markers are removed from the buffer or stay in it switched
            // off.
            Assert.DoesNotContain(tools.selectedTileBuffer, marker => marker.Node.Active);
            Assert.False(again.Has("postBatchPosBtn"));

            again.Tap("allianceMembers");
            again.Wait("allianceMemberView");
        });
    }

    [Fact]
    public void TheOverflowReportNamesTextsThatDoNotFitTheirBox()
    {
        using var pilot = GamePilot.Start("veteran");
        // A report left by an earlier run would satisfy the checks below or mix with the new one;
        // deleting a file that does not exist does nothing.
        File.Delete(DetectTextManager.ReportPath);
        var detector = AUIManager.HUD!.Node.AddComponent<DetectTextManager>();
        pilot.Tap("moreBtn");
        pilot.Wait("HUD_more");
        var label = pilot.Find("settings").GetComponentInChildren<Label>()!;
        (label.Wrap, label.Text) = (false, "A caption far too long for the button that it stands on");
        // One second more than the detector's interval leaves room for a scan while the dialog is
        // open.
        pilot.Run(DetectTextManager.DETECT_TIME + 1);
        var report = File.ReadAllText(DetectTextManager.ReportPath);
        Assert.Contains("dialogName:HUD_more bindInfo:name:", report);
        Assert.Contains("fontWidth:", report);
        Assert.Contains("HUD_more", detector.dialogDic.Keys);

        // A dialog is looked at once: a later scan adds nothing for it.
        pilot.Run(DetectTextManager.DETECT_TIME + 1);
        Assert.Equal(report, File.ReadAllText(DetectTextManager.ReportPath));
    }
}
