using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Troops;

/// <summary>Works out the power of chosen troops from the buffs that the server reports for a formation and a target.</summary>
public sealed partial class CalculateArmyPowerController
{
    private const int ArmyTypeCount = 4;

    private static CalculateArmyPowerController? instance;

    /// <summary>The callback of the last request, kept until every request sent has been answered.</summary>
    public static Action? getBuffBaseCall;
    public static byte getArmyBuffBaseInfoResult;

    private static int unanswered;

    public readonly List<ArmyType> armyTypes = [];

    public sealed record ArmyType(int armyType, ArmyBuffPropbases armyBuffPropbases);

    /// <summary>The buffs of one army type, as fractions, in wire order.</summary>
    public sealed record ArmyBuffPropbases(
        float atk_BuffPropbases,
        float def_BuffParameters,
        float hp_BuffParameters,
        float attackRate_BuffParameters,
        float evadeRate_BuffParameters,
        float critRate_BuffParameters,
        float damage_BuffParameters,
        float reduBearDMG_BuffParameters);

    public static CalculateArmyPowerController GetInstance() => instance ??= new CalculateArmyPowerController();

    /// <summary>Asks for the buffs against the tile (0, 0 without a target), and calls back when they have come.</summary>
    public static void GetArmyBuffBaseInfo(string formationId, int x, int y, Action? callback)
    {
        (getBuffBaseCall, unanswered) = (callback, unanswered + 1);
        ADebug.Log($"GetArmyBuffBaseInfo > {formationId} > {x} > {y}");
        ANetManager.SocketGameSend(INSTRUCTION_GET_BUFF_BASEINFO, stream =>
        {
            stream.WriteString16(formationId);
            stream.WriteInt32(x);
            stream.WriteInt32(y);
        });
    }

    /// <summary>
    /// Lets go of the callback and of the count of unanswered requests. Those sent on a connection that has ended are never
    /// answered.
    /// </summary>
    public static void ForgetRequests() => (getBuffBaseCall, unanswered) = (null, 0);

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_GET_BUFF_BASEINFO)]
    public static void GetArmyBuffBaseInfoHandler(NetStream stream)
    {
        ADebug.Log("[GetArmyBuffBaseInfo responsed]");
        getArmyBuffBaseInfoResult = stream.ReadByte();
        if (getArmyBuffBaseInfoResult == 0)
            GetInstance().ReadFormNet(stream);
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_GET_BUFF_BASEINFO)]
    public static void GetArmyBuffBaseInfoHandlerDoEvent()
    {
        ADebug.Log("[GetArmyBuffBaseInfo  DoEvent]");
        var callback = getBuffBaseCall;

        // Each answer calls the latest request back, since it brings buffs that may stand in for that request's own.
        // Once all are in, the callback goes, and with it the dialog that made it.
        if (--unanswered <= 0)
            ForgetRequests();
        if (getArmyBuffBaseInfoResult == 0)
            callback?.Invoke();
    }

    /// <summary>Reads all four army types before any replaces those held, so that a reply cut off leaves the last buffs.</summary>
    public void ReadFormNet(NetStream stream)
    {
        List<ArmyType> read = [];
        for (var i = 0; i < ArmyTypeCount; i++)
        {
            var (armyType, _) = (stream.ReadInt32(), stream.ReadInt32());
            read.Add(new ArmyType(armyType, new ArmyBuffPropbases(Next(), Next(), Next(), Next(), Next(), Next(), Next(), Next())));
        }

        armyTypes.Clear();
        armyTypes.AddRange(read);

        float Next() => stream.ReadFloatText();
    }

    public double CalculateBySoldierTypeNum(int armyType, double basePower, int count, float formationBonus)
    {
        if (armyTypes.Find(entry => entry.armyType == armyType)?.armyBuffPropbases is not { } buffs)
            return 0;

        var weights = ADataAtlasManager.GetDataWithTypeById<ArmyBuffParameters>($"{armyType}") ?? new ArmyBuffParameters();
        var damage = Term(weights.damage_BuffParameters, buffs.damage_BuffParameters);
        var attack = (Term(weights.atk_BuffParameters, buffs.atk_BuffPropbases) + 1)
            * (Term(weights.attackRate_BuffParameters, buffs.attackRate_BuffParameters) + 1)
            * (Term(weights.critRate_BuffParameters, buffs.critRate_BuffParameters) + 1)
            * (damage + formationBonus + 1);
        var defence = (Term(weights.def_BuffParameters, buffs.def_BuffParameters) + 1)
            * (Term(weights.hp_BuffParameters, buffs.hp_BuffParameters) + 1)
            * (Term(weights.evadeRate_BuffParameters, buffs.evadeRate_BuffParameters) + 1)
            / (damage < 1 ? 1 - damage : 1);
        return (float)(count * basePower * (Factor(attack, weights.atk_buffEfficient) * Factor(defence, weights.def_buffEfficient)));

        static double Term(double weight, float buff) => weight * (buff * 100);

        static double Factor(double product, double efficiency) => (Math.Max(1, product) - 1) * efficiency + 1;
    }
}
