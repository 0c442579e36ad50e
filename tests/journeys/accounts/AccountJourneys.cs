/*
 * Plays the account screens of a running game through a GamePilot, which taps, types and waits as
 * a player would, while the tests read and change the server's realm beside it. The journeys cover
 * notices, contact binding, new and switched roles, transfer codes, registration and the server
 * list. Each test starts a pilot of its own, and the steps inside a test build on one another, so
 * their order matters. OpenManagement leads to the account view, VerifyMail and EnterCode work
 * from there, and Relogin carries out the tap that ends in another login.
 */
using Vorlund.LocalServer;

namespace Vorlund.Journeys;

public class AccountJourneys
{
    private const string Management = "accountManagementView";
    /// <summary>
    /// VerifyMail types this address, and the tests that plant a sign-in on the veteran use "uid" +
    /// this as its id. The two must agree, or the verified mail no longer runs into the account
    /// that holds it.
    /// </summary>
    private const string Address = "ada+game@example.org";

    [Fact]
    public void AVeteranReadsTheNewsBindsContactsAndStartsASecondRole()
    {
        using var pilot = GamePilot.Start();
        Assert.Equal(4, ViewGameNoticeLogic.GetNoticeUnreadNum());
        pilot.Eval("DoModule('hud_more_notice')");
        pilot.Wait("gameAnnouncementView");
        // The four titles show at once, without a scroll or its hint.
        var (tabs, last) = (pilot.Find("server_list").WorldRect, pilot.Find("toggle_annbtn[3]").WorldRect);
        // Y grows upward here, so Min.Y is the lower edge: the fourth title may end at most one
        // unit below the list's foot.
        Assert.True(last.Min.Y >= tabs.Min.Y - 1, $"the fourth title ends at {last.Min.Y}, below the list's foot at {tabs.Min.Y}");
        Assert.False(pilot.IsShown("down"));
        pilot.Tap("toggle_annbtn[1]");
        pilot.Tap("toggle_annbtn[0]");
        // Tabs 1 and 0 have been opened by now, which leaves 4 - 2 = 2 notices unread.
        Assert.Equal(2, ViewGameNoticeLogic.GetNoticeUnreadNum());
        pilot.Back();

        pilot.Eval("DoModule('hud_more_certification')");
        pilot.Wait("certificationView");
        pilot.Type("certification_mobilephone_InputField1", "555");
        pilot.Tap("button1");
        Assert.Contains("not a phone number", pilot.Text("generalTips"));
        pilot.Type("certification_mobilephone_InputField1", "5550100");
        pilot.Tap("button1");
        pilot.Run(1);
        Assert.False(pilot.Find("button1").Require<Button>().Interactable);
        // The code is read before a wrong one is tried, because the answer to the wrong one shows
        // in generalTips as well.
        var code = ReadCode(pilot);
        pilot.Type("certification_mobilephone_InputField2", "0000");
        pilot.Tap("button2");
        Assert.Contains("not right", pilot.Text("generalTips"));
        // Enter in the code's field sends it, as the button does.
        pilot.Type("certification_mobilephone_InputField2", code);
        pilot.Tap("certification_mobilephone_InputField2");
        pilot.PressKey("Enter");
        Assert.Contains("5550100", pilot.Text("type2"));
        Assert.Equal("5550100", pilot.Find("mobilephone_type2_input box1_text").Require<Label>().LaidOut.Text);
        pilot.Run(3);
        pilot.Back();

        OpenManagement(pilot, isInvited: true);
        VerifyMail(pilot);
        // The binding shows only once the server has answered, so this waits for the id instead of
        // asserting it at once.
        pilot.WaitUntil(() => ViewAccountManagementLogic.currentFBInfo.GetFBID() != "");
        Assert.Contains(Address, pilot.Text("have_fackbook"));

        pilot.Tap("btn_createNewRoles");
        pilot.Wait("accountManaSerListView");

        // The cross server, where the players of every server meet for its war, is no server to start a role on.
        static ViewAccountServersListAdapter? Listed() =>
            AUIManager.FindDialog("accountManaSerListView")?.Node.GetComponentInChildren<ViewAccountServersListAdapter>();
        // The pattern fails for a missing adapter as well as for an empty list, so the wait covers
        // both the dialog's opening and the arrival of its servers.
        pilot.WaitUntil(() => Listed() is { severs.Count: > 0 }, "the servers by season");
        var listed = Listed()!.severs.SelectMany(season => season.m_seasonServers).Select(server => server.serverName);
        Assert.Contains("Amber Coast", listed);
        Assert.DoesNotContain("Starfall Rift", listed);
        pilot.Tap("btn_add");
        pilot.Wait("AccountTips_CNRoles");
        Relogin(pilot, "btn_2");
        Assert.Equal("Amber Coast", LoginController.Instance.ServerName);
        Assert.NotEqual("Ironside", ANetModulesDataAtlas.userInfo.userName);

        // The binding made by the first role holds for the second, so the view opens without the
        // invitation.
        OpenManagement(pilot, isInvited: false);
        Assert.NotEqual("", ViewAccountManagementLogic.currentFBInfo.GetFBID());
        pilot.Tap("btn_toggle_roles");
        pilot.Wait("AccountTips_toggleRoles");
        Relogin(pilot, "btn_2");
        Assert.Equal("Ironside", ANetModulesDataAtlas.userInfo.userName);
        // Both counts above zero show that the first role's mechs and alliance were loaded again,
        // and not only its name.
        Assert.True((RobotController.GetInstance().HasGetNum, UnionInfo.UserUnion.unionId) is ( > 0, > 0));

        OpenManagement(pilot, isInvited: false);
        pilot.Tap("btn_logout");
        pilot.Tap("text:OK");
        pilot.WaitUntil(() => !ExternalAccount.IsBinded());
    }

