/*
 * Checks where an image component gets its sprite from (a name, a direct call or a stored file)
 * and which points of it can be hit. The tests of net images write their file with Store first, to
 * the path VorlundTools.NetImagePath gives, and learn from the callback whether the picture was
 * shown. Logged errors are fetched with TakeErrors and are part of the expected result.
 */
namespace Vorlund.Client.Tests;

public class MyImageTests : GameTest
{
    private const string Server = "http://127.0.0.1:9/";

    [Fact]
    public void ASpriteSetDirectlyComesBeforeTheNamedOne()
    {
        var image = new Node("image").AddComponent(new MyImage { dirPrefabName = "Emoji", spritePrefabName = "emoji_1" });
        Assert.Equal("emoji_1", image.Sprite?.Name);
        image.SetImage("emoji_2");
        // An unknown name logs one error and leaves emoji_2 in place, and Initalize must not go
        // back to emoji_1.
        image.SetImage("unknown");
        image.Initalize();
        Assert.Equal("emoji_2", image.Sprite?.Name);
        Assert.Contains("iconId unknown was not found!", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void APolygonNarrowsTheHitArea()
    {
        var node = new Node("image") { Size = new(200, 200), Position = new(100, 0, 0) };
        node.AddComponent<MyImage>();
        // At height 50 this triangle is 25 wide to either side of its middle. With the node at x
        // 100, the first point falls on the middle line, the second 80 to the right: inside the
        // square, outside the triangle.
        node.AddComponent(new PolygonCollider2D { Points = [new(-100, -100), new(100, -100), new(0, 100)] });
        Assert.Single(GraphicRaycast.All(Screen.Center + new Vector2(100, 50)));
        Assert.Empty(GraphicRaycast.All(Screen.Center + new Vector2(180, 50)));
    }

    [Fact]
    public void AStoredPictureIsReadOnce()
    {
        var file = Store("banner", Screenshot.ToPng(0.1f));
        var shown = 0;
        var (first, second) = (new MyImage(), new MyImage());
        first.SetNetImage(Server, "banner", () => shown++);
        // With the file gone, the second image can only get its sprite from what the first one
        // loaded.
        File.Delete(file);
        second.SetNetImage(Server, "banner", () => shown++);
        Assert.Equal((2, new Vector2(108, 192)), (shown, first.Sprite!.Size));
        Assert.Same(first.Sprite, second.Sprite);
    }

    [Fact]
    public void BadFilesAreDeletedAndNamesCannotLeaveTheFolder()
    {
        var junk = Store("junk", [1, 2, 3]);
        var stale = Store("stale", Screenshot.ToPng(0.1f));
        var outside = Store("../outside", [1]);
        // An MD5 digest has 32 hex digits, so this recorded value can match no file.
        ANetModulesDataAtlas.netFileMapper["stale"] = new NetFileVersion { AndroidMd5 = { ["ara"] = "1234" } };

        var image = new MyImage();
        foreach (var name in new[] { "junk", "stale", "../outside" })
            image.SetNetImage(Server, name, () => Assert.Fail($"{name} was shown."));
        // The file outside the folder must survive: its name is refused without the file being
        // deleted.
        Assert.Equal((false, false, true), (File.Exists(junk), File.Exists(stale), File.Exists(outside)));
        Assert.Equal(2, TakeErrors().Count);
    }

    private static string Store(string name, byte[] bytes)
    {
        var file = VorlundTools.NetImagePath(name);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        return file;
    }
}
