namespace Vorlund.Client.Tests;

public sealed class PackPictureTests : GameTest
{
    private const string Tile = "shop_pack_icon_";

    /// <summary>
    /// A pack's banner shows what its tile shows, its own picture: the growth pack's was the builder's hammer, and the armour
    /// pack's the warlord's swords, beside tiles of a medal and a shield.
    /// </summary>
    [Fact]
    public void APacksBannerIsThatOfWhatItsTileShows()
    {
        var packs = ADataAtlasManager.GetRows<Chargegoods>()
            .Where(row => row.icon?.StartsWith(Tile, StringComparison.Ordinal) == true && !string.IsNullOrEmpty(row.adsImage)).ToList();
        Assert.Contains(packs, pack => pack.id == "pack_growth");
        Assert.All(packs, pack => Assert.Equal((pack.id, "shop_pack_" + pack.icon[Tile.Length..]), (pack.id, pack.adsImage)));
        Assert.All(packs, pack => Assert.NotNull(ContentFiles.ReadBytes($"default/Game/Shop/{pack.adsImage}.svg")));
    }
}