    [Fact]
    public void TheNoticeCardIsAsTallAsItsTextAndALongOneScrollsWithinTheScreen()
    {
        using var pilot = GamePilot.Start();
        // The first line carries a bracketed address and a pair of coordinates for the link checks
        // below, and the sixty numbered lines give the text its height.
        var notes = "Charts at [https://example.org/harbour], the gates at (120,340).\n"
            + string.Join("\n", Enumerable.Range(1, 60).Select(line => $"{line}. The harbour gates open at dawn."));
        // The notice is added before the board opens and goes behind the four that are there, so
        // its tab is toggle_annbtn[4].
        ViewGameNoticeLogic.noticeText = ViewGameNoticeLogic.noticeText with
        {
            textNews = [.. ViewGameNoticeLogic.noticeText.textNews, new NoticeContent("Harbour notes", notes)],
        };
        pilot.Eval("DoModule('hud_more_notice')");
        pilot.Wait("gameAnnouncementView");
        var info = pilot.Find("info_list");
        var (card, text) = (info.Parent!, info.Require<ScrollView>().Content);
        var foot = pilot.Find("gameAnnouncementView").WorldRect.Min.Y;

        // A few lines: the whole text shows, and the card ends well above the foot of the screen.
        Assert.Equal(text.Height, info.Height, tolerance: 1);
        Assert.True(card.WorldRect.Min.Y - foot > 600, $"the card ends at {card.WorldRect.Min.Y}, the screen at {foot}");

        // Sixty lines: the card reaches down to the margin, not past it, and the text scrolls inside it.
        pilot.Tap("toggle_annbtn[4]");
        pilot.Run(0.2);
        Assert.True(text.Height > info.Height + 500, $"the text is {text.Height} tall in {info.Height}");
        // Its links read in the accent on the dark card.
        var drawn = pilot.Find("anninfo_text").Require<TextHyperlink>().BaseText;
        var accent = RichTextUtils.KitHex("accent");
        Assert.Contains($"<color=#{accent}>[https://example.org/harbour]</color>", drawn);
        Assert.Contains($"<color=#{accent}>(120,340)</color>", drawn);
        // Below 0 the card would run off the screen, and above 100 it would stop short of the
        // margin.
        Assert.InRange(card.WorldRect.Min.Y - foot, 0, 100);
        var at = info.WorldRect.Center;
        // The drag goes up by 500, from 200 below the middle to 300 above it, which pulls the
        // later lines into view.
        pilot.Drag(at.X, at.Y - 200, at.X, at.Y + 300);
        Assert.True(info.Require<ScrollView>().VerticalPosition < 0.9f);
        // The adapter keeps the notice as it was written; the colour tags checked above are only
        // in the label's BaseText.
        Assert.Equal((4, notes), (ViewNoticeInfoListAdapter.instance!.index, ViewNoticeInfoListAdapter.instance.content));
        Assert.Contains("Harbour notes", ViewGameNoticeLogic.ReadTitles);

        // A board without notices has no tab and no text, only the way back.
        pilot.Back();
        ViewGameNoticeLogic.noticeText = ViewGameNoticeLogic.noticeText with { textNews = [] };
        pilot.Eval("DoModule('hud_more_notice')");
        pilot.Wait("gameAnnouncementView");
        Assert.False(pilot.Has("toggle_annbtn") || pilot.Has("anninfo_text"));
        Assert.True(pilot.Has("empty"));
    }

