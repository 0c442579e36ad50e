namespace Vorlund.Client.Instances;

/// <summary>
/// A monster of the tower-defence game: sent by a camp, it walks its path down the field, wanders a short way, then stands
/// and shoots at the player until the player's bullets take its hit points. A kill scores, counts for the combo and, in a real
/// game, may drop an item.
/// </summary>
public sealed class TDMonsterBase : TDBaseObject
{
    public const int Moving = 1, Shooting = 2, Dying = 3;
    public const int GunHitSound = 0, DyingSound = 3, MortarHitSound = 4;

    /// <summary>Declared with the others of the kind; nothing reads it.</summary>
    public const float closeToTargetRate = 0.0025f;

    public MonsterBaseState? iMonsterState;
    public List<TDEnemyInnerInfo> pathNode = [];
    public int nodeIndex;
    public Node? rect;
    public Beachlandmonster? fixedMonster;
    public Image? hpStick;
    public int hp;
    public List<Animator>? animatorArray;

    /// <summary>A point counts as reached within this distance.</summary>
    public static float CloseToTargetThreshold => 40;

    public Beachlandmonster? FixedMonster => fixedMonster;

    public List<TDEnemyInnerInfo> PathNode => pathNode;

    public int NodeIndex
    {
        get => nodeIndex;
        set => nodeIndex = value;
    }

    public MonsterBaseState? IMonsterState
    {
        set => iMonsterState = value;
    }

    public int Hp
    {
        get => hp;
        set
        {
            hp = value;
            if (hpStick.Exists() && fixedMonster is { monsterhp: > 0 } row)
                hpStick.FillAmount = (float)value / row.monsterhp;
        }
    }

    /// <summary>The path point ahead, or the zero point once the path is used up.</summary>
    public Vector3 NextPosition => nodeIndex >= 0 && nodeIndex < pathNode.Count ? pathNode[nodeIndex].position : Vector3.Zero;

    public Vector3 FrontPosition => nodeIndex - 1 >= 0 && nodeIndex - 1 < pathNode.Count ? pathNode[nodeIndex - 1].position : Vector3.Zero;

    public void Go(Beachlandmonster row, TDEnemyInnerInfo born, List<TDEnemyInnerInfo> path)
    {
        fixedMonster = row;
        baseSpeed = (float)row.movespeed;
        Node.Position = born.position;
        pathNode = path;
        Initialize();
        SetDirection(born.direction);
        iMonsterState = new MonsterWalking(this);
        nodeIndex = 0;
    }

    public void Initialize()
    {
        rect = Node;
        if (animatorArray is not { Count: > 0 })
            animatorArray = [.. Node.GetComponentsInChildren<Animator>(includeInactive: true)];
        if (!hpStick.Exists())
            hpStick = Node.Find("hp")?.GetComponent<Image>();
        Hp = fixedMonster?.monsterhp ?? 0;
    }

    /// <summary>Shows the figure of a facing, when the monster has one for each.</summary>
    public void SetDirection(int facing)
    {
        if (animatorArray is not { Count: > 1 } figures)
            return;
        for (var i = 0; i < figures.Count; i++)
            figures[i].Node.SetActive(i == facing);
    }

    public void SetAnimaiton(int index)
    {
        if (fixedMonster?.animation is not { } names || index < 0 || index >= names.Count)
            return;
        foreach (var animator in animatorArray ?? [])
        {
            if (animator.FindClip(names[index]) is not null)
                animator.Play(names[index]);
        }
    }

    public void SetSound(int index, bool loop)
    {
        if (fixedMonster?.sound is { } sounds && index >= 0 && index < sounds.Count)
            ASoundManager.AddAudioSourceExtern(Node, sounds[index], loop);
    }

    /// <summary>Every shot in flight that meets the monster is spent on it, also after one has killed it.</summary>
    public void CheckForHited()
    {
        if (TowerDefenseLogic.instance.Live()?.Gun is not { } gun)
            return;
        foreach (var bullet in gun.flyingBullets.ToList())
        {
            if (!Collide(bullet))
                continue;
            Hited(bullet);
            bullet.Hit();
        }
    }

    /// <summary>Whether the shot lies inside the monster's box, whose corner is the monster's place, at its present size.</summary>
    public bool Collide(TDBulletBase bullet)
    {
        var (at, shot, scale) = (Node.LocalPosition, bullet.Node.LocalPosition, ScaleRate());
        var (width, height) = (Node.Width, Node.Height);
        return shot.Y < at.Y && shot.Y > at.Y - height * scale && shot.X > at.X && shot.X < at.X + width * scale;
    }

    public void Hited(TDBulletBase bullet)
    {
        if (bullet.FixedGun is not { } row)
            return;
        Hp -= row.attack;
        if (row.id == TowerDefenseLogic.gunKey)
            SetSound(GunHitSound, false);
        else if (row.id == TowerDefenseLogic.mortarKey)
            SetSound(MortarHitSound, false);
        iMonsterState?.Hited(row);
    }

    protected override void OnFixedUpdate()
    {
        if (TowerDefenseLogic.instance.Live() is not { IsGaming: true } || iMonsterState is null)
            return;
        iMonsterState.Update();
        CheckForHited();
    }
}

/// <summary>A point of a monster's path: where it lay when the path was made, and the facing that it gives.</summary>
public sealed record TDEnemyInnerInfo(Vector3 position, int direction);
