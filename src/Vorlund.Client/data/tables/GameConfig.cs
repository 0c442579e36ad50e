using System.Reflection;

namespace Vorlund.Client.Data;

/// <summary>The game constants that the server sends after login: limits, prices, stamina costs and gold price curves.</summary>
public static class GameConfig
{
    public static int unionNameMin;
    public static int unionNameMax;
    public static int unionShortNameLimit;
    public static int unionFlagPrice;
    public static int unionAppellationMin;
    public static int unionAppellationMax;

    public static float mapSpeedSlowFactor;
    public static float expediteSpeedFactor;
    public static int fortressLevelLimit;
    public static int scoutFactor;
    public static int specialBuildQueueCost;
    public static int specialBuildQueueTime;
    public static int unionInvitationPrice;

    public static int StaminaCostMonster;
    public static int StaminaCostFuBen;
    public static int StaminaCostEmptyLand;

    public static int changeUnionNameCost;
    public static int changeUnionShortNameCost;
    public static int fortressNameMin;
    public static int fortressNameMax;

    // The text id of a tip shown in place of the recharge shop, or the text "null" while the shop is open.
    public static string? chargeShopTip;

    // Added to the embassy's help count and help effect.
    public static int extraAssistanceCount;
    public static int extraAssistanceEffect;

    // Healing and promoting soldiers, as shares of their training cost and time.
    public static float cureResourceRate;
    public static float cureTimeRate;
    public static float soldierPromoteResources;
    public static float soldierPromoteTimes;

    // The five segments of the gold price of resources: where each starts, its base price and its price per unit.
    public static float RES_RANGE_1, RES_MIN_1, RES_RATE_1;
    public static float RES_RANGE_2, RES_MIN_2, RES_RATE_2;
    public static float RES_RANGE_3, RES_MIN_3, RES_RATE_3;
    public static float RES_RANGE_4, RES_MIN_4, RES_RATE_4;
    public static float RES_RANGE_5, RES_MIN_5, RES_RATE_5;

    // The four segments of the gold price of time, in seconds.
    public static float TIME_RANGE_1, TIME_MIN_1, TIME_RATE_1;
    public static float TIME_RANGE_2, TIME_MIN_2, TIME_RATE_2;
    public static float TIME_RANGE_3, TIME_MIN_3, TIME_RATE_3;
    public static float TIME_RANGE_4, TIME_MIN_4, TIME_RATE_4;

    public static int FlagPrice;

    // The index of the formation last used for an occupying march. The client sets it too.
    public static string UsedFormation = "";

    // Added to the speed buff of a march against a monster.
    public static float ExtraTroopSpeedRate;

    // The city centre level above which the larger alliance move ranges apply.
    public static int allianceMoveLevel;
    public static int allianceMoveLessThanRangeX;
    public static int allianceMoveLessThanRangeY;
    public static int allianceMoveLargeThanRangeX;
    public static int allianceMoveLargeThanRangeY;

    // The centre and half-size of the area where alliances may build in cross-server mode.
    public static int crossUnionBuildLimitX;
    public static int crossUnionBuildLimitY;
    public static int crossUnionBuildLimitW;
    public static int crossUnionBuildLimitH;

    public static long maxSoldierNum;
    public static int maxSoldierOperationNum;

    private static readonly FieldInfo[] Constants = typeof(GameConfig).GetFields(BindingFlags.Public | BindingFlags.Static);

    /// <summary>
    /// Reads the constants in their order. A record that breaks off puts back those that it had taken, so that the game goes
    /// on with the constants it had rather than with a mix of two records.
    /// </summary>
    public static void ReadFromNet(NetStream stream)
    {
        var kept = Array.ConvertAll(Constants, constant => constant.GetValue(null));
        try
        {
            ReadLimitsAndCosts(stream);
            ReadPriceCurves(stream);
            ReadMapAndTroopRules(stream);
        }
        catch
        {
            foreach (var (constant, value) in Constants.Zip(kept))
                constant.SetValue(null, value);
            throw;
        }
    }

