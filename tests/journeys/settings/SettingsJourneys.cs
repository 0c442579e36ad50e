using System.Text.Json;
using Vorlund.LocalServer;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

/// <summary>The settings dialog and what it leads to: switches, language, gift codes, letters, rating and the rankings.</summary>
public sealed class SettingsJourneys
{
    [Fact]
    public void SwitchesAreKeptOnTheDeviceAndTheServerAndOutlastARestart()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenSettings();
        Assert.Equal((true, true, true, true), Switches(pilot));
        pilot.Tap("setting_music");
        pilot.Tap("setting_buildname");
        Assert.Equal((true, false, false, true), Switches(pilot));
        Assert.Equal((0, 0), (Settings.GetInt("MUSIC_OFFON"), Settings.GetInt("HUD_BUILD_NAME")));
        Assert.Equal((0, 0), pilot.OnServer(player => (player.State<Preferences>().Music, player.State<Preferences>().BuildingNames)));

        // Without the dialog a switch changes only the device.
        pilot.Back();
        pilot.Eval("ExecuteSwitchSound()");
        Assert.Equal(0, Settings.GetInt("SOUND_OFFON", 1));
        Assert.Equal(1, pilot.OnServer(player => player.State<Preferences>().Sound));

        pilot.Restart(again =>
        {
            again.Wait(DialogNames.HUD);
            Assert.False(ASoundManager.isAudioEffectOn);
            Assert.False(ViewHUDLogic.Instance!.audioCity.Enabled);
            Assert.Equal(0, ANetModulesDataAtlas.gameSetting.displayBuildName);
            again.OpenSettings();
            Assert.Equal((false, false, false, true), Switches(again));
            again.Tap("setting_music");
            Assert.Equal((false, true, false, true), Switches(again));
            Assert.Equal(1, again.OnServer(player => player.State<Preferences>().Music));
        });
    }

    [Fact]
    public void TheLanguageChangesToOneWhoseTextsShipAndBack()
    {
        using var pilot = GamePilot.Start("veteran");
        var english = ADataAtlasManager.GetRows<Stringcontent>().ToDictionary(row => row.id, row => row.content);
        var french = new Dictionary<string, string>(english) { ["setting_title"] = "Paramètres", ["setting_music"] = "Musique" };
        var folder = Directory.CreateDirectory(AppConfig.UpdatePath + "fr/Game/ClientData").FullName;
        File.WriteAllText(Path.Combine(folder, "Stringcontent.json"), JsonSerializer.Serialize(french));

        SwitchLanguage(pilot, "Français");
        Assert.Equal(ASystemLanguage.French, ALocalizeManager.Instance.CurrentLanguage);
        Assert.Equal("French", pilot.OnServer(player => player.State<Preferences>().Language));
        pilot.OpenSettings();
        Assert.Equal("Musique", pilot.Text("setting_music"));

        pilot.Back();
        pilot.Back();
        SwitchLanguage(pilot, "English");
        pilot.OpenSettings();
        Assert.Equal("Music", pilot.Text("setting_music"));
        Assert.Equal("English", pilot.OnServer(player => player.State<Preferences>().Language));
    }

    [Fact]
    public void AGiftCodeALetterAndTheRatingEachGiveWhatTheyPromiseOnce()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenSettings();
        pilot.Tap("setting_giftcode");
        pilot.Wait("codeInputView");
        Assert.False(pilot.Find("btn_use").Require<Button>().Interactable);
        var gold100 = Items("add_gold_100");
        pilot.Tap("name_input");
        pilot.PressKey("Enter");
        Assert.False(pilot.Has("generalTips"));
        // Enter in the field redeems the code, as the button does.
        pilot.Type("name_input", " welcome2vorlund ");
        pilot.Tap("name_input");
        pilot.PressKey("Enter");
        Assert.Equal(gold100 + 2, Items("add_gold_100"));
        pilot.Tap("btn_use");
        Assert.Equal(gold100 + 2, Items("add_gold_100"));
        Assert.Contains("already", pilot.Text("generalTips"));
        pilot.Type("name_input", "NOSUCHCODE");
        pilot.Tap("btn_use");
        Assert.Contains("not known", pilot.Text("generalTips"));
        pilot.Tap("codeInputView/close");

        pilot.Tap("setting_gmmail");
        pilot.Wait("gmMailView");
        pilot.Tap("btn_send");
        Assert.Contains("Write your message", pilot.Text("generalTips"));
        // Only an empty message is answered here: one of blanks alone goes, and the server turns it down and keeps nothing.
        pilot.Type("InputField_content", " \n ");
        pilot.Tap("btn_send");
        Assert.NotEqual(0, ViewGMMailLogic.SendGmMailResult);
        Assert.Empty(pilot.OnServer(player => player.State<SupportState>().Letters.ToList()));
        Assert.True(pilot.IsShown("gmMailView"));
        // A message longer than the letters it may have is cut where the field stops taking more, and goes as it shows.
        var letter = string.Concat(Enumerable.Repeat("The harbour crane is lovely. ", 8));
        pilot.Type("InputField_content", letter);
        Assert.Equal(letter[..ViewGMMailLogic.LongestMessage], pilot.Find("InputField_content").GetComponent<TextField>()!.Text);
        // Control and Enter in the letter send it, as the button does.
        pilot.Tap("InputField_content");
        Input.Feed.HitKey(Key.Enter, KeyModifiers.Control);
        pilot.Settle();
        pilot.Confirm();
        Assert.False(pilot.IsShown("gmMailView"));
        Assert.Equal([letter[..ViewGMMailLogic.LongestMessage]], pilot.OnServer(player => player.State<SupportState>().Letters.ToList()));

        pilot.Tap("setting_rate");
        pilot.Wait("evaluateRewards_view");
        Assert.False(pilot.Has("Button_reward"));
        pilot.Tap("Button_evaluate");
        Assert.Contains("Thank you for rating", pilot.Text("generalTips"));
        var speedUps = Items("build_acc_1H");
        pilot.Tap("Button_reward");
        Assert.Equal(speedUps + 3, Items("build_acc_1H"));
        Assert.False(pilot.Has("Button_reward") || pilot.Has("Button_evaluate"));
        pilot.Run(6);
        pilot.Back();
        pilot.Tap("setting_rate");
        Assert.False(pilot.IsShown("evaluateRewards_view"));
    }

    [Fact]
    public void TheRankingsListTheRealmAndLeadToAPlayer()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("moreBtn");
        pilot.Tap("leaderboard");
        pilot.Wait("heroInfo_rankView");
        // The alliances' section follows the commanders' rows, with no blank between them.
        var (lastCommanders, firstAlliances) = (Elements.ScreenRect(Cells(pilot, "rank_top")[^1]), Elements.ScreenRect(Cells(pilot, "rank_bottom")[0]));
        Assert.InRange(lastCommanders.Bottom - firstAlliances.Top, 0, 150);
        pilot.Tap(Cells(pilot, "rank_top")[0]);
        pilot.Wait("heroInfo_rankListView");
        var ranked = ViewHeroInfoRanwLogic.rankInfo.members;
        Assert.Equal(Math.Min(20, ranked.Count), CellCount(pilot, "rank_list"));
        Assert.True(pilot.Has("panel_theFirst"));
        // The player's own row alone is marked, in the commanders' ranking as in the alliances'.
        Assert.Equal([ANetModulesDataAtlas.userInfo.tavId], MarkedRows(pilot).Select(row => row.tavId));
        pilot.Tap("btn_hero");
        pilot.Wait("hero_info");
        Assert.Equal(ranked[0].uid, ANetModulesDataAtlas.selectedTavID);
        pilot.Back();
        pilot.Back();

        pilot.Tap(Cells(pilot, "rank_bottom")[0]);
        pilot.Wait("heroInfo_rankListView");
        Assert.True(pilot.Has("panel_allianceInfo"));
        Assert.NotEmpty(ViewHeroInfoRanwLogic.unionRankInfo.members);
        Assert.Equal([ANetModulesDataAtlas.userInfo.unionId], MarkedRows(pilot).Select(row => row.unionID));
    }

    private static List<ViewRankListCellLogic> MarkedRows(GamePilot pilot) =>
        [.. Cells(pilot, "rank_list").Select(cell => cell.Require<ViewRankListCellLogic>()).Where(row => row["self_mark"].Node.Active)];

    [Fact]
    public void ABroadcastCrossesTheNoticeBarThenTheBarHides()
    {
        using var pilot = GamePilot.Start("veteran");
        var bar = AUIManager.FindDialog(ViewNoticeLogic.DialogName)!;
        Assert.False(bar.container.Active);
        pilot.OnServer(player => player.Raise(new BuildingFinished(new CityBuilding(0, BuildingKind.Centre) { Slot = "", Level = 25 })));
        Assert.True(bar.container.Active);
        Assert.Equal("Realm :", pilot.Text("player_name"));
        var line = pilot.Find("text_notice");
        Assert.Contains("level 25", string.Concat(line.GetComponentsInChildren<Label>().Select(label => label.Text)));
        var start = line.AnchoredPosition.X;
        pilot.Run(2);
        Assert.True(line.WorldRect.Overlaps(line.Parent!.WorldRect), "the line stands in the strip, under its speaker");
        Assert.True(line.AnchoredPosition.X < start - 200, $"the line stands at {line.AnchoredPosition.X}, from {start}");

        // It crosses at an even speed, the bar's 160 units a second, in its first seconds as later on.
        foreach (var _ in Enumerable.Range(0, 2))
            Assert.Equal(ViewNoticeLogic.instance!.duration, pilot.SlideSpeed(line, seconds: 1), tolerance: 3);
        pilot.Tap("moreBtn"); // The bar takes no touches.
        pilot.Back();
        pilot.Run(19);
        Assert.False(bar.container.Active);
    }

    /// <summary>
    /// A broadcast heard in the first frame after a long wait, as when the game wakes, crosses the strip from its start: the
    /// wait is no part of its crossing, and the strip never shows its speaker alone. In three days other commanders of the realm
    /// raise their Command Centres to a level of note.
    /// </summary>
    [Fact]
    public void ABroadcastHeardAfterALongWaitCrossesTheStripFromItsStart()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Advance(3 * 24 * 3600);

        Assert.True(AUIManager.FindDialog(ViewNoticeLogic.DialogName)!.container.Active, "a broadcast was heard as the days passed");
        var line = pilot.Find("text_notice");
        Assert.Contains("Command Centre", string.Concat(line.GetComponentsInChildren<Label>().Select(label => label.Text)));
        Assert.True(line.WorldRect.Overlaps(line.Parent!.WorldRect), $"the line stands at {line.AnchoredPosition.X}, out of the strip");
        Assert.Equal(ViewNoticeLogic.instance!.duration, pilot.SlideSpeed(line, seconds: 1), tolerance: 3);
    }

    /// <summary>
    /// The strip keeps clear of the main screen's buttons, in the city and on the map, and lowers itself below the event bars
    /// and the march rows when they show across the top.
    /// </summary>
    [Fact]
    public void TheBroadcastStripCoversNoButtonOfTheMainScreen()
    {
        using var pilot = GamePilot.Start("veteran");
        var strip = AUIManager.FindDialog(ViewNoticeLogic.DialogName)!.Node.FindDescendant("strip")!;
        var restingTop = strip.WorldRect.Top;
        foreach (var (inWorld, busy) in new[] { (false, false), (true, false), (true, true), (false, true) })
        {
            if (busy && inWorld)
            {
                pilot.Advance(2 * 24 * 3600 - 1800); // The city battle is announced: its bar's button shows at the top.
                WorldTroop.myStaticTroops.AddRange(Enumerable.Range(0, 3).Select(index => new WorldTroop
                {
                    dataBaseId = index,
                    countdownInfo = new BuildingTimer { type = "MAPSTATION", start = -index },
                    linkedWorldObj = new WorldEmptyLand(7, 9) { objectType = WorldObjectType.MAP_CELL_TYPE_CAMP, linkedTile = new() { tilePos = new(7, 9) } },
                }));
                ANotifications.OnOutsideTroopsChanged();
            }

            if (inWorld)
                pilot.EnterWorld();
            else if (busy)
                pilot.GoToCity();
            pilot.OnServer(player => player.Raise(new BuildingFinished(new CityBuilding(0, BuildingKind.Centre) { Slot = "", Level = 25 })));
            pilot.Run(0.5);
            Assert.True(strip.ActiveInHierarchy);
            Assert.Equal(busy, pilot.Has("panel_citybattle"));
            var covered = AUIManager.HUD!.GetComponentsInChildren<Button>()
                .Where(button => button.Node.ActiveInHierarchy && Elements.ScreenRect(button.Node).Overlaps(Elements.ScreenRect(strip)))
                .Select(button => button.Node.Name);
            Assert.Empty(covered);
            Assert.Equal(busy, strip.WorldRect.Top < restingTop - 1);
        }
    }

    /// <summary>
    /// The strip lies directly behind the main screen, and every other dialog over it, whether it opened before or after the
    /// line came, and however often dialogs have opened and closed since the strip did: their orders start again on the main
    /// screen.
    /// </summary>
    [Fact]
    public void EveryDialogLiesOverTheBroadcastStrip()
    {
        using var pilot = GamePilot.Start("veteran");
        var bar = AUIManager.FindDialog(ViewNoticeLogic.DialogName)!;
        void Broadcast() =>
            pilot.OnServer(player => player.Raise(new BuildingFinished(new CityBuilding(0, BuildingKind.Centre) { Slot = "", Level = 25 })));

        foreach (var (button, dialog, broadcastFirst) in new[]
            { ("moreBtn", "HUD_more", false), ("moreBtn", "HUD_more", true), ("btn_task", ViewTaskLogic.DialogName, false) })
        {
            if (broadcastFirst)
                Broadcast();
            pilot.Tap(button);
            pilot.Wait(dialog);
            if (!broadcastFirst)
                Broadcast();
            Assert.True(bar.container.ActiveInHierarchy);
            var over = AUIManager.FindDialog(dialog)!;
            Assert.True(Order(bar) < Order(over), $"{dialog}: the strip at {Order(bar)}, the dialog at {Order(over)}");
            Assert.True(Order(bar) < Order(AUIManager.HUD!), "The strip lies over the main screen.");
            pilot.Back();
            pilot.Run(20);
        }
    }

    private static int Order(Dialog dialog) => dialog.container.GetComponent<Canvas>()!.SortingOrder;

    /// <summary>The dialog's switches as they show: sound, music, building names and notifications.</summary>
    private static (bool, bool, bool, bool) Switches(GamePilot pilot)
    {
        bool On(string key) => pilot.Find(key).Require<Toggle>().IsOn;
        return (On("switch_sound"), On("switch_music"), On("switch_buildname"), On("switch_push"));
    }

    private static void SwitchLanguage(GamePilot pilot, string name)
    {
        pilot.OpenSettings();
        pilot.Tap("setting_language");
        pilot.Wait("languageView");
        Assert.Equal(2, CellCount(pilot, "language_list"));
        pilot.Tap($"text:{name}");
        pilot.Tap("btn_apply");
        pilot.Tap("Btn_sure");
        pilot.Run(1.5);
        pilot.WaitForGame();
    }

    private static IReadOnlyList<Node> Cells(GamePilot pilot, string list) =>
        pilot.Find(list).GetComponentInChildren<ListView>()!.Node.Children;

    private static int CellCount(GamePilot pilot, string list) => Cells(pilot, list).Count;
}