    [Fact]
    public void APlayerRegistersMovesByCodeAndTakesOverAnAccountByMail()
    {
        using var pilot = GamePilot.Start("new");
        // Planted before the player verifies the same address, so that the mail later leads to an
        // account that exists.
        pilot.Server.Run(realm => realm.FindLogin("veteran")!.Identity().SignIn = new SignIn("FACEBOOK", "uid" + Address, Address));
        pilot.Open("registered_view");
        pilot.Type("input_account", "veteran");
        pilot.Type("inout_passwrod", "a&b=c d%");
        // The password has to be repeated before the button can be used.
        Assert.False(pilot.Find("Btn_sure").Require<Button>().Interactable);
        pilot.Type("input_sure", "a&b=c d%");
        pilot.Tap("Btn_sure");
        Assert.Contains("taken", pilot.Text("generalTips"));
        pilot.Back();

        OpenManagement(pilot, isInvited: true);
        pilot.Tap("btn_copy");
        EnterCode(pilot, "none");
        Assert.Contains("not valid", pilot.Text("generalTips"));
        // The code comes straight from the realm, since no screen of this player shows the
        // veteran's.
        EnterCode(pilot, pilot.Server.Run(realm => realm.FindLogin("veteran")!.TransferCode()));
        Relogin(pilot, "btn_ok");

        OpenManagement(pilot, isInvited: true);
        VerifyMail(pilot);
        // The verified address brings up a question here instead of a finished binding, and the
        // button for the old schedule ends in the veteran's account, as the name Ironside shows.
        pilot.Wait("accounttips_gameSchedule");
        pilot.Tap("btn_old_gameSchedule");
        Relogin(pilot, "text:OK");
        Assert.Equal("Ironside", ANetModulesDataAtlas.userInfo.userName);

        OpenManagement(pilot, isInvited: false);
        pilot.Tap("btn_transfer");
        EnterCode(pilot, pilot.Server.Run(realm => realm.FindLogin("new")!.TransferCode()));
        // EnterCode returns before the server has answered, so the confirmation has to be there
        // before its button is tapped.
        pilot.Wait("secondConfirmation_sp");
        Relogin(pilot, "btn_ok");
        Assert.Equal(("Recruit", "new"), (ANetModulesDataAtlas.userInfo.userName, StoredCredentials.Name));

        // Nothing of the account before is left: its mechs, its alliance, its alliance's chat.
        Assert.Equal((0, 0L), (RobotController.GetInstance().HasGetNum, UnionInfo.UserUnion.unionId));
        Assert.Empty(AChatManager.UnionChatInfo.chatMsgs);
    }

