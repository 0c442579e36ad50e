namespace Vorlund.Client.Boot;

/// <summary>Loads the game, one step to a frame, while the socket login runs beside it.</summary>
public sealed class ALoading : Component
{
    public static ALoading? Instance;

    private static readonly Action[] actions =
    [
        () => ASceneManager.Instance.WorldInitialize(),
        TechUpgradeMapper,
        AChatManager.Initalize,
        ACustomExpression.Init,
        UnionInfo.Initialize,
        () => RichTextManager.Instance.Init(),
        () => Global.instance.LoadGlobalResource(),
        () => FacebookHelper.Instance.Init(() => true),
        () => GameEventListener.Instance.Init(),
    ];

    /// <summary>Indexes the research rows by research and level. A second run adds nothing.</summary>
    public static void TechUpgradeMapper()
    {
        foreach (var row in ADataAtlasManager.GetRows<Techupgrade>())
        {
            AHostDataBuffer.TechUpgradeDic.TryAdd(row.techID, []);
            AHostDataBuffer.TechUpgradeDic[row.techID].TryAdd(row.level, row);
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override IEnumerator OnStartRoutine()
    {
        foreach (var progress in Steps())
        {
            LoginFirst.SetProgress(progress);
            yield return null;
        }

        yield return CityMapManager.Load(fraction => LoginFirst.SetProgress(0.8f + (0.19f * fraction)));
        ADebug.Log("[Game Loading] ALoading Start -- Main Thread End");
        Global.isLoadingDone = true;
        LoginFirst.SetProgress(0.99f);
    }

    /// <summary>Does one step's work each time it is advanced, and yields the progress reached.</summary>
    private static IEnumerable<float> Steps()
    {
        ADebug.Log("[Game Loading] ALoading Start");
        Scene.Current.Find(LuaManager.ObjectName)?.SendMessage(nameof(LuaManager.RequireMain));
        yield return 0.12f;
        LoginManager.StartGame();
        yield return 0.15f;
        yield return 0.18f;
        yield return 0.2f;
        ADataAtlasManager.Initialize();
        yield return 0.3f;
        foreach (var (index, action) in actions.Index())
        {
            action();
            yield return 0.3f + (0.5f * (index + 1) / actions.Length);
        }
    }
}
