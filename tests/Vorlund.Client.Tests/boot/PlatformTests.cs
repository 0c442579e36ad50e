namespace Vorlund.Client.Tests;

public class PlatformTests : GameTest
{
    [Fact]
    public void FailuresWalkThroughTheSocketDomains()
    {
        AppConfig.SetValue(AppConfig.Key.SocketDomain, "a;;b");
        var domains = LoginServer.Instance;
        string Fail()
        {
            domains.SetServerNotReachable(domains.CurrentRecommendServer);
            return domains.CurrentRecommendServer;
        }

        Assert.Equal(["b", "a", "b"], [Fail(), Fail(), Fail()]);
        domains.RefreshServer(JsonText.Parse("""{"array":[{"address":"a"},{"address":"c"}]}"""));
        Assert.Equal("c", domains.CurrentRecommendServer);
        Assert.Equal(["a", "b", "c"], domains.ServerArray);
    }

    [Theory]
    [InlineData("beginDown", "resources.zip", 1, 1)]
    [InlineData("downing", "resources.zip", "49.79", 1, 1)]
    [InlineData("decompress", "resources.zip", 1, 1)]
    public void TheUpdateSaysWhatItDoesWithoutFileNamesOrCounts(string key, params object[] arguments)
    {
        AUIManager.Create();
        AUIManager.InstantiatePrefabToUIRoot("Framework/Prefabs/VersionLocalize");

        var said = UpdateChain.Text(key, arguments);

        Assert.Contains("the game's files", said);
        Assert.DoesNotMatch("zip|[0-9]", said);
    }

    [Fact]
    public void TheRoleRecordIsWrittenUnderTheKeysOfItsTableInOrder()
    {
        var keys = typeof(QvsdkKey).GetFields().Select(field => (string)field.GetRawConstantValue()!).ToList();
        var json = JsonText.Parse(new ZeViroInfo { RoleName = "Ada", GameUUID = "d-1" }.toJson())!;

        Assert.Equal(32, keys.Count);
        Assert.Equal(keys, json.Select(member => member.Key));
        Assert.Equal(("Ada", "d-1"), ((string?)json[QvsdkKey.RoleName], (string?)json[QvsdkKey.GameUUID]));
    }

    [Theory]
    [InlineData("""{"code":1}""", 1)]
    [InlineData("""{"code":"0"}""", 0)]
    [InlineData("{}", -1)]
    [InlineData("[0]", -1)]
    [InlineData("not json", -1)]
    public void ReadsThePermissionAnswer(string answer, int code) => Assert.Equal(code, PermissionMgr.GetJsonCode(answer));

    [Fact]
    public void OnAndroidTheSdkNamesTheChannelAndGetsTheRoleAndItsTokenIsNotLogged()
    {
        var log = new List<string>();
        var android = new FakeAndroid();
        EngineLog.Written += entry => log.Add(entry.Message);
        AppConfig.SetValue(AppConfig.Key.WriteLog, "true");
        (Platform.Kind, AndroidBridge.Current) = (PlatformKind.Android, android);

        SDKMsg.Instance.Node.SendMessage(
            "AndroidCallBack",
            """{"code":110,"data":{"content":{"uid":"77","token":"s3cret","reg_date":"d","ip":"i","user_type":2}}}""");
        SDKMsg.Instance.setDefaultCommon();

        Assert.Equal((true, "1", 2), (SDKMsg.Instance.IsUDPChannel, SDKMsg.Instance.AppId, SDKMsg.Instance.userType));
        Assert.Equal("s3cret", ANetModulesDataAtlas.userInfo.token);
        Assert.Contains(log, line => line.Contains("sdk callback, code = 110"));
        Assert.DoesNotContain(log, line => line.Contains("s3cret"));
        var role = JsonText.Parse(android.Role)!;
        Assert.Equal((32, "QvTavId", "uname", "77"), (role.Count, role.First().Key, role.Last().Key, role.TextAt("RoleId")));
    }

    [Theory]
    [InlineData(false, "$4.99 | Free | $9.99")]
    [InlineData(true, "4,99 € | Free | $9.99")]
    public void OnTheMultiStoreChannelAPriceIsTheStoresOwnTextOfAListedProduct(bool onTheStoresChannel, string prices)
    {
        if (onTheStoresChannel)
            (Platform.Kind, AndroidBridge.Current) = (PlatformKind.Android, new FakeAndroid());
        IapUdp.OnQueryInventory(new Dictionary<string, string> { ["gold_1"] = "4,99 €" });
        IapUdp.OnQueryInventory(new Dictionary<string, string>());

        Assert.Equal(prices, string.Join(" | ", AGameTools.GetPriceDesc("gold_1", "${0}", "4.99"),
            AGameTools.GetPriceDesc("gold_2", "${0}", "0"), AGameTools.GetPriceDesc("gold_2", "${0}", "9.99")));
    }

    [Fact]
    public void AServerAddressNamesWebAndSocketAndItsQuerySetsFurtherKeys()
    {
        var config = GameLauncher.ConfigFor(new Uri("https://example.org/game?socketPort=9000"));
        Assert.Equal(
            ("https://example.org/game", "example.org", "9000"),
            (config["mergeServerLogin"], config["socketDomain"], config["socketPort"]));
    }

    private sealed class FakeAndroid : IAndroidBridge
    {
        public string Role { get; private set; } = "";

        public string? Call(string className, string method, params object[] arguments)
        {
            Role = method == "setCommon" ? (string)arguments[0] : Role;
            return arguments is [_, "qv_channelid", _] ? "0003160" : null;
        }
    }
}