    private static void ReadLimitsAndCosts(NetStream stream)
    {
        unionNameMin = stream.ReadInt32();
        unionNameMax = stream.ReadInt32();
        unionShortNameLimit = stream.ReadInt32();
        unionFlagPrice = stream.ReadInt32();
        unionAppellationMin = stream.ReadInt32();
        unionAppellationMax = stream.ReadInt32();
        mapSpeedSlowFactor = stream.ReadFloatText();
        expediteSpeedFactor = stream.ReadFloatText();
        fortressLevelLimit = stream.ReadInt32();
        scoutFactor = stream.ReadInt32();
        specialBuildQueueCost = stream.ReadInt32();
        specialBuildQueueTime = stream.ReadInt32();
        unionInvitationPrice = stream.ReadInt32();
        StaminaCostMonster = stream.ReadInt32();
        StaminaCostFuBen = stream.ReadInt32();
        StaminaCostEmptyLand = stream.ReadInt32();
        changeUnionNameCost = stream.ReadInt32();
        changeUnionShortNameCost = stream.ReadInt32();
        fortressNameMin = stream.ReadInt32();
        fortressNameMax = stream.ReadInt32();
        chargeShopTip = stream.ReadString16();
        extraAssistanceCount = stream.ReadInt32();
        extraAssistanceEffect = stream.ReadInt32();
        cureResourceRate = stream.ReadFloatText();
        cureTimeRate = stream.ReadFloatText();
        soldierPromoteResources = stream.ReadFloatText();
        soldierPromoteTimes = stream.ReadFloatText();
        ADebug.Log($"加速基数： {soldierPromoteTimes}");
    }

    private static void ReadPriceCurves(NetStream stream)
    {
        (RES_RANGE_1, RES_MIN_1, RES_RATE_1) = ReadSegment(stream);
        (RES_RANGE_2, RES_MIN_2, RES_RATE_2) = ReadSegment(stream);
        (RES_RANGE_3, RES_MIN_3, RES_RATE_3) = ReadSegment(stream);
        (RES_RANGE_4, RES_MIN_4, RES_RATE_4) = ReadSegment(stream);
        (RES_RANGE_5, RES_MIN_5, RES_RATE_5) = ReadSegment(stream);
        (TIME_RANGE_1, TIME_MIN_1, TIME_RATE_1) = ReadSegment(stream);
        (TIME_RANGE_2, TIME_MIN_2, TIME_RATE_2) = ReadSegment(stream);
        (TIME_RANGE_3, TIME_MIN_3, TIME_RATE_3) = ReadSegment(stream);
        (TIME_RANGE_4, TIME_MIN_4, TIME_RATE_4) = ReadSegment(stream);
    }

    private static void ReadMapAndTroopRules(NetStream stream)
    {
        FlagPrice = stream.ReadInt32();
        UsedFormation = stream.ReadString16();
        ExtraTroopSpeedRate = stream.ReadInt32() / 10000f;
        allianceMoveLevel = stream.ReadInt32();
        allianceMoveLessThanRangeX = stream.ReadInt32();
        allianceMoveLessThanRangeY = stream.ReadInt32();
        allianceMoveLargeThanRangeX = stream.ReadInt32();
        allianceMoveLargeThanRangeY = stream.ReadInt32();
        crossUnionBuildLimitX = stream.ReadInt32();
        crossUnionBuildLimitY = stream.ReadInt32();
        crossUnionBuildLimitW = stream.ReadInt32();
        crossUnionBuildLimitH = stream.ReadInt32();
        maxSoldierNum = stream.ReadInt64();
        maxSoldierOperationNum = stream.ReadInt32();
    }

    private static (float Range, float Min, float Rate) ReadSegment(NetStream stream) =>
        (stream.ReadFloatText(), stream.ReadFloatText(), stream.ReadFloatText());
}
