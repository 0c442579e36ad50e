namespace Vorlund.Client.Instances;

/// <summary>What a monster does in one of its states: a step of behaviour, and what a hit does.</summary>
public interface MonsterBaseState
{
    void Update();

    void Hited(Beachlandfirearms gun);
}

/// <summary>What the living states share: a monster whose hit points run out dies.</summary>
public abstract class LivingMonsterState(TDMonsterBase monster) : MonsterBaseState
{
    protected TDMonsterBase Monster => monster;

    protected Node Transform => monster.Node;

    public abstract void Update();

    public void Hited(Beachlandfirearms gun)
    {
        if (monster.Hp < 1)
            monster.IMonsterState = new MonsterDie(monster);
    }

    /// <summary>Moves by a direction at the monster's speed for its depth, taken before the move.</summary>
    protected void Move(Vector3 direction) => Transform.Position += direction * TowerDefenseLogic.TimeStep * monster.FixedSpeed();
}

/// <summary>Follows the path, turning to each point's facing as it reaches the point.</summary>
public sealed class MonsterWalking : LivingMonsterState
{
    public MonsterWalking(TDMonsterBase monster) : base(monster) => monster.SetAnimaiton(TDMonsterBase.Moving);

    public override void Update()
    {
        Monster.UpdateScale();
        Move(TDBaseObject.Direction(Transform.Position, Monster.NextPosition));
        var path = Monster.PathNode;
        if (Monster.NodeIndex < path.Count
            && Vector3.Distance(Transform.Position, path[Monster.NodeIndex].position) <= TDMonsterBase.CloseToTargetThreshold)
        {
            Monster.SetDirection(path[Monster.NodeIndex].direction);
            Monster.NodeIndex++;
        }

        if (Monster.NodeIndex >= path.Count)
            Monster.IMonsterState = new MonsterWandering(Monster);
    }
}

/// <summary>
/// Moves a short way on from the path's end: men and planes somewhere below and aside, vehicles straight on by up to 150
/// units.
/// </summary>
public sealed class MonsterWandering : LivingMonsterState
{
    public Vector3 wanderingPos;
    public Vector3 wanderingDirection;

    public MonsterWandering(TDMonsterBase monster) : base(monster)
    {
        var position = monster.Node.Position;
        if (monster.FixedMonster?.monsterprefab is TowerDefenseUtils.humanType or TowerDefenseUtils.planeType)
        {
            var offset = TowerDefenseUtils.RandomVector2();
            wanderingDirection = TDBaseObject.Direction(Vector3.Zero, new Vector3(offset, 0));
            wanderingPos = position + new Vector3(offset, 0);
        }
        else
        {
            wanderingDirection = TDBaseObject.Direction(monster.NextPosition, position);
            wanderingPos = position + wanderingDirection * Dice.Range(0f, 150f);
        }

        monster.SetAnimaiton(TDMonsterBase.Moving);
    }

    public override void Update()
    {
        Monster.UpdateScale();
        Move(wanderingDirection);
        if (Vector3.Distance(Transform.Position, wanderingPos) <= TDMonsterBase.CloseToTargetThreshold)
        {
            Monster.NodeIndex++;
            Monster.IMonsterState = new MonsterShooting(Monster);
        }
    }
}

/// <summary>Stands and shoots at the player, the first shot one interval after it stopped.</summary>
public sealed class MonsterShooting : LivingMonsterState
{
    public float attackInterval;
    public float attackDelta;

    public MonsterShooting(TDMonsterBase monster) : base(monster)
    {
        attackInterval = (monster.FixedMonster?.attackinterval ?? 0) / 1000f;
        attackDelta = 0;
        monster.SetAnimaiton(TDMonsterBase.Shooting);
    }

    public override void Update()
    {
        Monster.UpdateScale();
        attackDelta += TowerDefenseLogic.TimeStep;
        if (attackDelta < attackInterval)
            return;
        attackDelta = 0;
        if (TowerDefenseLogic.instance.Live() is { } game)
            game.PlayerHp -= Monster.FixedMonster?.monsterattack ?? 0;
    }
}

/// <summary>
/// Dead: the kill is counted for score and combo, a real game draws the drop, the game ends when it was the last monster to
/// come, and the monster goes back to the pool in a burst of fire.
/// </summary>
public sealed class MonsterDie : MonsterBaseState
{
    public const string ExplosionTemplate = "explosion";

    public MonsterDie(TDMonsterBase monster)
    {
        var game = TowerDefenseLogic.instance.Live();
        var row = monster.FixedMonster;
        if (game is null || row is null)
        {
            monster.Recycle();
            return;
        }

        game.record.KillEnemyRecord(row);
        if (game.ComboDelta <= TowerDefenseUtils.netData.comboTime)
        {
            game.ComboCount++;
            game.record.ComboRecord();
        }

        game.ClearComboDelta();
        if (TowerDefenseUtils.IsReal)
        {
            game.SetScoreText(game.record.GetAllScore().ToString(CultureInfo.InvariantCulture));
            var count = TowerDefenseUtils.DropRewardSimple(row.droplist, out var itemId);
            if (count >= 1)
            {
                game.record.RewardRecord(itemId, count);
                game.FlyReward(monster.Node.Position, itemId, count);
            }
        }

        var camps = game.EnemyCampManager;
        camps?.walkingMonsters.Remove(monster);
        var centre = monster.Node.ToWorld(new Vector3(monster.Node.Width / 2, -monster.Node.Height / 2, 0));
        if (camps is null || camps.IsAllCampOver() && camps.walkingMonsters.Count == 0)
            game.GameOver();
        monster.Recycle();
        Burst(game, centre, row);
    }

    public void Update()
    {
    }

    public void Hited(Beachlandfirearms gun)
    {
    }

    /// <summary>The burst where the monster fell, with its dying sound.</summary>
    private static void Burst(TowerDefenseLogic game, Vector3 at, Beachlandmonster row)
    {
        if (game.GetUsableTDObject<TDExplosion>(TowerDefenseLogic.TemplateFolder + ExplosionTemplate) is not { } burst)
            return;
        burst.Node.Position = at;
        burst.Play(row.sound is { Count: > TDMonsterBase.DyingSound } sounds ? sounds[TDMonsterBase.DyingSound] : null);
    }
}