    [Fact]
    public void ASignInThatAnotherAccountTookMeanwhileOffersThatAccountRatherThanAWrongCode()
    {
        using var pilot = GamePilot.Start("new");
        var signIn = "uid" + Address;

        // The address is verified here, and bound to the veteran between the list of its roles and the bind.
        pilot.Server.Run(realm =>
        {
            realm.FindLogin("veteran")!.Identity().SignIn = new SignIn(ExternalAccount.FACEBOOK, signIn, Address);
            realm.State<ContactChecks>().VerifiedAt[signIn] = realm.Now;
        });
        (ViewSwitchFBLogic.fbUserID, ViewSwitchFBLogic.fbUserName) = (signIn, Address);
        // Sends the bind request without going through the screens, with the two fields they would
        // fill set by hand. The server finds the sign-in with the veteran, and the client answers
        // with the AccountSchedule choice instead of a tip.
        FacebookMsg.sendBindRequest(ANetManager.GameServerInstanceID, ExternalAccount.FACEBOOK, Address, signIn,
            StoredCredentials.Name, StoredCredentials.Password);
        pilot.Wait("AccountSchedule");
        Assert.False(pilot.IsShown("generalTips"));
        Assert.Equal(("Ironside", Realm.ServerName), (pilot.Text("commander_name"), pilot.Text("server")));

        // A verification run out takes nobody anywhere; a fresh one changes to the account that holds the sign-in.
        pilot.Server.Run(realm => realm.State<ContactChecks>().VerifiedAt[signIn] = realm.Now - 3600);
        pilot.Tap("btn_2");
        // Nothing is expected to happen, so there is no change to wait for; the pause gives a
        // wrongful switch the time to show.
        pilot.Run(1);
        Assert.Equal(("Recruit", "new"), (ANetModulesDataAtlas.userInfo.userName, StoredCredentials.Name));
        Assert.False(WaitingSpinner.IsShown);
        pilot.Server.Run(realm => realm.State<ContactChecks>().VerifiedAt[signIn] = realm.Now);
        Relogin(pilot, "btn_2");
        Assert.Equal(("Ironside", "veteran"), (ANetModulesDataAtlas.userInfo.userName, StoredCredentials.Name));
        // The change logs in to the account that holds the sign-in and leaves the new one without
        // any.
        Assert.Null(pilot.Server.Run(realm => realm.FindLogin("new")!.Identity().SignIn));
    }

    [Fact]
    public void RegisteringAtTheDoorEntersTheGame()
    {
        using var pilot = new GamePilot(new PilotOptions());
        // With the password changed on the server, the veteran's automatic login fails and the
        // game stops at the login screen, where registering starts.
        pilot.Server.Run(realm => realm.FindLogin("veteran")!.SetPassword("changed"));
        pilot.WaitUntil(() => pilot.Has("loginBtn") && !pilot.IsShown("ReconnectionView"), "the login button", 60);
        pilot.Tap("btn_account");
        pilot.Tap("login_view/Btn_register");
        pilot.Type("input_account", "ada@home");
        // The characters &, = and %, and the space, would be cut off or altered if the password
        // travelled unescaped. The check at the end compares it with what the server holds.
        pilot.Type("inout_passwrod", "a&b=c d%");
        pilot.Type("input_sure", "a&b=c d%");
        pilot.Tap("Btn_sure");
        pilot.WaitForGame();
        Assert.True(pilot.Server.Run(realm => realm.FindLogin("ada@home") is { IsOnline: true } ada && ada.HasPassword("a&b=c d%")));
    }

    [Fact]
    public void TheServerListGivesUpOnAnOutageAndOtherwiseLeadsToAWorld()
    {
        using var pilot = GamePilot.Start();
        pilot.Server.Outages.WebIsDown = true;
        AServerListManager.GetSeverList();
        pilot.Wait("generalTips");
        // A spinner left up after the failed request would keep covering the screen.
        Assert.False(WaitingSpinner.IsShown);

        pilot.Server.Outages.WebIsDown = false;
        AServerListManager.GetSeverList();
        pilot.Wait("serverListView");
        pilot.Run(1);
        Assert.Contains("Amber Pact", pilot.Text("country_2"));
        Assert.True(pilot.Has("country_2/text_safeguard_time"));
        pilot.Drag(500, 0, -500, -700);
        pilot.Tap("btn_mile");
        pilot.Run(1);
        pilot.Open("serverView");
        pilot.Tap("toggle_server[1]");
        pilot.Tap("toggle_server[5]");
        pilot.Tap("btn_select");
        Assert.Equal("1", Settings.GetString("lastSelectServer"));
        pilot.Open("externalAccountView");
        Assert.Equal("None", pilot.Text("name_fackbook"));
        pilot.Back();

        pilot.Tap("country_3/btn_serverbuild");
        pilot.WaitForWorld();
    }

