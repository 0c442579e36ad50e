/*
 * Turns touches into shots. TowerDefenseLogic picks the weapon through SetData, then calls TapFire
 * when a touch begins and HoldFire on fixed steps while it stays. Both aim through Rotate and end
 * in CreateBullet, which takes one shot from the ammunition in TowerDefenseUtils.netData, plays
 * the recoil and launches a pooled bullet. Bullets stay in flyingBullets until DestroyBullet
 * removes them, and the last one to land with no ammunition left ends the game.
 */
namespace Vorlund.Client.Instances;

/// <summary>
/// The player's weapon: it turns towards the touched point and fires pooled bullets along that line, one unit of the
/// server's ammunition a shot. A tap fires once after the turn, a held touch at the weapon's interval.
/// </summary>
public sealed class TDWeaponBase : Component
{
    /// <summary>
    /// Marks holdPos as not yet read, so HoldPos takes the node's position once and keeps it.
    /// </summary>
    private static readonly Vector3 NotCaptured = Vector3.One;

    public Node? bullectBorn;
    public Node? cannonBorn;
    public Image? weaponIcon;
    public Image? switchBtnIcon;
    public Image? bulletIcon;
    public Label? bulletCountText;
    public float shockMove = 100;
    /// <summary>
    /// The count on display; shots are checked against and taken from Ammunition.
    /// </summary>
    public int bulletCount;
    public float holdFireDelta;
    public float tapFireDelta;
    public float holdFireInterval = 0.1f;
    public float tapFireInterval = 0.1f;
    public float rotateDelay = 0.1f;
    public Vector3 eulerAngles;
    public Vector3 gunCenter;
    public readonly List<TDBulletBase> flyingBullets = [];
    public Beachlandfirearms? fixedGun;
    public Vector3 direction;
    public Vector3 holdPos = NotCaptured;

    /// <summary>Where the weapon rests between recoils, taken where it stands at its first shot.</summary>
    public Vector3 HoldPos
    {
        get
        {
            if (holdPos == NotCaptured)
                holdPos = Node.Position;
            return holdPos;
        }
    }

    public int BulletCount
    {
        get => bulletCount;
        set
        {
            bulletCount = value;
            bulletCountText.Live()?.Text = Amounts.Format(value);
        }
    }

    public Beachlandfirearms? FixedGun
    {
        get => fixedGun;
        set => fixedGun = value;
    }

    private static Dictionary<string, int> Ammunition => TowerDefenseUtils.netData.bulletMapper;

    private string GunId => fixedGun?.id ?? "";

    /// <summary>
    /// Row times are in thousandths of a second: a fireInterval of 100 becomes 0.1. A null row
    /// keeps the earlier timings and icons, but CreateBullet then fires nothing.
    /// </summary>
    public void SetData(Beachlandfirearms? row, int count)
    {
        fixedGun = row;
        if (row is not null)
        {
            holdFireInterval = row.fireInterval / 1000f;
            tapFireInterval = row.fireCD / 1000f;
            rotateDelay = row.rotateDelay / 1000f;
            SwitchWeapon();
        }

        BulletCount = count;
    }

    public void SwitchWeapon()
    {
        if (fixedGun is null)
            return;
        weaponIcon.setSprite(fixedGun.icon);
        switchBtnIcon.setSprite(fixedGun.uifirearms);
        bulletIcon.setSprite(fixedGun.uibullet);
    }

    public void ClearHoldFireDelta() => holdFireDelta = 0;

    public void ClearTapFireDelta() => tapFireDelta = 0;

    /// <summary>True when the weapon has no shot left, which the player is told each time.</summary>
    public bool IsBullectOver(string key)
    {
        if (Ammunition.GetValueOrDefault(key) >= 1)
            return false;
        AGameTools.ShowTip("no_bullet");
        return true;
    }

    /// <summary>
    /// Looks at all listed weapons, not just the one in hand; an empty list counts as over.
    /// </summary>
    public static bool IsAllBullectOver() => Ammunition.Values.All(count => count <= 0);

    public static int ReduceBullet(string key, int n) => Ammunition[key] = Ammunition.GetValueOrDefault(key) - n;

    public void TapFire(Vector3 point)
    {
        if (IsBullectOver(GunId) || tapFireDelta < tapFireInterval)
            return;
        direction = TDBaseObject.Direction(Node.Position, point);
        Rotate(direction, () =>
        {
            // Recoil goes out and back in a third of the interval each, so it ends before the next
            // shot is due.
            CreateBullet(tapFireInterval / 3);
            holdFireDelta = 0;
        });
        // Restarts at the touch, not at the shot, and HoldFire waits for it too, so a held touch
        // starts its stream only after tapFireInterval.
        tapFireDelta = 0;
    }

    /// <summary>One step of a held touch: the weapon follows the point, and fires whenever the interval has passed.</summary>
    public void HoldFire(Vector3 point)
    {
        if (IsBullectOver(GunId) || tapFireDelta < tapFireInterval)
            return;
        direction = TDBaseObject.Direction(Node.Position, point);
        Rotate(direction, null);
        holdFireDelta += TowerDefenseLogic.TimeStep;
        // With a step of 0.02 and an interval of 0.05, the third step reaches 0.06 and fires; the
        // excess is dropped.
        if (holdFireDelta >= holdFireInterval)
        {
            CreateBullet(holdFireInterval / 3);
            holdFireDelta = 0;
        }
    }

    public void Rotate(Vector3 aim, Action? onComplete)
    {
        eulerAngles = new Vector3(0, 0, TDBaseObject.TurnOf(aim));
        Node.KillTweens();
        var turn = Tweens.Sequence(Node).Append(Node.TweenLocalRotation(eulerAngles, rotateDelay));
        if (onComplete is not null)
            turn.AppendCallback(onComplete);
    }

    public void CreateBullet(float shockInterval)
    {
        var game = TowerDefenseLogic.instance.Live();
        // Checked again because a tap's shot comes rotateDelay after its touch, when the game may
        // have stopped or the ammunition run out.
        if (fixedGun is null || game is null || IsBullectOver(GunId) || !game.IsGaming)
            return;
        if (Settings.GetInt(ASoundManager.SettingKey, 1) == 1)
            ASoundManager.AddAudioSourceWithSoundIdMix(fixedGun.sound);
        BulletCount = ReduceBullet(GunId, 1);

        // Recoil starts from the stored rest, not the current position, so a shot during a recoil
        // can't make the weapon drift.
        var rest = HoldPos;
        var recoil = Tweens.Sequence(this);
        recoil.Append(Node.TweenPosition(rest - direction * shockMove, shockInterval));
        recoil.Insert(shockInterval, Node.TweenPosition(rest, shockInterval));

        game.record.BulletRecord(GunId);
        var bullet = game.GetUsableTDObject<TDBulletBase>(TowerDefenseLogic.TemplateFolder + fixedGun.bulletprefab);
        if (bullet is null)
            return;
        var muzzle = GunId == TowerDefenseLogic.gunKey ? bullectBorn : cannonBorn;
        bullet.Fire(fixedGun, (muzzle ?? Node).Position, direction);
        flyingBullets.Add(bullet);
    }

    public void DestroyBullet(TDBulletBase bullet)
    {
        flyingBullets.Remove(bullet);
        // Waits for the last bullet in flight, so the final shots can still score.
        if (flyingBullets.Count == 0 && IsAllBullectOver())
            TowerDefenseLogic.instance.Live()?.GameOver();
    }

    protected override void OnFixedUpdate() => tapFireDelta += TowerDefenseLogic.TimeStep;
}
