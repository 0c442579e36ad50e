/*
 * Checks what the client loads at run time: asset bundles, Lua scripts, sounds and downloaded
 * voices. Tests write update content below DataFolder with WriteBundle and WriteScript, and those
 * with bundles then call ReInitialize on the shared AAssetBundleManager so that it reads them.
 * Content the update lacks is expected from the packaged assets. Scripts run through
 * LuaManager.RequireMain, and their effect is read from the Lua globals or the log.
 */
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Text;

namespace Vorlund.Client.Tests;

public sealed class ResourceTests : UITest
{
    private const string Bundles = "Update/AssetBundles/Android/";
    private const string Bar = "default/Game/Prefabs/UIView/eventProcess";

    [Fact]
    public void AnUpdatesBundleReplacesPackagedAssetsAndWhatItLacksFallsBack()
    {
        const string Picture = AResource.AtlasFolder + "Menu/menu_heal";
        // The bundle named like its folder holds the manifest of dependencies.
        WriteBundle("Android", ("AssetBundleManifest.json", "{}"));
        WriteBundle("ui", (Bar + ".xml", """<Node size="7"/>"""), (Picture + ".svg", """<svg width="3" height="3"/>"""));
        // This list says which bundle holds an asset. Its paths may carry "Assets/" and an
        // extension, though Load is called without either. Cutscenes is listed but not packed, so
        // it has to come from the packaged assets.
        WriteDataFile(Bundles + "BundlesExportFiles.json",
            $$"""[{"bundleName": "ui", "prefabPath": ["Assets/{{Bar}}.xml", "{{Picture}}.svg", "default/Game/Prefabs/UIView/Cutscenes"]}]""");
        AAssetBundleManager.Instance.ReInitialize();

        Assert.Equal(7, AResource.Load<Node>(Bar)!.Width);
        Assert.Equal(3, AResource.LoadSpriteFromPrefab("Menu", "menu_heal")!.Size.X);
        Assert.Equal("Cutscenes", AResource.Load<Dialog>("default/Game/Prefabs/UIView/Cutscenes")!.dialogName);
        // An asset of another type gives null, and TryLoad leaves no error behind, or the test
        // would fail at its end.
        Assert.Null(AResource.TryLoad<Sprite>(Bar));
    }

    [Fact]
    public void DependenciesAreLoadedOnceAndReleasedWithTheirUser()
    {
        WriteBundle("Android", ("AssetBundleManifest.json", """{"dependencies": {"a": ["b"]}}"""));
        WriteBundle("a");
        WriteBundle("b");
        var bundles = AAssetBundleManager.Instance;
        bundles.ReInitialize();

        bundles.LoadAssetBundle("a");
        Assert.Equal(2, bundles.LoadAssetBundle("a")!.referencedCount);
        // Loading "a" again raises its own count to 2, but "b" was counted only once, at the first
        // load.
        Assert.Equal(1, bundles.GetLoadedAssetBundle("b")!.referencedCount);
        // The path leads back to the existing file of "b", yet a name that climbs is refused.
        Assert.Null(bundles.LoadAssetBundle("../Android/b"));

        bundles.UnloadAssetBundle("a");
        // The first unload already releases "b", while "a" stays until its second.
        Assert.Equal((true, false), (bundles.IsExistAssetBundle("a"), bundles.IsExistAssetBundle("b")));
        bundles.UnloadAssetBundle("a");
        Assert.False(bundles.IsExistAssetBundle("a"));
    }

    [Fact]
    public void ABatchOpensBundlesWithTheirDependenciesAndCachesTheirAssets()
    {
        WriteBundle("Android", ("AssetBundleManifest.json", """{"dependencies": {"a": ["b"]}}"""));
        WriteBundle("a", ("default/Note.txt", "hello"));
        WriteBundle("b");
        // No file is written for "loadbundle", yet it counts as a finished step: two entries give
        // progress 0.5 and 1.
        WriteDataFile(Bundles + "BundlesExportFiles.json",
            """[{"bundleName": "loadbundle"}, {"bundleName": "a", "prefabPath": ["default/Note.txt"]}]""");
        var bundles = AAssetBundleManager.Instance;
        bundles.ReInitialize();

        List<float> progress = [];
        bundles.StartRoutine(bundles.LoadAssetBundleAsynBatch(bundles.bundlesConfigDic.Values, progress.Add));
        Advance(0.5);

        Assert.Equal([0.5f, 1], progress);
        // "b" is not in the batch; it is opened because the manifest names it as a dependency of
        // "a".
        Assert.True(bundles.IsExistAssetBundle("b"));
        // The asset is found in lower case and without its extension.
        Assert.Equal("hello", bundles.GetAssetObject<string>("default/note", ""));
    }

