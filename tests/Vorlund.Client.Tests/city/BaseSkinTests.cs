namespace Vorlund.Client.Tests;

public class BaseSkinTests : GameTest
{
    private const byte AllSkins = 0, ChangedSkins = 1;

    private static BaseSkinManager Skins => BaseSkinManager.Instance;

    /// <summary>A skin kept for good, without properties or a wash.</summary>
    private static object[] Skin(string id, int level) => [id, level, -1L, 0, (byte)0, 0];

    /// <summary>The skins owned with their levels, the one in use and those shown.</summary>
    private static string Held() =>
        $"{string.Join(' ', Skins.DataSource.Select(skin => $"{skin.id}:{skin.level}"))}; {Skins.CurrentId}; {string.Join(' ', Skins.ShowSkinList)}";

    [Fact]
    public void ABrokenRecordLeavesTheSkinsOwnedAndTheOneInUseAsTheyWere()
    {
        Skins.ReadSkinDataFromNet(Wire.Of(AllSkins, 2, "gold", "ice", 2, Skin("ice", 3), Skin("gold", 1), "ice"));
        Assert.Equal("gold:1 ice:3; ice; gold ice", Held());

        // Cut off in its second skin.
        Assert.Throws<EndOfStreamException>(() =>
            Skins.ReadSkinDataFromNet(Wire.Of(AllSkins, 1, "gold", 2, Skin("ice", 4), "gold")));
        Assert.Equal("gold:1 ice:3; ice; gold ice", Held());

        // A record of the changed skins updates those that it names and leaves the others.
        Skins.ReadSkinDataFromNet(Wire.Of(ChangedSkins, 1, Skin("ice", 4), ""));
        Assert.Equal("gold:1 ice:4; ; gold ice", Held());

        // A whole record of all the skins replaces them.
        Skins.ReadSkinDataFromNet(Wire.Of(AllSkins, 1, "gold", 1, Skin("gold", 2), "gold"));
        Assert.Equal("gold:2; gold; gold", Held());
    }
}
