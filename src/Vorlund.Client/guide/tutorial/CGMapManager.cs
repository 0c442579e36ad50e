namespace Vorlund.Client.Guides;

/// <summary>
/// The opening's battle map: its props drive, fire and fly by clips, explosions burst in loops, guns rattle, and its content is
/// what the tutorial's camera pans and shakes. It lives from the opening until the wipe to the city destroys it.
/// </summary>
public sealed class CGMapManager : Component
{
    private const float GunPause = 3;
    private const float ShakeSeconds = 1.5f;
    private const float ShakeStrength = 12;
    private const int ShakeVibrato = 12;
    private const float ShakeRandomness = 90;
    private const float MuzzleOff = 0.2f;
    private const string ClipEnd = nameof(CGAnimationReceiver.OnOpenComplete);

    private static readonly Vector3 StartPosition = new(955, -1430, 0);

    /// <summary>The name of the prop played last.</summary>
    public static string flag = "";

    /// <summary>The animator of the prop played last.</summary>
    public static Animator? animator;

    public MyScrollRect myScrollRect = null!;
    public Animator car1 = null!, car2 = null!, pao1 = null!, pao2 = null!, pao3 = null!, plane = null!;
    public Node paoParticle1 = null!, paoParticle2 = null!, paoParticle3 = null!;
    public Node boom1 = null!, boom2 = null!, boom3 = null!, boom4 = null!, boom5 = null!, boom6 = null!, boom7 = null!;
    public Node boom8 = null!, boom9 = null!, boom10 = null!, boom11 = null!, boom12 = null!, boom13 = null!, boom14 = null!;
    public Node boom15 = null!, boom16 = null!;
    public string[] jiqiangs = ["jiqiang1", "jiqiang2", "jiqiang3", "jiqiang4"];
    public string[] bazhas = ["baozha", "baozha1", "baozha2", "baozha3", "baozha4", "baozha5", "baozha6"];

    /// <summary>The first run of explosions has not yet reached its end.</summary>
    public bool isFirst = true;

    private readonly Random random = new(7);

    public static CGMapManager? instance { get => field.Live(); private set; }

    private Node Map => myScrollRect.Content;

    /// <summary>Plays a prop's clip. With a callback, the clip's own events give way to one at its end.</summary>
    public void Play(string name, bool hasCallback, Action? onAnimatorDone)
    {
        flag = name;
        if (Prop(name) is not { } prop)
        {
            flag = "";
            ADebug.LogError("CG Play Cant find name = {0}", name);
            return;
        }

        animator = prop;
        if (Muzzle(name) is { } muzzle)
        {
            Burst(muzzle);
            PlaySoundId("kaipao", isLoop: false);
        }
        else if (name == "plane")
        {
            PlaySoundId("feiji", isLoop: false);
            FlyOver();
        }

        var clip = prop.Clips[0];
        if (hasCallback)
            clip.Events = [new ClipEvent { Time = clip.Length, Method = ClipEnd }];
        prop.Stop();
        prop.Play(clip.Name);
        prop.Enabled = true;
        if (prop.GetComponent<CGAnimationReceiver>() is null)
            prop.Node.AddComponent<CGAnimationReceiver>().onAnimatorDone = onAnimatorDone;
    }

    /// <summary>Plays a sound on a child of its name, when sound is on.</summary>
    public void PlaySoundId(string soundId, bool isLoop)
    {
        if (Settings.GetInt("SOUND_OFFON", 1) != 1)
            return;
        if (ADataAtlasManager.GetDataWithTypeById<Sound>(soundId) is not { } row)
        {
            ADebug.LogError("can not find soud by id = {0}", soundId);
            return;
        }

        var source = Node.Children.FirstOrDefault(child => child.Name == soundId)?.GetComponent<AudioSource>()
            ?? new Node(soundId, Node).AddComponent<AudioSource>();
        source.Clip = AResource.Load<AudioClip>($"{row.foldername}/{row.uID}");
        (source.Volume, source.Loop) = (1, isLoop);
        source.Play();
    }