    [Fact]
    public void ADamagedUpdateLeavesThePackagedContentAndAMissingAssetIsAnError()
    {
        // The manifest bundle is not a zip, and the list sends Bar to a bundle that has no file.
        // Both have to end in the packaged asset.
        WriteDataFile(Bundles + "Android", "no zip");
        WriteDataFile(Bundles + "BundlesExportFiles.json", $$"""[{"bundleName": "gone", "prefabPath": ["{{Bar}}"]}]""");
        AAssetBundleManager.Instance.ReInitialize();

        Assert.NotNull(AResource.Load<ProgressMapper>(Bar));
        Assert.Null(AResource.Load<Template>("default/nothing"));
        // Exactly one error also means that the damaged update logged none of its own.
        Assert.Contains("default/nothing", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void ScriptsComeFromTheUpdateFolderAndCannotReachTheMachine()
    {
        // The failing require stands last, so the globals are set before it can stop the script.
        WriteScript("main", "runs = (runs or 0) + 1; sealed = io == nil and os == nil; ok = Text('ok'); require '../secret'");
        LuaManager.Instance.RequireMain();
        LuaManager.Instance.RequireMain();

        var globals = LuaManager.Instance.luaEnv!.Globals;
        // The script ran twice, so "runs" is 2, a double because Lua numbers reach C# as doubles.
        // Text looked up the row "ok".
        Assert.Equal([2.0, true, "OK"], [globals["runs"], globals["sealed"], globals["ok"]]);
        // Both runs ask for ../secret, but its absence is logged once.
        Assert.Collection(TakeErrors(),
            error => Assert.Contains("Can not find lua script ../secret.", error),
            error => Assert.Contains("Load lua scirpt again.", error));
    }

    [Fact]
    public void ScriptsReadRowsThroughTheFunctionsHandedToThem()
    {
        WriteScript("main", "gold = Row('Item', 'add_gold_100'); none = Row('Item', 'no_such_row'); Log(gold.itemName)");
        List<string> log = [];
        // Subscribed before the script runs, as Log writes to the engine's log during RequireMain.
        EngineLog.Written += entry => log.Add(entry.Message);
        LuaManager.Instance.RequireMain();

        var globals = LuaManager.Instance.luaEnv!.Globals;
        var name = ADataAtlasManager.GetRow<Item>("add_gold_100").itemName;
        Assert.Equal(name, ((MoonSharp.Interpreter.Table)globals["gold"])["itemName"]);
        // A row that does not exist reaches the script as nil, which C# sees as null.
        Assert.Null(globals["none"]);
        Assert.Contains(log, line => line.EndsWith(name, StringComparison.Ordinal));
    }

    [Fact]
    public void ThePackagedMainScriptRuns()
    {
        List<string> log = [];
        EngineLog.Written += entry => log.Add(entry.Message);
        LuaManager.Instance.RequireMain();
        Assert.Contains(log, line => line.Contains("Scripts started"));
    }

    [Fact]
    public void SoundsShareOneSourceUnlessMixedAndTheSwitchMutesThem()
    {
        const string Click = "click_UIbutton";
        // Sounds play from sources on the UI camera's node, so counting the playing ones there
        // shows whether a source was shared.
        int Playing() => AUIManager.instance.uiCamera.Node.GetComponents<AudioSource>().Count(source => source.IsPlaying);

        ASoundManager.isAudioEffectOn = false;
        ASoundManager.AddAudioSourceWithSoundId(Click);
        Assert.Equal(0, Playing());

        ASoundManager.isAudioEffectOn = true;
        ASoundManager.AddAudioSourceWithSoundId(Click);
        ASoundManager.AddAudioSourceWithSoundId(Click);
        // The second sound reuses the first one's source; only the Mix call below adds another.
        Assert.Equal(1, Playing());
        ASoundManager.AddAudioSourceWithSoundIdMix(Click);
        Assert.Equal(2, Playing());
    }

    /// <summary>A song goes with the source that played it: the loader's cache had kept every song that was ever played.</summary>
    [Fact]
    public void ASongIsLetGoWithItsSourceAndLoadsAgainWhenNext()
    {
        var row = ADataAtlasManager.GetDataWithTypeById<Sound>("Login")!;
        var path = $"{row.foldername}/{row.uID}";
        var song = PlayAndLetGo(path);
        ASoundManager.AddAudioSourceWithSoundId("click_UIbutton"); // the mixer forgets what has stopped as the next sound starts
        // Two rounds, because objects with finalizers are freed only by a collection after their
        // finalizers have run.
        for (var collection = 0; collection < 2; collection++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(song.IsAlive);
        Assert.True(ASoundManager.LoadSong(path)!.SampleCount > 0);
    }

    [Fact]
    public void VoicesAreDownloadedAndKeptUntilTheAudioVersionChanges()
    {
        using var server = new LocalServer.GameServer(new() { ContentFolders = ContentFiles.Folders });
        // Points the client at the local server, and must come before NetAudioInit starts the
        // download.
        AppConfig.SetValue(AppConfig.Key.ResourcesAduioServer, server.ClientConfig[AppConfig.Key.ResourcesAduioServer]);
        string folder = Path.Join(DataFolder, "all/Audio");

        NetAudioManager.NetAudioInit("1");
        for (int round = 0; round <= NetAudioManager.soundName.Count; round++) // the manifest, then each bundle
        {
            // Scene time lets a download start, the wait in real time lets its background work
            // end, and more scene time lets the result be handled.
            Advance(0.05);
            Patience.Until(() => !MainThread.HasBackgroundWork, $"download {round}");
            Advance(0.2);
        }
        // One file for each sound bundle, and one for the manifest.
        Assert.Equal(NetAudioManager.soundName.Count + 1, Directory.GetFiles(folder).Length);

        // The same version keeps the files, so the voice plays at once, with no scene time for a
        // download.
        NetAudioManager.NetAudioInit("1");
        ASoundManager.AddAudioSourceWithBundleId("Voice_Robo", "1");
        Assert.True(AUIManager.instance.uiCamera.Node.Require<AudioSource>().IsPlaying);

        NetAudioManager.NetAudioInit("2");
        Assert.False(Directory.Exists(folder));
    }

    /// <summary>
    /// Kept out of line so that its strong references to the song end with its own stack frame.
    /// Inlined, they could live on in the caller and keep the song from being collected. Only the
    /// weak reference leaves.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference PlayAndLetGo(string path)
    {
        var speaker = new Node("speaker", AUIManager.instance.uiRoot).AddComponent<AudioSource>();
        speaker.Clip = ASoundManager.LoadSong(path);
        speaker.Play();
        Advance(0.1);
        Assert.True(speaker.IsPlaying);
        var song = new WeakReference(speaker.Clip);
        speaker.Node.DestroyNow();
        return song;
    }

    /// <summary>
    /// Stores a script as the loader expects it: zlib-compressed UTF-8 with the extension .bytes,
    /// in the update's default language folder.
    /// </summary>
    private void WriteScript(string name, string source) => SafeFile.WriteAllBytes(
        Path.Join(DataFolder, $"Update/default/Game/Lua/{name}.bytes"),
        SVZip.ConvertBytesZlib(Encoding.UTF8.GetBytes(source), CompressionMode.Compress));

    /// <summary>
    /// Builds a bundle, which is a zip whose entry names are asset paths. Without assets it is an
    /// empty but valid archive.
    /// </summary>
    private void WriteBundle(string bundle, params (string Path, string Text)[] assets)
    {
        var packed = new MemoryStream();
        // The archive has to be closed before ToArray, since a zip's directory is written on
        // disposal. A MemoryStream can still be copied after it is closed.
        using (var archive = new ZipArchive(packed, ZipArchiveMode.Create))
        {
            foreach (var (path, text) in assets)
            {
                // Disposed at the end of each pass, because a ZipArchive in Create mode allows
                // only one open entry at a time.
                using var entry = archive.CreateEntry(path).Open();
                entry.Write(Encoding.UTF8.GetBytes(text));
            }
        }
        SafeFile.WriteAllBytes(Path.Join(DataFolder, Bundles + bundle), packed.ToArray());
    }
}
