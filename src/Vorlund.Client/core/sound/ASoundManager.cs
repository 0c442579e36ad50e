namespace Vorlund.Client.Core;

/// <summary>
/// Plays short sounds: those of Sound rows, and downloaded voices. A sound cuts the one that is playing on the same node,
/// except through the "Mix" forms. One switch mutes them all.
/// </summary>
public static class ASoundManager
{
    /// <summary>The setting that keeps <see cref="isAudioEffectOn"/> between runs: 1 for on, which is the default.</summary>
    public const string SettingKey = "SOUND_OFFON";

    public static bool isAudioEffectOn = true;

    private static readonly Dictionary<string, AudioClip> bufferPool = [];

    internal static Node Speaker => AUIManager.instance.uiCamera.Node;

    /// <summary>Plays the click sound of a Module row.</summary>
    public static void AddAudioSource(Node node, string? moduleId) =>
        PlayAudio(ADataAtlasManager.GetDataWithTypeById<Module>(moduleId)?.soundID, node);

    public static void AddAudioSourceWithSoundId(string? soundId) => PlayAudio(soundId, Speaker);

    public static void AddAudioSourceWithSoundIdMix(string? soundId) => PlayAudioMix(soundId, Speaker);

    public static void AddAudioSourceExtern(Node node, string? soundId, bool loop) => PlayAudio(soundId, node, true, loop);

    public static void PlayAudio(string? soundId, Node node, bool considerLoop = false, bool loop = false)
    {
        if (ClipOf(soundId) is { } clip)
            Play(node.GetOrAddComponent<AudioSource>(), clip, considerLoop, loop);
    }

    public static void PlayAudioMix(string? soundId, Node node, bool considerLoop = false, bool loop = false)
    {
        if (ClipOf(soundId) is { } clip)
            Play(SpareSource(node), clip, considerLoop, loop);
    }

    public static void AddAudioSourceWithBundleId(string bundleName, string? audioVersion) =>
        PlayAssetBundleAudio(NetAudioManager.FileName(bundleName, audioVersion), Speaker.GetOrAddComponent<AudioSource>());

    public static void AddAudioSourceWithBundleIdMix(string bundleName, string? audioVersion) =>
        PlayAssetBundleAudio(NetAudioManager.FileName(bundleName, audioVersion), SpareSource(Speaker));

    /// <summary>Plays a downloaded voice, if it is there.</summary>
    public static void PlayAssetBundleAudio(string bundleId, AudioSource source, bool considerLoop = false, bool loop = false)
    {
        if (isAudioEffectOn && VoiceOf(bundleId) is { } voice)
            Play(source, voice, considerLoop, loop);
    }

    /// <summary>
    /// A song for a source of its own, through the loader and out of its cache: a song is long and plays on one source, so
    /// once that source has gone, so has the song, where the cache kept every one of them that had ever played.
    /// </summary>
    public static AudioClip? LoadSong(string path)
    {
        var song = AResource.Load<AudioClip>(path);
        AResource.ClearCache([path]);
        return song;
    }

    /// <summary>A silent source other than the node's first, so that sources are reused and do not pile up.</summary>
    internal static AudioSource SpareSource(Node node)
    {
        node.GetOrAddComponent<AudioSource>();
        var spare = node.GetComponents<AudioSource>().Skip(1).FirstOrDefault(source => !source.IsPlaying);
        spare?.Loop = false;
        return spare ?? node.AddComponent<AudioSource>();
    }

    private static AudioClip? ClipOf(string? soundId) =>
        isAudioEffectOn && ADataAtlasManager.GetDataWithTypeById<Sound>(soundId) is { } sound
            ? AResource.Load<AudioClip>($"{sound.foldername}/{sound.uID}")
            : null;

    private static AudioClip? VoiceOf(string bundleId)
    {
        if (NetAudioManager.PathOf(bundleId) is not { } file || !File.Exists(file))
            return null;
        if (bufferPool.TryGetValue(bundleId, out var known))
            return known;

        try
        {
            using var bundle = new AssetBundle(File.ReadAllBytes(file));
            return bufferPool[bundleId] =
                bundle.LoadAsset(bundleId) as AudioClip ?? throw new InvalidDataException($"{bundleId} holds no sound.");
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            ADebug.LogError(failure.Message);
            return null;
        }
    }

    private static void Play(AudioSource source, AudioClip clip, bool considerLoop, bool loop)
    {
        if (considerLoop)
            source.Loop = loop;
        else if (source.Loop)
            EngineLog.Error($"The sound {clip.Name} will repeat, because {source} loops. Give the loop a node of its own.");

        (source.Clip, source.Volume) = (clip, 1);
        source.Play();
    }
}
