using System.Web;

namespace Vorlund.Journeys;

public class SupportJourneys
{
    [Fact]
    public void TheConversationAddressIsSignedOverRawValuesAndStaysOutOfTheLog()
    {
        using var pilot = GamePilot.Start();
        var desk = SDKConfig.Instance.Config!["WebHelper"]!;
        (desk["conversationDomain"], desk["apiKey"]) = ("https://example.org/desk", "key");
        ANetModulesDataAtlas.userInfo.userName = "A&B %20";
        HelpshiftManager.ShowConversation();
        pilot.Open("WebHelperChat");

        var query = HttpUtility.ParseQueryString(Assert.Single(pilot.Host.OpenedAddresses).Query);
        string[] signed = ["package_name", "version", "platform", "userid", "username", "tags", "language", "metadata", "timestamp"];
        Assert.Equal("A&B %20", query["username"]);
        Assert.Equal(WebHelperChatManager.EncryptToSHA1(string.Concat(signed.Select(key => query[key])) + "key"), query["token"]);
        Assert.DoesNotContain(query["token"]!, string.Concat(pilot.Log));

        pilot.Back();
        pilot.Open("WebHelperFAQ");
    }

    [Fact]
    public void TheDesktopNeverClaimsASignIn()
    {
        using var pilot = GamePilot.Start("new");
        List<bool> answers = [];
        FacebookHelper.Instance.Login(answers.Add);
        SignWithApppleManager.Instance.Login((succeeded, _, _) => answers.Add(succeeded));
        pilot.Settle();
        Assert.Equal([false, false], answers);
    }
}
