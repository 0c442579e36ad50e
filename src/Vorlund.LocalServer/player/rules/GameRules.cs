/*
 * Holds limits, prices and factors of the game as constants, and writes them to the client at
 * login in a single message. The public ones are open to the server's other rules, so a value
 * changed here changes in the message as well. The message carries no field names, only values in
 * a fixed sequence.
 */
namespace Vorlund.LocalServer;

/// <summary>The constants that the client is told at login, so that it shows what the server will do.</summary>
public static class GameRules
{
    public const int AllianceNameMin = 3;
    public const int AllianceNameMax = 20;
    public const int AllianceTagMax = 3;
    public const int AllianceFlagPrice = 200;
    public const int RankTitleMin = 1;
    public const int RankTitleMax = 12;
    public const int InvitationPrice = 200;
    public const int AllianceRenamePrice = 500;
    public const int AllianceRetagPrice = 200;
    public const int AllianceMoveLevel = 5;
    public const int AllianceMoveNearRange = 20;
    public const int AllianceMoveFarRange = 40;

    /// <summary>Turns the speed of a march's slowest troop into tiles a second.</summary>
    public const double MarchSpeedFactor = 0.025;

    /// <summary>Added to the speed bonus of a march against a monster.</summary>
    public const double MonsterMarchBonus = 1;
    /// <summary>
    /// The three stamina costs, for monsters, ruins and empty land, are pushed one after another in
    /// this order.
    /// </summary>
    public const int MonsterStamina = 5;
    public const int RuinsStamina = 10;
    public const int EmptyLandStamina = 0;

    public const int FortressTopLevel = 5;
    public const int FortressNameMin = 1;
    public const int FortressNameMax = 12;

    public const int ExtraQueuePrice = 250;
    /// <summary>
    /// Two days, 172800 seconds. SecondsPerDay is a long, hence the cast.
    /// </summary>
    public const int ExtraQueueSeconds = 2 * (int)TimeSpan.SecondsPerDay;
    public const int CountryFlagPrice = 0;

    // As shares of a soldier's training cost and time.
    public const double HealCost = 0.4;
    /// <summary>
    /// A soldier who takes 100 seconds to train heals in 20, before any bonus.
    /// </summary>
    public const double HealTime = 0.2;
    public const double PromotionCost = 1;
    public const double PromotionTime = 1;
    public const int MostPromotedAtOnce = 10_000;

    private const int RulesModule = 10027;
    /// <summary>
    /// Written as an Int64, unlike the promotion limit that follows it in the message.
    /// </summary>
    private const int MostSoldiers = 10_000_000;

    [LoginPush(LoginOrder.Rules)]
    private static void Push(Player player)
    {
        // These fill fields for which the realm has no setting of its own. neutralFactor is
        // written once as a Float16 and once as an Int32, so the type at each place matters, not
        // just the value.
        const int neutralFactor = 1, noExtraHelp = 0, noCrossServerArea = 0;
        // The word null is sent as text here; it is not a null reference.
        const string shopIsOpen = "null", firstFormation = "0";
        // The order and width of these writes are the format: a field inserted, dropped or resized
        // shifts all that follow it. The monster bonus travels as a whole number of
        // ten-thousandths, so 1 is sent as 10000, and the near and far move ranges are each
        // written twice.
        player.Push(RulesModule)
            .Int32(AllianceNameMin).Int32(AllianceNameMax).Int32(AllianceTagMax).Int32(AllianceFlagPrice)
            .Int32(RankTitleMin).Int32(RankTitleMax).Float16(neutralFactor).Float16(MarchSpeedFactor)
            .Int32(FortressTopLevel).Int32(neutralFactor).Int32(ExtraQueuePrice).Int32(ExtraQueueSeconds).Int32(InvitationPrice)
            .Int32(MonsterStamina).Int32(RuinsStamina).Int32(EmptyLandStamina)
            .Int32(AllianceRenamePrice).Int32(AllianceRetagPrice).Int32(FortressNameMin).Int32(FortressNameMax)
            .String16(shopIsOpen).Int32(noExtraHelp).Int32(noExtraHelp)
            .Float16(HealCost).Float16(HealTime).Float16(PromotionCost).Float16(PromotionTime)
            .With(GoldPrice.WriteCurves)
            .Int32(CountryFlagPrice).String16(firstFormation).Int32((int)(MonsterMarchBonus * 10_000))
            .Int32(AllianceMoveLevel)
            .Int32(AllianceMoveNearRange).Int32(AllianceMoveNearRange).Int32(AllianceMoveFarRange).Int32(AllianceMoveFarRange)
            .Int32(noCrossServerArea).Int32(noCrossServerArea).Int32(noCrossServerArea).Int32(noCrossServerArea)
            .Int64(MostSoldiers).Int32(MostPromotedAtOnce);
    }
}
