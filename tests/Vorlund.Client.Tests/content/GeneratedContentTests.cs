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
}