    /// <summary>Lets a looping sound end with its clip.</summary>
    public void StopSoundId(string soundId)
    {
        if (Node.Children.FirstOrDefault(child => child.Name == soundId)?.GetComponent<AudioSource>() is { } source)
            source.Loop = false;
        else
            ADebug.LogError("can not find audioSource by id = {0}", soundId);
    }

    /// <summary>The first of three explosion loops; the other two join it when its first run is over.</summary>
    public void Boom(Action? onStepComplete)
    {
        Burst(boom6, boom7, boom8);
        Later(0.5f, Shake);
        Later(3, () =>
        {
            if (isFirst)
            {
                isFirst = false;
                Boom2();
                Boom3();
                onStepComplete?.Invoke();
            }

            Later(0.3f, () => Boom(null));
        });
    }

    public void Boom2()
    {
        Later(0.5f, () => Burst(boom9, boom10, boom11, boom12));
        Later(1, Shake);
        Later(3.8f, Boom2);
    }

    public void Boom3()
    {
        Later(1, () => Burst(boom13, boom14, boom15, boom16));
        Later(1.5f, Shake);
        Later(4.3f, Boom3);
    }

    public IEnumerator GunVoice()
    {
        while (Node.Exists())
        {
            PlaySoundId(jiqiangs[random.Next(jiqiangs.Length)], isLoop: false);
            yield return Wait.Seconds(GunPause);
        }
    }

    /// <summary>Shakes the map's content, and calls back when it is still again.</summary>
    public Tween Shake() => Map.TweenShakePosition(ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness);

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        AUIManager.DestroyDialog("LoginFirst", immediate: true);
        AUIManager.DestroyDialog("LoginView", immediate: true);
        if (Settings.GetInt("MUSIC_OFFON", 1) == 0)
            GetComponent<AudioSource>()?.Stop();
    }

    protected override void OnStart()
    {
        Map.LocalPosition = StartPosition;
        StartRoutine(GunVoice());
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        base.OnDestroy();
    }

    internal void TurnOffMuzzle()
    {
        if (Muzzle(flag) is { } muzzle)
            muzzle.Active = false;
    }

    private Animator? Prop(string name) => name switch
    {
        "car1" => car1,
        "car2" => car2,
        "pao1" => pao1,
        "pao2" => pao2,
        "pao3" => pao3,
        "plane" => plane,
        _ => null,
    };

    private Node? Muzzle(string name) => name switch
    {
        "pao1" => paoParticle1,
        "pao2" => paoParticle2,
        "pao3" => paoParticle3,
        _ => null,
    };

    private void FlyOver()
    {
        Later(0.9f, () => Burst(boom1, boom2, boom3));
        Later(1.1f, () => Burst(boom4, boom5));
        Later(0.8f, Shake);
        Later(1, Shake);
    }

    /// <summary>Each burst sounds one of the explosions, chosen at random.</summary>
    private void Burst(params Node[] booms)
    {
        foreach (var boom in booms)
        {
            boom.Active = false;
            boom.Active = true;
            boom.GetComponent<Animator>()?.Play();
            if (boom.Name.StartsWith("boom", StringComparison.Ordinal))
                PlaySoundId(bazhas[random.Next(bazhas.Length)], isLoop: false);
        }
    }

    private void Later(float seconds, Action action) => Tweens.After(seconds, () =>
    {
        try
        {
            if (Node.Exists())
                action();
        }
        catch (Exception failure)
        {
            ADebug.LogError("CG burst failed: {0}", failure.ToString());
        }
    }, this);

    private void Later(float seconds, Func<Tween> action) => Later(seconds, () => { action(); });
}

/// <summary>Hears the end of a battle map prop's clip: its muzzle fire goes out, and whoever played it is told.</summary>
public sealed class CGAnimationReceiver : Component
{
    private const float Settle = 0.2f;

    public Action? onAnimatorDone;

    public void OnOpenComplete() => Tweens.After(Settle, () =>
    {
        CGMapManager.instance?.TurnOffMuzzle();
        CGMapManager.animator.Live()?.Enabled = false;
        onAnimatorDone?.Invoke();
    }, this);
}
