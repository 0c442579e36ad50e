namespace Vorlund.Client.Tests;

public sealed class GeneratedContentTests : GameTest
{
    [Fact]
    public void EveryBuildingCanBeRaisedToItsTopLevel()
    {
        var waiting = ADataAtlasManager.GetRows<Buildinglevel>().ToList();
        HashSet<string> built = ["CityCenter1"];
        bool CanBuild(Buildinglevel row)
        {
            var levels = ADataAtlasManager.GetRow<Building>(row.buildingID).levelDataList;
            return levels.TakeWhile(id => id != row.id).Concat(row.needBuildingIDList).All(built.Contains);
        }

        while (waiting.Find(CanBuild) is { } next)
        {
            built.Add(next.id);
            waiting.Remove(next);
        }

        Assert.Empty(waiting.Select(row => row.id));
        Assert.Contains("CityCenter30", built);
    }

    [Fact]
    public void TheCityTableAllowsFortressesOnlyWhereOneCanBeBuilt()
    {
        var firstFortress = ADataAtlasManager.GetRow<Worldbuildinglevel>("fortress1").needBuildingIDList.Single();
        var centreNeeded = Number(firstFortress["CityCenter".Length..]);
        foreach (var city in ADataAtlasManager.GetRows<Worldbuildinglevel>().Where(row => row.buildingID == "base"))
        {
            var (count, highest) = (Number(city.paramList[0]), Number(city.paramList[1]));
            var level = Number(city.id["base".Length..]);
            Assert.Equal((level >= centreNeeded, level >= centreNeeded), (count > 0, highest > 0));
        }

        static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A reward, a drop, a gift or a shop entry shows an equipment's name as its text stands, where the equipment screens
    /// fill the level into the place that a name's text leaves for it: both must read alike.
    /// </summary>
    [Fact]
    public void AnEquipmentsNameReadsTheSameWhereverItIsShown()
    {
        var rows = ADataAtlasManager.GetRows<Equip>().ToList();
        Assert.NotEmpty(rows);
        Assert.All(rows, equip =>
            Assert.Equal(AGameTools.EquipmentName(equip), AGameTools.GetStringContentFormat(equip.equipName)));
        Assert.Contains("Recruit's Rifle +1", rows.Select(equip => AGameTools.GetStringContentFormat(equip.equipName)));
    }

    [Fact]
    public void RebelsLeaveMoreLootAtEveryLevel()
    {
        var loot = Enumerable.Range(1, 30)
            .Select(level => ADataAtlasManager.GetRow<Monster>($"monster{level}").droplist)
            .Select(pool => ADataAtlasManager.GetRow<Droppool>(pool).fixdropreward)
            .ToList();

        Assert.Equal(loot.Count, loot.Select(entries => string.Join(" ", entries)).Distinct().Count());

        // Where the packs grow tenfold, the first level of the larger packs must not leave less than the level below.
        var food = loot.Select(entries => entries.Select(entry => entry.Split(':'))
            .Where(parts => parts[1].StartsWith("add_food_", StringComparison.Ordinal))
            .Sum(parts => Thousands(parts[1]) * long.Parse(parts[2], CultureInfo.InvariantCulture))).ToList();
        Assert.All(food.Zip(food.Skip(1)), pair => Assert.True(pair.Second > pair.First, $"{pair.First} then {pair.Second}"));

        static long Thousands(string pack) => 1000 * long.Parse(pack["add_food_".Length..^1], CultureInfo.InvariantCulture);
    }

    [Fact]
    public void EveryLevelNamesAPrerequisiteAndAllItsEffects()
    {
        foreach (var kind in ADataAtlasManager.GetRows<Building>())
        {
            Assert.DoesNotContain(kind.id, char.IsDigit);
            Assert.Equal(kind.maxLevel, kind.levelDataList.Count);
            Assert.All(kind.levelDataList.Select(id => ADataAtlasManager.GetRow<Buildinglevel>(id)), level =>
            {
                Assert.NotEmpty(level.needBuildingIDList);
                Assert.Equal(kind.datatype.Count, level.paramList.Count);
            });
        }
    }

    [Fact]
    public void EverySoundLoadsAndIsAudibleWithoutClipping()
    {
        var sounds = ADataAtlasManager.GetRows<Sound>();
        Assert.NotEmpty(sounds);
        Assert.All(
            sounds, sound => Assert.InRange(AudioClip.Load($"{sound.foldername}/{sound.uID}")!.Samples.Max(Math.Abs), 0.1f, 0.9f));
    }

    [Fact]
    public void EachBossTierHasItsOwnIconAndLookOnTheMap()
    {
        var tiers = Enumerable.Range(1, 3).Select(tier => ADataAtlasManager.GetRow<Monster>($"worldBoss{tier}")).ToList();
        var pictures = tiers.Select(row => ADataAtlasManager.GetRow<Iconlist>(row.icon))
            .Select(icon => ContentFiles.ReadText($"default/Game/Prefabs/SpritesEtc/{icon.foldername}/{icon.uID}.svg"))
            .ToList();
        Assert.All(pictures, Assert.NotNull);
        Assert.Equal(tiers.Count, pictures.Distinct().Count());

        var variants = Template.Load(WorldBoss.WORLD_BOSS_PREFAB_PATH)!.Root.Find("panel_boss")!;
        Assert.Equal(tiers.Select(row => row.animation), variants.Children.Select(child => child.Name));
    }

    [Fact]
    public void ABurningWallShowsFireAndSmokeStandingOnTheGround()
    {
        var wall = Template.Load("default/Game/Prefabs/Building/Fence")!.Root;
        var fire = wall.GetComponentsInChildren<DataBind>(includeInactive: true).Single(element => element.key == "fire").Node;
        var sprites = fire.GetComponentsInChildren<Image>(includeInactive: true).Select(image => image.Sprite!).ToList();

        // Drawn at the city's scale and pivot like the buildings around it, not a flat icon held up in the middle.
        Assert.Equal(["city_fire", "city_smoke"], sprites.Select(sprite => sprite.Name).Order());
        Assert.All(sprites, sprite => Assert.NotEqual(new Vector2(0.5f), sprite.Pivot));
        Assert.NotNull(fire.GetComponentInChildren<Animator>(includeInactive: true));
    }

    [Fact]
    public void EveryBuildingOfSeveralLevelsHasADifferentPictureForEachTier()
    {
        var kinds = ADataAtlasManager.GetRows<Building>().Where(kind => kind.maxLevel >= BuildingTiers.Count).ToList();
        Assert.NotEmpty(kinds);
        foreach (var kind in kinds)
        {
            var names = Enumerable.Range(1, kind.maxLevel)
                .Select(level => BuildingTiers.PictureOf(kind.id, level, kind.maxLevel))
                .Distinct()
                .ToList();
            var pictures = names.Select(name => ADataAtlasManager.GetRow<Iconlist>(name))
                .Select(icon => ContentFiles.ReadText($"default/Game/Prefabs/SpritesEtc/{icon.foldername}/{icon.uID}.svg"))
                .ToList();
            Assert.Equal(BuildingTiers.Count, names.Count);
            Assert.All(pictures, Assert.NotNull);
            Assert.Equal(names.Count, pictures.Distinct().Count());
        }
    }

    /// <summary>
    /// Items used for one thing each share a picture only with the same item in other amounts: a skin fragment, the
    /// blueprint of the centre's last levels and an alliance's charter looked alike in the shop, the backpack and rewards.
    /// </summary>
    [Fact]
    public void ItemsForDifferentUsesHaveDifferentPictures()
    {
        const int specialItems = 5;
        var groups = ADataAtlasManager.GetRows<Item>().Where(item => item.itemType == specialItems).GroupBy(item => item.iconId).ToList();
        Assert.True(groups.Count > 10);
        Assert.All(groups, group => Assert.Single(group.Select(item => System.Text.RegularExpressions.Regex.Replace(item.id, "_[0-9]+[A-Z]?$", "")).Distinct()));
        var pictures = new[] { "skin_fragment_ordinary", "building_permit", "allianceLicence" }
            .Select(id => ADataAtlasManager.GetRow<Iconlist>(ADataAtlasManager.GetRow<Item>(id).iconId))
            .Select(icon => ContentFiles.ReadText($"default/Game/Prefabs/SpritesEtc/{icon.foldername}/{icon.uID}.svg"));
        Assert.Equal(3, pictures.Distinct().Count());
    }

    /// <summary>
    /// Two items of the backpack never share a name: the alliance's chest of supplies, opened from its gifts, and the crate of
    /// resources, opened from the backpack, both read "Supply Chest" side by side.
    /// </summary>
    [Fact]
    public void NoTwoItemsShareAName()
    {
        var names = ADataAtlasManager.GetRows<Item>().GroupBy(item => AGameTools.GetStringContentFormat(item.itemName)).ToList();
        Assert.True(names.Count > 100);
        Assert.Empty(names.Where(name => name.Count() > 1).Select(name => $"{name.Key}: {string.Join(", ", name.Select(item => item.id))}"));
    }

    /// <summary>
    /// A battle report's icon draws the side the player fought on, swords for an attack and a shield for a defence, however
    /// the battle went: the icon of a won attack draws what a lost attack's does and nothing of a lost defence's, and the
    /// other way round for a won defence. The monster fights' button shows the won attack's swords.
    /// </summary>
    [Theory]
    [InlineData("shouchengchenggong", "jingongshibai", "shouchengshibai")]
    [InlineData("jingongchenggong", "shouchengshibai", "jingongshibai")]
    public void ABattlesIconDrawsTheSideThePlayerFoughtOn(string won, string lostOnThatSide, string lostOnTheOther)
    {
        static HashSet<string> Paths(string sprite) =>
        [
            .. System.Text.RegularExpressions.Regex.Matches(
                    ContentFiles.ReadText($"default/Game/Prefabs/SpritesEtc/Mail/{sprite}.svg") ?? "", "<path d=\"([^\"]+)\"")
                .Select(match => match.Groups[1].Value),
        ];

        var drawn = Paths(won);
        Assert.NotEmpty(drawn);
        Assert.True(drawn.Overlaps(Paths(lostOnThatSide)), $"{won} draws nothing of {lostOnThatSide}");
        Assert.False(drawn.Overlaps(Paths(lostOnTheOther)), $"{won} draws some of {lostOnTheOther}");
    }
}