    [Fact]
    public void ARoleWaitsOutItsCoolDownAndOneOfTwoOnAServerAShortPause()
    {
        using var pilot = GamePilot.Start();
        // The canned answer lists the player's own role, with the ids of the running session, and
        // two roles on server 2, of which only Ada has a coolTime. In this raw string single
        // braces are JSON, and double ones insert a value.
        pilot.Server.Outages.WebAnswer = $$"""
            {"roleInfos": [{"uid": {{ANetModulesDataAtlas.userInfo.tavId}}, "shortID": {{ANetModulesDataAtlas.userInfo.shortID}}, "serverId": 1},
                {"uid": 7, "serverId": 2, "playerName": "Ada", "serverName": "Amber Coast", "icon": 1, "coolTime": 20},
                {"uid": 8, "serverId": 2, "playerName": "Grace", "serverName": "Amber Coast", "icon": 2}]}
            """;
        OpenManagement(pilot, isInvited: true);
        Assert.True(pilot.Has("info_CD_name"));
        // For both roles btn_2 starts out disabled, for Ada through her coolTime of 20 and for
        // Grace without one. The limit of 30 leaves room beyond the longer wait.
        foreach (var role in new[] { 0, 1 })
        {
            pilot.Tap($"btn_toggle_roles[{role}]");
            Assert.False(pilot.Find("btn_2").Require<Button>().Interactable);
            pilot.WaitUntil(() => pilot.Find("btn_2").Require<Button>().Interactable, "the end of the wait", 30);
            pilot.Tap("btn_1");
        }

        // The mark of a cool-down goes once the time is over, without the view being opened again.
        Assert.False(pilot.Has("info_CD_name"));
        pilot.Open("AccountSchedule");
    }

    /// <summary>
    /// Joins all ASCII digits of the tip, so a tip such as "Code 4821 sent" gives "4821". It has to
    /// be called while the tip with the code still shows, and any other number in that tip would
    /// end up in the result.
    /// </summary>
    private static string ReadCode(GamePilot pilot) => string.Concat(pilot.Text("generalTips").Where(char.IsAsciiDigit));

    /// <summary>
    /// Pass isInvited as true where the game puts the invitation to bind in front of the view. With
    /// the wrong value the wait is for a screen that does not come.
    /// </summary>
    private static void OpenManagement(GamePilot pilot, bool isInvited)
    {
        pilot.Eval("DoModule('p_openAccountManagementView')");
        if (isInvited)
        {
            pilot.Wait("facebook_binding");
            pilot.Tap("facebook_binding/Button");
        }

        pilot.Wait(Management);
    }

    /// <summary>
    /// Needs the management view open. It asks for a code, has a wrong one refused, then sends the
    /// right one with Enter. It returns without waiting for the outcome, which may be a binding or
    /// a question about another account, so the caller waits for the one it expects.
    /// </summary>
    private static void VerifyMail(GamePilot pilot)
    {
        pilot.Tap("btn_login");
        pilot.Type("accountInput", Address);
        pilot.Tap("getVertifyCodeBtn");
        pilot.Run(6);
        var code = ReadCode(pilot);
        pilot.Type("codeInput", "0000");
        pilot.Tap("surBindBtn");
        Assert.Contains("not right", pilot.Text("generalTips"));
        pilot.Type("codeInput", code);
        pilot.Tap("codeInput");
        pilot.PressKey("Enter");
    }

    /// <summary>
    /// Returns right after the tap; the caller checks for a refusal in the tip or for the
    /// confirmation that follows a valid code.
    /// </summary>
    private static void EnterCode(GamePilot pilot, string code)
    {
        pilot.Run(3);
        pilot.Type("name_input", code);
        pilot.Tap("btn_use");
    }

    private static void Relogin(GamePilot pilot, string button)
    {
        // The old main screen is kept before the tap. Without waiting for it to go, WaitForGame
        // could be satisfied by the game that is about to close, and the checks after it would
        // read the account before.
        var mainScreen = ViewHUDLogic.Instance;
        pilot.Tap(button);
        pilot.WaitUntil(() => !mainScreen.Exists(), "the return to login");
        pilot.WaitForGame();
    }
}
