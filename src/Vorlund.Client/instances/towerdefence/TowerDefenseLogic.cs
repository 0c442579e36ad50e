namespace Vorlund.Client.Instances;

/// <summary>
/// The tower-defence game, a shooting gallery in its own dialog: the gun at the foot of the field, monsters coming down from
/// the horizon, and the player aiming by touch, a tap for a shot and a held touch for a stream of them. Every timer and every
/// movement of the game advances in the fixed pass by its fixed step, so the game plays at the same speed at any frame rate;
/// touches are read once per drawn frame.
/// </summary>
public sealed class TowerDefenseLogic : UIViewDataBind
{
    public enum GameStateEnum { prepare, gaming, pause, over }

    public const string gunKey = "Gun";
    public const string mortarKey = "Mortar";
    public const string TemplateFolder = "default/Game/Prefabs/TowerDefense/";
    private const string MusicSetting = "MUSIC_OFFON";

    public static TowerDefenseLogic? instance;

    public Node? fireCollection;
    public TDGameStart? tdGameStart;
    public TDGamePause? tdGamePause;
    public TDGameOver? tdGameOver;
    public Button? pauseBtn;
    public Button? changeGunBtn;
    public Node? horizon;
    public Node? farPosition;
    public Node? nearPosition;
    public Label? playerHpText;
    public Image? playerHpSlider;
    public Node? comboPanel;
    public Label? comboText;
    public Node? rewardPanel;
    public Template? rewardPrefab;
    public Label? scoreText;
    public Label? enemyText;

    public int playerHp;
    public float comboDelta;
    public int comboCount;
    public string fixGunId = "";
    public GameStateEnum gameState;
    public readonly TowerDefenseRecord record = new();
    public readonly Dictionary<string, List<TDBaseObject>> bufferMapper = [];

    private TDWeaponBase? gun;
    private TDEnemyCampManager? enemyCampManager;
    private bool musicSwitchedOff;

    /// <summary>Where a touch is held on the field, for the held fire of the fixed pass; null while none is.</summary>
    private Vector3? heldAt;

    /// <summary>The game time of one step.</summary>
    public static float TimeStep => Clock.FixedDeltaTime;

    public static float GunPositionY => WorldY(instance.Live()?.Gun?.Node);

    public static float HorizonY => WorldY(instance.Live()?.horizon);

    public static float FarPositionY => WorldY(instance.Live()?.farPosition);

    public static float NearPositionY => WorldY(instance.Live()?.nearPosition);

    public TDWeaponBase? Gun => gun.Exists() ? gun : gun = GetComponentInChildren<TDWeaponBase>(includeInactive: true);

    public TDEnemyCampManager? EnemyCampManager => enemyCampManager.Exists() ? enemyCampManager : enemyCampManager = GetComponent<TDEnemyCampManager>();

    public string FixGunId
    {
        get => fixGunId;
        set
        {
            fixGunId = value;
            Gun?.SetData(ADataAtlasManager.GetDataWithTypeById<Beachlandfirearms>(value), TowerDefenseUtils.netData.GetBullectCount(value));
        }
    }

    public int PlayerHp
    {
        get => playerHp;
        set
        {
            if (value < 1)
            {
                playerHpText.Live()?.Text = "0";
                playerHpSlider.Live()?.FillAmount = 0;
                GameOver();
                return;
            }

            playerHp = value;
            playerHpText.Live()?.Text = value.ToString(CultureInfo.InvariantCulture);
            var full = TowerDefenseUtils.netData.playerHp;
            playerHpSlider.Live()?.FillAmount = full > 0 ? (float)value / full : 1;
        }
    }

