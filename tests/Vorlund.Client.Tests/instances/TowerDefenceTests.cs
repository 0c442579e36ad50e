/*
 * Tests the tower-defence game in two layers. The first half needs no view: it writes a game's
 * record to a stream, reads play data from replies, and draws drops with a chosen number. The
 * second half opens the game's view, moves it by hand from prepare to gaming, and lets the scene's
 * clock run. The last reply's result, mode and play data are static in TowerDefenseUtils, so the
 * order of replies within a test matters.
 */
using Vorlund.Client.Instances;

namespace Vorlund.Client.Tests;

/// <summary>The tower-defence game's record and play data on the wire, its drop draw, and its pace at any frame rate.</summary>
public sealed class TowerDefenceTests : UITest
{
    private static readonly Beachlandmonster Rifleman = new() { id = "td_rifleman", score = 10 };

    /// <summary>
    /// Reads back in wire order: the maps of shots, kills and rewards, each as a count and then its
    /// pairs of name and number, and last the number of combos. Nothing may remain, so a field
    /// added to Serialize fails here until it is read too.
    /// </summary>
    private static List<object> ReadResult(TowerDefenseRecord record)
    {
        var stream = new NetStream();
        record.Serialize(stream);
        stream.Seek(0, SeekOrigin.Begin);
        List<object> fields = [];
        for (var map = 0; map < 3; map++)
        {
            var count = stream.ReadInt32();
            fields.Add(count);
            for (var entry = 0; entry < count; entry++)
                fields.Add($"{stream.ReadString16()}={stream.ReadInt32()}");
        }

        fields.Add(stream.ReadInt32());
        Assert.Equal(0, stream.Remaining);
        return fields;
    }

    [Fact]
    public void AResultListsEachMapInTheOrderItsKeysFirstCameAndAnEmptyGameSendsThreeEmptyMaps()
    {
        var record = new TowerDefenseRecord();
        Assert.Equal([0, 0, 0, 0], ReadResult(record));

        record.BulletRecord("Mortar");
        record.BulletRecord("Gun");
        record.BulletRecord("Mortar");
        record.KillEnemyRecord(Rifleman);
        record.RewardRecord("add_food_1K", 1);
        record.RewardRecord("add_food_1K", 2);
        record.ComboRecord();
        // Mortar stays first because its key came first, and the two rewards add up to 1 + 2 = 3
        // under one key.
        Assert.Equal([2, "Mortar=2", "Gun=1", 1, "td_rifleman=1", 1, "add_food_1K=3", 1], ReadResult(record));

        // A new game clears what it earned; the shots stay with the view.
        record.Initialize();
        Assert.Equal([2, "Mortar=2", "Gun=1", 0, 0, 0], ReadResult(record));
    }

    [Fact]
    public void TheScoreIsTheKillsWorthAndTheCombosAtThePointsOfEach()
    {
        var record = new TowerDefenseRecord();
        for (var kill = 0; kill < 3; kill++)
            record.KillEnemyRecord(Rifleman);
        record.ComboRecord();
        record.ComboRecord();
        // Three kills at 10 points and two combos at 2 points: 30 + 4 = 34.
        Assert.Equal(34, record.GetAllScore());
    }

    [Fact]
    public void ThePlayDataIsReplacedByAWholeReplyAndKeptThroughACutOffOne()
    {
        var data = new TowerDefenseNetData();
        Assert.Equal((100, 5f, 2, 2_000_000, 300_000), (data.playerHp, data.comboTime, data.scorePreCombo, data.GetBullectCount("Gun"), data.GetBullectCount("Mortar")));

        // The combo time travels as text, and the 1 before "Gun" is the number of bullet entries
        // that follow.
        data.ReadFromNet(Wire.Of("td_desc", 80, 2, "3.5", 4, 1, "Gun", 120));
        Assert.Equal(("td_desc", 80, 2, 3.5f, 4), (data.desc, data.playerHp, data.trainCount, data.comboTime, data.scorePreCombo));
        // Mortar falls from its default to 0 because the reply's bullets replace the whole set and
        // are not merged into it.
        Assert.Equal((120, 0), (data.GetBullectCount("Gun"), data.GetBullectCount("Mortar")));

        // This reply announces two bullet entries and holds one. The old figures survive only if
        // everything is read before anything is assigned.
        Assert.ThrowsAny<Exception>(() => data.ReadFromNet(Wire.Of("other", 5, 9, "1", 1, 2, "Gun", 1)));
        Assert.Equal((80, 2, 120), (data.playerHp, data.trainCount, data.GetBullectCount("Gun")));
    }

