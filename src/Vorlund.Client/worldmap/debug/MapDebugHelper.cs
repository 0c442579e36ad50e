namespace Vorlund.Client.World;

/// <summary>
/// A developer's panel, behind the setting "mapDebugTool" and off unless it is set: it draws the map's obstructions, sends the
/// alliance requests with fixed arguments, restarts the game and loads everything again from the start.
/// </summary>
public sealed class MapDebugHelper : Component
{
    public const string DialogName = "mapDebugView";

    /// <summary>The row of the settings that opens the panel.</summary>
    public const string SettingRow = "setting_mapDebug";

    private const long TestAlliance = 2;
    private const string TestScience = "Tech213";
    private const int TestDonation = 7;
    private const string TestGoods = "equipment_box";
    private const string TestTitle = "Tester";

    public static MapDebugHelper? instance;

    public Vector3 littleOffest;
    public Toggle? togglePhysic;
    public Slider? scaleProgress;
    public Label? logMessage;

    public static bool IsEnabled => AppConfig.GetBoolValue(AppConfig.Key.MapDebugTool);

    /// <summary>Draws the map's obstructions while the toggle is on.</summary>
    public void DebugPhysic()
    {
        if (togglePhysic is not null)
            ATiledMap.Instance.Live()?.SetPhysicDraw(togglePhysic.IsOn);
    }

    public void DebugJion() => UnionInfo.SendJoinUnionMessage(TestAlliance);

    public void DebugInvite() => UnionInfo.SendDonateMessage(TestScience, TestDonation);

    public void DebugScienceLevelUp() => UnionInfo.SendScienceLevelUpMessage(TestScience);

    public void DebugUnionBuyGoods() => UnionInfo.SendUnionBuyGoodsMessage(TestGoods, 2);

    public void DebugMemberBuyGoods() => UnionInfo.SendMemberBuyUnionGoodsMessage(TestGoods, 1);

    /// <summary>Renames the rank titles 1 to 4 to the test word and 0 to 3.</summary>
    public void DebugModifyTitle() => UnionInfo.SendModfiyUnionMemberTitleMessage(
        Enumerable.Range(1, 4).ToDictionary(rank => rank, rank => TestTitle + (rank - 1).ToString(CultureInfo.InvariantCulture)));

    public void DebugSendGetUnionMemberList() => UnionInfo.SendGetUnionMemberList(TestAlliance);

    public void DebugAggretion() { }

    public void DebugChangeLang() => PluginKits.RestartApp();

    /// <summary>Loads the tables and assets again, by the way back to the start.</summary>
    public void Reload() => StartRoutine(ChangeScene());

    public IEnumerator ChangeScene()
    {
        ADataAtlasManager.ClearCache();
        AAssetBundleManager.Instance.UnLoadAllAssetBundle();
        AResource.ClearCache();
        AResource.UnloadUnusedAssets();
        yield return null;
        Global.instance.GoBackLogin();
        yield return null;
        AResource.UnloadUnusedAssets();
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => togglePhysic?.OnValueChanged.Add(_ => DebugPhysic());
}
