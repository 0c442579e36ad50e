/*
 * Runs the game's text commands against a live UI and checks what they return and what they
 * change. Eval passes an infix string to ProtoExpression, and the tests then inspect the result,
 * the open dialogs or static state. Several commands also take their input from static state, such
 * as the server's tip or the chosen report, so that has to be set before the command runs.
 */
namespace Vorlund.Client.Tests;

public class CommandTests : UITest
{
    private static object? Eval(string infix) => ProtoExpression.ExecuteExpressionInfix(infix);

    [Fact]
    public void ArgumentsAreReadAsTheirParametersSay()
    {
        Assert.Equal(0, Eval("Expedition(1,2,3)"));
        Assert.Equal(0, Eval("GetBuildingLevel(5)"));
        // Leaving out arguments is not always an error: this command answers false, while HaveItem
        // below throws.
        Assert.Equal(false, Eval("TryGetItemsWithBuffId()"));
        Assert.Throws<InvalidCastException>(() => Eval("GuideIsBuildingState('Radar',-1)"));
        Assert.Throws<ArgumentException>(() => Eval("HaveItem()"));
        Assert.Equal(
            "CloseCurrentView takes 0 arguments.", Assert.Throws<ArgumentException>(() => Eval("CloseCurrentView(1)")).Message);
    }

    [Fact]
    public void RowsOpenChangeAndCloseDialogs()
    {
        // After the view and dialog names come the tab name, kept as written, and the content and
        // title, which are text keys: 'ok' shows as "OK" and 'cancel' as "Cancel".
        var dialog = Assert.IsType<Dialog>(Eval("ShowView('NormalTipAndTittle','generalTips_detail','tab','ok','cancel')"));
        var view = dialog.Node.Require<ViewUIDatabindLogic>();
        Assert.Equal(("tab", "OK", "Cancel"), (dialog.tabName, view.content.Text, view.title.Text));

        // The dialog is found by the name it was opened under, not by its view's name. Hiding
        // comes first so that showing has a visible effect.
        Eval("HideUINode('generalTips_detail','wenhao')");
        Assert.False(view.wenhao.Active);
        Eval("ShowUINode('generalTips_detail','wenhao')");
        Assert.True(view.wenhao.Active);

        Eval("CloseDialog('generalTips_detail')");
        Assert.Equal(false, Eval("GuideIsOpenDialog('generalTips_detail')"));
    }

    /// <summary>While the server keeps the shop closed, its tip shows in the shop's place, by every row that opens the shop.</summary>
    [Theory]
    [InlineData("ShowView('rechargeShopView')")]
    [InlineData("OpenChargeShop()")]
    public void AClosedShopShowsTheServersTipInItsPlace(string row)
    {
        // Setting a tip is what closes the shop here. It is a text key as well, so "ok" appears as
        // "OK".
        GameConfig.chargeShopTip = "ok";
        Eval(row);
        Assert.False(AUIManager.IsDialogOpen(ExchangeShopView.DialogName));
        Assert.Equal("OK", Opened<ViewGeneralTipsLogic>("generalTips").textContent.Text);
    }

    [Fact]
    public void HelpIsThatOfTheDialogBelowAnyTip()
    {
        ANetModulesDataAtlas.currentBuilding = new BuildingInfo { buildingID = "Radar", level = 1 };
        AUILogic.ShowView("secondConfirmation");
        // Puts a tip above secondConfirmation, which the help lookup must pass over.
        Eval("ShowTips('x','ok')");

        Eval("ShowPrefabTip('generalTips_detail','helpMe')");

        // The help key joins the current building's ID and the dialog's name, here Radar and
        // secondConfirmation.
        Assert.Equal("help_Radar_secondConfirmation", Opened<ViewUIDatabindLogic>("generalTips_detail").content.Text);
    }

    [Fact]
    public void AMissingItemPreparesItsOffer()
    {
        Assert.Equal(false, Eval("HaveItem('modify_userName')"));
        // A failed check also leaves state behind for the offer: a price in cost and one entry in
        // tipsParam.
        Assert.True(AUILogic.cost > 0);
        Assert.Single(ACommonDialogUtils.tipsParam);

        // With this flag at 1 the rename is free, so the second call replaces the earlier price
        // with 0.
        ANetModulesDataAtlas.freeTime.isFirstRename = 1;
        Eval("HaveItem('modify_userName')");

        Assert.Equal(0, AUILogic.cost);
    }

    [Fact]
    public void TheTutorialsScoutReportIsDatedNow()
    {
        Eval("GuideSendEnemyReport()");

        var report = Assert.Single(Chat.AChatManager.ReportInfo.chatMsgs);
        var now = new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds();
        Assert.Equal(now, report.time);
        // The time is kept twice, as a number on the message and as text inside its JSON, both in
        // Unix seconds, and the two must agree.
        Assert.Equal(now.ToString(CultureInfo.InvariantCulture), Chat.ChatJson.Read<Chat.SpyReport>(report.msgText)!.time);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(15, true)]
    [InlineData(23, true)]
    [InlineData(4, false)]
    [InlineData(8, false)]
    [InlineData(12, false)]
    public void AScoutReportFromTheChatIsReadAsThePlayersOwnScoutingByItsKind(int spyType, bool own)
    {
        // The report is set before the view opens, and the view must be open before the command is
        // asked about it.
        Chat.ViewMailLogic.currentClickReportInChat = $$"""{"spyType":{{spyType}},"spyResult":1,"time":"0"}""";
        AUILogic.ShowView("mail_InvestigationReportView");
        Opened<Chat.ViewInvestigationReportLogic>("mail_InvestigationReportView");

        Assert.Equal(own, Eval("IsScoutOther()"));
    }
    /// <summary>The list's entry decides, whatever report the open view shows.</summary>
    [Theory]
    [InlineData(6, 4, true)]
    [InlineData(2, 2, false)]
    [InlineData(23, 6, false)]
    public void AScoutReportOfGatherersBeingScoutedIsReadFromTheListsChosenEntry(int listed, int shown, bool isGatherers)
    {
        // In the third case the list holds kind 23 while the view shows 6, and the answer is
        // false; in the first, 6 is listed and 4 shown, and it is true.
        const long id = 7;
        Chat.ViewMonsterListAdapter.reportsDict[id] = new Chat.ChatInfo.Chat
        {
            msgId = id,
            msgText = $$"""{"spyType":{{listed}},"spyResult":1,"time":"0"}""",
        };
        Chat.ViewMailLogic.currentClickReportInChat = $$"""{"spyType":{{shown}},"spyResult":1,"time":"0"}""";
        AUILogic.ShowView("mail_InvestigationReportView");
        Opened<Chat.ViewInvestigationReportLogic>("mail_InvestigationReportView");
        // The entry is already in the dictionary, but until currentReportId points to it the
        // answer stays false, even when the view shows kind 6.
        Assert.Equal(false, Eval("IsScoutResourcePoint()"));

        Chat.AChatManager.currentReportId = id;
        Assert.Equal(isGatherers, Eval("IsScoutResourcePoint()"));
    }
}