    /// <summary>A reply cut off in its figures leaves the last reply's result and mode, which the next event goes by.</summary>
    [Fact]
    public void AReplyThatBreaksOffLeavesTheLastResultAndMode()
    {
        TowerDefenseUtils.GetBulletCountReceived(Wire.Of((byte)0, TowerDefenseUtils.InfoMode, "td_desc", 80, 2, "3.5", 4, 0));
        // A result other than 0 comes without mode or figures, so it changes the result and leaves
        // the rest.
        TowerDefenseUtils.GetBulletCountReceived(Wire.Of((byte)7));
        Assert.ThrowsAny<Exception>(() => TowerDefenseUtils.GetBulletCountReceived(Wire.Of((byte)0, TowerDefenseUtils.RealMode, "td_desc")));
        Assert.Equal((7, TowerDefenseUtils.InfoMode, 80), (TowerDefenseUtils.result, TowerDefenseUtils.resultInfo, TowerDefenseUtils.netData.playerHp));
    }

    /// <summary>
    /// The weights 2, 3 and 5 give running totals of 2, 5 and 10. A draw of 2 still falls to a, 3
    /// to 5 fall to b, and 6 is the first to reach c. An entry may be drawn and yet give a count of
    /// 0, as b does.
    /// </summary>
    [Theory]
    [InlineData(0, "a", 1)]
    [InlineData(2, "a", 1)]
    [InlineData(3, "b", 0)]
    [InlineData(5, "b", 0)]
    [InlineData(6, "c", 4)]
    public void ADropIsTheFirstEntryWhoseRunningWeightReachesTheDraw(int draw, string item, int count)
    {
        string[] drops = ["item:a:2:1", "item:b:3:0", "item:c:5:4", "broken"];
        // The draw is handed the total weight; 10 shows that the broken entry adds nothing to it.
        Assert.Equal(count, TowerDefenseUtils.DropRewardSimple(drops, out var itemId, total => total == 10 ? draw : -1));
        Assert.Equal(item, itemId);
        Assert.Equal(0, TowerDefenseUtils.DropRewardSimple([], out _));
    }

    /// <summary>The game's clocks run in the fixed pass, so the same seconds bring the same game at any frame rate.</summary>
    [Theory]
    [InlineData(24)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheGamePlaysAtTheSamePaceAtAnyFrameRate(int framesPerSecond)
    {
        AGameTools.ShowDialog(TowerDefenseUtils.GameView);
        Advance(0.5);
        var game = TowerDefenseLogic.instance!;
        Assert.Equal(TowerDefenseLogic.GameStateEnum.prepare, game.GameState);
        game.GameState = TowerDefenseLogic.GameStateEnum.gaming;
        // Taken after the switch to gaming, so the difference below covers just the 2.5 seconds
        // that are run.
        var combo = game.ComboDelta;

        Scene.Current.Run(2.5, framesPerSecond);

        Assert.InRange(game.ComboDelta - combo, 2.5f - 0.05f, 2.5f + 0.05f);
        var camps = game.EnemyCampManager!;
        Assert.Equal(2, camps.walkingMonsters.Count);
        var first = camps.walkingMonsters[0];
        var travelled = Vector3.Distance(first.Node.Position, camps.GetBorn(camps.enemyCampArray[0].fixedCamp).position);
        // The distance walked from the camp's starting point has to fall in the same range at each
        // of the three frame rates.
        Assert.InRange(travelled, 40, 70);
        // Of 18 enemies, the two already walking are taken off, which leaves 16.
        Assert.Equal("16/18", game.enemyText!.Text);
    }

    [Fact]
    public void HitPointsBelowOneShowAnEmptyBarAndEndTheGameOnce()
    {
        AGameTools.ShowDialog(TowerDefenseUtils.GameView);
        Advance(0.5);
        var game = TowerDefenseLogic.instance!;
        game.GameState = TowerDefenseLogic.GameStateEnum.gaming;
        game.PlayerHp = 40;
        // 40 of the default 100 hit points fill 0.4 of the bar.
        Assert.Equal(("40", 0.4f), (game.playerHpText!.Text, game.playerHpSlider!.FillAmount));

        game.PlayerHp = 0;
        // The text and the bar show 0, but the playerHp field keeps the last value above zero, 40.
        Assert.Equal(("0", 0f, 40), (game.playerHpText.Text, game.playerHpSlider.FillAmount, game.playerHp));
        Assert.Equal(TowerDefenseLogic.GameStateEnum.over, game.GameState);
        Assert.True(game.tdGameOver!.Node.ActiveInHierarchy);
        // Setting the hit points to 0 has already ended the game, so a second finish is refused.
        Assert.False(TDGameOver.Finish(game));
    }
}
