/*
 * Checks the support pages, which hand a web address to the host's browser, and the sign-ins of
 * the desktop. The tests set the page addresses in the shared SDKConfig before a page opens, then
 * read what reached pilot.Host.OpenedAddresses or which tip came up instead.
 */
using System.Web;

namespace Vorlund.Journeys;

public class SupportJourneys
{
    [Fact]
    public void TheConversationAddressIsSignedOverRawValuesAndStaysOutOfTheLog()
    {
        using var pilot = GamePilot.Start();
        var desk = SDKConfig.Instance.Config!["WebHelper"]!;
        (desk["conversationDomain"], desk["faqDomain"], desk["apiKey"]) = ("https://example.org/desk", "https://example.org/faq", "key");
        // The name holds &, a space and a literal %20, so a token made from the escaped text would
        // differ from one made from the raw values.
        ANetModulesDataAtlas.userInfo.userName = "A&B %20";
        HelpshiftManager.ShowConversation();
        pilot.Open("WebHelperChat");

        var query = HttpUtility.ParseQueryString(Assert.Single(pilot.Host.OpenedAddresses).Query);
        // The order counts: the token is the SHA1 of these values joined in this sequence, with
        // the key "key" at the end.
        string[] signed = ["package_name", "version", "platform", "userid", "username", "tags", "language", "metadata", "timestamp"];
        Assert.Equal("A&B %20", query["username"]);
        Assert.Equal(WebHelperChatManager.EncryptToSHA1(string.Concat(signed.Select(key => query[key])) + "key"), query["token"]);
        Assert.DoesNotContain(query["token"]!, string.Concat(pilot.Log));

        AssertReadsAsAPage(pilot);
        pilot.Tap("open");
        Assert.Equal(2, pilot.Host.OpenedAddresses.Count);
        Assert.Equal(pilot.Host.OpenedAddresses[0], pilot.Host.OpenedAddresses[1]);

        pilot.Back();
        pilot.Open("WebHelperFAQ");
        AssertReadsAsAPage(pilot);
    }

    [Fact]
    public void APageWhoseAddressHasNoHostShowsNoAddress()
    {
        using var pilot = GamePilot.Start();
        SDKConfig.Instance.Config!["WebHelper"]!["faqDomain"] = "";
        pilot.Open("WebHelperFAQ");

        Assert.False(pilot.Has("address"));
        pilot.Tap("open");
        Assert.Empty(pilot.Host.OpenedAddresses);
        Assert.Contains("web_cannot_open".ToI18NString(), pilot.Text("generalTips"));
    }

    [Fact]
    public void APageThatNoBrowserTakesSaysSo()
    {
        using var pilot = GamePilot.Start();
        SDKConfig.Instance.Config!["WebHelper"]!["faqDomain"] = "https://example.org/faq";
        pilot.Host.HasBrowser = false;
        pilot.Open("WebHelperFAQ");

        pilot.Tap("open");
        Assert.Empty(pilot.Host.OpenedAddresses);
        Assert.Contains("web_cannot_open".ToI18NString(), pilot.Text("generalTips"));
    }

    /// <summary>Picture, lead and address lie one below the other down the page, and the browser's button in its footer.</summary>
    private static void AssertReadsAsAPage(GamePilot pilot)
    {
        // Y grows upward in these rectangles, so a part lies above the next when its bottom is
        // greater than the other's top.
        var parts = new[] { "picture", "address", "open" }.Select(name => Elements.ScreenRect(pilot.Find(name))).ToArray();
        for (int i = 1; i < parts.Length; i++)
            Assert.True(parts[i - 1].Bottom > parts[i].Top, $"{parts[i - 1]} does not lie above {parts[i]}.");
        // The button ends within 60 of the screen's foot.
        Assert.InRange(parts[^1].Bottom, 0, 60);
    }

    [Fact]
    public void TheDesktopNeverClaimsASignIn()
    {
        using var pilot = GamePilot.Start("new");
        List<bool> answers = [];
        FacebookHelper.Instance.Login(answers.Add);
        SignWithApppleManager.Instance.Login((succeeded, _, _) => answers.Add(succeeded));
        pilot.Settle();
        // Two entries, both false, show that each login called back exactly once; a callback that
        // never came would leave the list short.
        Assert.Equal([false, false], answers);
    }
}