    public int ComboCount
    {
        get => comboCount;
        set
        {
            comboCount = value;
            if (comboText.Exists() && value > 0)
            {
                SetComboPanel(true);
                comboText.Text = value.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    public float ComboDelta => comboDelta;

    public GameStateEnum GameState
    {
        get => gameState;
        set => gameState = value;
    }

    public bool IsGaming => gameState == GameStateEnum.gaming;

    public void ClearComboDelta() => comboDelta = 0;

    public void SetComboPanel(bool shown) => comboPanel.Live()?.SetActive(shown);

    public void SetScoreText(string text) => scoreText.Live()?.Text = text;

    public void SetEnemyText(string text) => enemyText.Live()?.Text = text;

    protected override void OnCreate()
    {
        instance = this;
        Initialize();
        base.OnCreate();
    }

    public void Initialize()
    {
        GameStart();
        if (Settings.GetInt(MusicSetting, 1) == 1 && ViewHUDLogic.Instance is { } hud)
        {
            hud.audioCity.Live()?.Enabled = false;
            hud.audioWorld.Live()?.Enabled = false;
            musicSwitchedOff = true;
        }

        FixGunId = gunKey;
        record.Initialize();
        SetScoreText("0");
        SetEnemyText("0/0");
        gameState = GameStateEnum.prepare;
        PlayerHp = TowerDefenseUtils.netData.playerHp;
        comboDelta = 10;
        ComboCount = 0;
        SetComboPanel(false);
        if (changeGunBtn.Exists())
        {
            changeGunBtn.OnClick.Set(ChangeGun);
        }

        if (pauseBtn.Exists())
        {
            pauseBtn.OnClick.Set(GamePause);
        }
    }

    public void GameStart()
    {
        tdGameStart.Live()?.Node.SetActive(true);
        tdGameStart.Live()?.SetData();
    }

    public void GamePause()
    {
        if (!IsGaming)
            return;
        tdGamePause.Live()?.Node.SetActive(true);
        tdGamePause.Live()?.SetData();
    }

    public void GameResume()
    {
        gameState = GameStateEnum.gaming;
        tdGamePause.Live()?.Node.SetActive(false);
    }

    /// <summary>Ends the game: the game-over panel comes up, and the first end of a game sends its result.</summary>
    public void GameOver()
    {
        heldAt = null;
        if (tdGameOver.Live() is { } panel)
        {
            panel.Node.SetActive(true);
            panel.SetData();
        }
        else
        {
            TDGameOver.Finish(this);
        }
    }

    public void ChangeGun() => FixGunId = fixGunId switch
    {
        gunKey => mortarKey,
        mortarKey => gunKey,
        _ => fixGunId,
    };

    public void DestroyBullet(TDBulletBase bullet) => Gun?.DestroyBullet(bullet);

    public void FlyReward(Vector3 position, string itemId, int count) => TowerDefenseUtils.SetRewardList(rewardPanel);

    /// <summary>
    /// A pooled object of the template: the first one not in use, or a new one. An idle object of another class under the
    /// path ends the search, and a new one is made.
    /// </summary>
    public T? GetUsableTDObject<T>(string path) where T : TDBaseObject
    {
        if (!bufferMapper.TryGetValue(path, out var pool))
            bufferMapper[path] = pool = [];
        T? found = null;
        foreach (var pooled in pool)
        {
            if (pooled.used)
                continue;
            found = pooled as T;
            break;
        }

        if (found is null)
        {
            if (AResource.Load<Template>(path) is not { } template)
                return null;
            var made = template.Instantiate(fireCollection ?? Node);
            made.SetActive(false);
            found = made.GetComponent<T>();
            if (found is null)
            {
                ADebug.LogError("The template \"{0}\" has no {1}.", path, typeof(T).Name);
                made.Destroy();
                return null;
            }

            pool.Add(found);
        }

        found.WillUse();
        return found;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        ReadInput();
    }

    protected override void OnFixedUpdate()
    {
        base.OnFixedUpdate();
        comboDelta += TimeStep;
        if (comboDelta > TowerDefenseUtils.netData.comboTime)
        {
            SetComboPanel(false);
            comboCount = 0;
        }

        if (IsGaming && heldAt is { } point)
            Gun?.HoldFire(point);
    }

    /// <summary>One finger on the field: a touch that begins taps, one that stays holds, and one that ends stops the hold.</summary>
    private void ReadInput()
    {
        if (!IsGaming || Input.TouchCount != 1)
        {
            heldAt = null;
            return;
        }

        var touch = Input.Touches[0];
        if (touch.Phase == TouchPhase.Ended)
        {
            heldAt = null;
            Gun?.ClearHoldFireDelta();
            return;
        }

        var world = AUIManager.instance.uiCamera.ScreenToWorld(new Vector3(touch.Position, 0));
        if (!(world.Y > NearPositionY && world.Y < HorizonY))
        {
            heldAt = null;
            return;
        }

        if (touch.Phase == TouchPhase.Began)
        {
            heldAt = null;
            Gun?.TapFire(world);
        }
        else
        {
            heldAt = world;
        }
    }

    protected override void OnDestroy()
    {
        GameOver();
        if (musicSwitchedOff)
            TDGameOver.MusicOn();
        base.OnDestroy();
    }

    private static float WorldY(Node? marker) => marker.Exists() ? marker.Position.Y : 0;
}
