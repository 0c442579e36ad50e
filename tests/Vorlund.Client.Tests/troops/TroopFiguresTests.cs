using static Vorlund.Client.Data.ADataAtlasManager;

namespace Vorlund.Client.Tests;

/// <summary>Power, promotion costs and property texts, against figures worked out by hand from the tables.</summary>
public sealed class TroopFiguresTests : GameTest
{
    /// <summary>
    /// Every stat weighs 0.01 per point of buff and both efficiencies are 0.5, so a buff of 0.1 makes a term of 0.1.
    /// 1000 soldiers of power 2 make 2000 without any buff.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 2000)]
    [InlineData(0.1f, 0f, 0f, 2100)] // attack 1.1 counts half: 1.05
    [InlineData(0.1f, 0f, 0.1f, 2210)] // attack and formation each add a tenth; half of the gain of 21% counts
    [InlineData(0f, 0.2f, 0f, 2475)] // damage adds a fifth to attack and a quarter to defence; half of each counts
    [InlineData(0f, 1f, 0f, 3000)] // a damage term of 1 would divide by 0; defence then stays 1
    public void AStacksPowerFollowsTheBuffsOfItsArmyType(float attack, float damage, float formationBonus, double power)
    {
        var calculator = ReceiveBuffs(attack, damage);
        Assert.Equal(power, calculator.CalculateBySoldierTypeNum(1, 2, 1000, formationBonus));
        Assert.Equal(power, calculator.CalculateBySoldierTypeNum(4, 2, 1000, formationBonus));
        Assert.Equal(0, calculator.CalculateBySoldierTypeNum(5, 2, 1000, formationBonus));
    }

    [Fact]
    public void AReplyReplacesAllFourArmyTypesAndAFailedOneKeepsThem()
    {
        var calculator = ReceiveBuffs(0.1f, 0);
        ReceiveBuffs(0, 0);
        Assert.Equal(4, calculator.armyTypes.Count);
        Assert.Equal(2000, calculator.CalculateBySoldierTypeNum(2, 2, 1000, 0));

        using var failed = new NetStream([1]);
        CalculateArmyPowerController.GetArmyBuffBaseInfoHandler(failed);
        Assert.Equal(4, calculator.armyTypes.Count);

        // One cut off in its last army type keeps all four, at the buffs they had.
        using var cut = new NetStream(BuffsReply(0.5f, 0)[..^3]);
        Assert.Throws<EndOfStreamException>(() => CalculateArmyPowerController.GetArmyBuffBaseInfoHandler(cut));
        Assert.Equal(4, calculator.armyTypes.Count);
        Assert.Equal(2000, calculator.CalculateBySoldierTypeNum(1, 2, 1000, 0));
    }

    [Fact]
    public void EachAnswerCallsTheLatestRequestBackWhichIsLetGoOnceAllAreIn()
    {
        List<string> calls = [];
        CalculateArmyPowerController.GetArmyBuffBaseInfo("1", 0, 0, () => calls.Add("first"));
        CalculateArmyPowerController.GetArmyBuffBaseInfo("2", 0, 0, () => calls.Add("second"));

        ReceiveBuffs(0, 0);
        CalculateArmyPowerController.GetArmyBuffBaseInfoHandlerDoEvent();
        Assert.NotNull(CalculateArmyPowerController.getBuffBaseCall);
        ReceiveBuffs(0, 0);
        CalculateArmyPowerController.GetArmyBuffBaseInfoHandlerDoEvent();

        Assert.Equal(["second", "second"], calls);
        Assert.Null(CalculateArmyPowerController.getBuffBaseCall);
    }

    [Theory]
    [InlineData("rifleman", "gunner", "food", 9)] // (58 - 40) × 0.5
    [InlineData("rifleman", "gunner", "metal", 9)] // 14 - 10 × 0.5: only the old cost is scaled
    [InlineData("rifleman", "gunner", "oil", 0)]
    [InlineData("bazooka", "sniper", "oil", 12)] // the old unit has no oil at that place
    public void APromotionCostsTheDifferenceOfTheTrainingCosts(string from, string to, string resource, float cost)
    {
        GameConfig.soldierPromoteResources = 0.5f;
        Assert.Equal(cost, ViewSoldierOperationLogic.CostOfOne(GetRow<Army>(from), GetRow<Army>(to), resource));
    }

    [Fact]
    public void PropertiesShowTheirValuesAndTheDifferenceToTheUnitBefore()
    {
        var (rifleman, gunner) = (GetRow<Army>("rifleman"), GetRow<Army>("gunner"));
        var shown = ArmyProperty.ListOf(gunner).ToDictionary(row => row.propertyName);
        Assert.Equal(18, shown.Count);
        Assert.Equal(("2.9", "1.0", "100%", "80%"), (shown["Army_fightingForce"].property, shown["Army_space"].property,
            shown["Army_damageType"].property, shown["Army_unitType"].property));
        Assert.Equal("Army_WeaponType_" + gunner.weaponType, shown["Army_weaponType"].property);

        var learnt = ArmyProperty.ListOf(gunner, rifleman, isForLearning: true).ToDictionary(row => row.propertyName);
        var power = learnt["Army_fightingForce"];
        Assert.Equal((ArmyProperty.Increase, "+0.9"), (power.extraPropertyType, power.extraProperty));
        Assert.Equal(ArmyProperty.Unchanged, learnt["Army_space"].extraPropertyType);
        Assert.Equal(ArmyProperty.Unchanged, learnt["Army_damageType"].extraPropertyType);

        // A step back reads as a drop, not as a green "+-".
        var back = ArmyProperty.ListOf(rifleman, gunner, isForLearning: true).First();
        Assert.Equal((ArmyProperty.Decrease, "-0.9"), (back.extraPropertyType, back.extraProperty));
    }

    private static CalculateArmyPowerController ReceiveBuffs(float attack, float damage)
    {
        using var received = new NetStream(BuffsReply(attack, damage));
        CalculateArmyPowerController.GetArmyBuffBaseInfoHandler(received);
        return CalculateArmyPowerController.GetInstance();
    }

    /// <summary>A successful reply with the same attack and damage buffs for each of the four army types.</summary>
    private static byte[] BuffsReply(float attack, float damage)
    {
        using var reply = new NetStream();
        reply.WriteByte(0);
        foreach (var armyType in new[] { 1, 2, 3, 4 })
        {
            reply.WriteInt32(armyType);
            reply.WriteInt32(0);
            foreach (var buff in new[] { attack, 0, 0, 0, 0, 0, damage, 0 })
                reply.WriteString16(buff.ToString(CultureInfo.InvariantCulture));
        }

        return reply.GetBuffer();
    }
}
