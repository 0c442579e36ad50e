namespace Vorlund.Client.Instances;

/// <summary>
/// The camps of the enemy, one for each row of the camp table: each sends its monsters one by one along its path while the
/// game runs, and the manager keeps the monsters that are on the field.
/// </summary>
public sealed class TDEnemyCampManager : Component
{
    public static TDEnemyCampManager? instance;

    public Node? pathNodeRoot;
    public readonly Dictionary<string, Node> pathNodeMapper = [];
    public readonly List<TDEnemyCamp> enemyCampArray = [];
    public List<TDMonsterBase> walkingMonsters = [];
    public int allEnemy;

    public List<TDMonsterBase> WalkingMonsters
    {
        get => walkingMonsters;
        set => walkingMonsters = value;
    }

    protected override void OnCreate()
    {
        instance = this;
        GetPathNodeMapper();
        GetEnemyCampArray();
    }

    public void Initialize()
    {
        GetPathNodeMapper();
        GetEnemyCampArray();
    }

    public void GetPathNodeMapper()
    {
        pathNodeMapper.Clear();
        foreach (var point in pathNodeRoot.Live()?.Children ?? [])
            pathNodeMapper[point.Name] = point;
    }

    public void GetEnemyCampArray()
    {
        enemyCampArray.Clear();
        allEnemy = 0;
        foreach (var row in ADataAtlasManager.GetRows<BeachlandmonsterRefresh>())
        {
            allEnemy += row.monsterlist?.Count ?? 0;
            enemyCampArray.Add(new TDEnemyCamp(this, row, GetPathNode(row)));
        }
    }

    /// <summary>The camp's path with the points where they lie now; a point that is not on the field is logged and left out.</summary>
    public List<TDEnemyInnerInfo> GetPathNode(BeachlandmonsterRefresh row)
    {
        List<TDEnemyInnerInfo> path = [];
        foreach (var entry in row.monstermovelist ?? [])
        {
            var (name, facing) = Split(entry);
            if (pathNodeMapper.TryGetValue(name, out var point))
                path.Add(new TDEnemyInnerInfo(point.Position, facing));
            else
                ADebug.LogError("[{0}] is not found in [{1}]", name, Node.Name);
        }

        return path;
    }

    public TDEnemyInnerInfo GetBorn(BeachlandmonsterRefresh row)
    {
        var (name, facing) = Split(row.coordinates ?? "");
        return new TDEnemyInnerInfo(pathNodeMapper[name].Position, facing);
    }

    public bool IsAllCampOver() => enemyCampArray.TrueForAll(camp => camp.IsOver());

    /// <summary>The monsters still to come after the one that is being sent.</summary>
    public int RemainEnemyCount() => enemyCampArray.Sum(camp => camp.RemainEnemyCount()) - 1;

    protected override void OnFixedUpdate()
    {
        if (TowerDefenseLogic.instance.Live() is not { IsGaming: true })
            return;
        foreach (var camp in enemyCampArray)
            camp.RunEnemyCamp();
    }

    private static (string Name, int Facing) Split(string entry)
    {
        var parts = entry.Split(':');
        return (parts[0], parts.Length > 1 && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var facing) ? facing : 0);
    }
}

/// <summary>One camp: its row, the next monster to send and the time since the last one went.</summary>
public sealed class TDEnemyCamp(TDEnemyCampManager manager, BeachlandmonsterRefresh fixedCamp, List<TDEnemyInnerInfo> pathNode)
{
    public readonly BeachlandmonsterRefresh fixedCamp = fixedCamp;
    public int monsterIndex;
    public readonly int monsterCount = fixedCamp.monsterlist?.Count ?? 0;
    public float delayTime;
    public readonly List<TDEnemyInnerInfo> pathNode = pathNode;

    /// <summary>The current entry of the monster list, or nothing past its end.</summary>
    public string[]? CurrentMonsterInfoArray() =>
        monsterIndex < monsterCount && fixedCamp.monsterlist is { } list ? list[monsterIndex].Split(':') : null;

    public string? CurrentMonsterID() => CurrentMonsterInfoArray()?[0];

    /// <summary>The wait before the current monster, in seconds; a camp that has sent all waits for ever.</summary>
    public float CurrentMonsterInterval() =>
        CurrentMonsterInfoArray() is [_, var wait, ..] && float.TryParse(wait, CultureInfo.InvariantCulture, out var seconds)
            ? seconds
            : CurrentMonsterInfoArray() is null ? float.MaxValue : 0;

    public bool IsOver() => monsterIndex >= monsterCount;

    public int RemainEnemyCount() => monsterCount - monsterIndex;

    public void RunEnemyCamp()
    {
        if (IsOver())
            return;
        delayTime += TowerDefenseLogic.TimeStep;
        if (CurrentMonsterInterval() < delayTime)
        {
            EnemyGo(CurrentMonsterID());
            delayTime = 0;
            monsterIndex++;
        }
    }

    public void EnemyGo(string? monsterId)
    {
        var game = TowerDefenseLogic.instance.Live();
        game?.SetEnemyText(AGameTools.NumTotalString("/", manager.allEnemy, manager.RemainEnemyCount()));
        if (game is null || ADataAtlasManager.GetDataWithTypeById<Beachlandmonster>(monsterId) is not { } row)
            return;
        var monster = game.GetUsableTDObject<TDMonsterBase>(TowerDefenseLogic.TemplateFolder + row.monsterprefab);
        if (monster is null)
            return;
        monster.Go(row, manager.GetBorn(fixedCamp), manager.GetPathNode(fixedCamp));
        manager.walkingMonsters.Add(monster);
    }
}
