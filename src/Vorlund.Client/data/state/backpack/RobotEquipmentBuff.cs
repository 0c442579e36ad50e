/*
 * Resolves an attribute row and an index into the value, quality, power and name of one extra
 * attribute. The server sends only the id and index, and Init looks up the rest, both after a read
 * and in the constructor with arguments. An object made without arguments has no row until one of
 * these has run.
 */
namespace Vorlund.Client.Data;

/// <summary>An extra attribute of mech equipment: one entry of a <see cref="MechaAdditionalAttribute"/> row's values.</summary>
public sealed class RobotEquipmentBuff : INetRecord
{
    private const int BaseAttribute = 0;
    private const int BuffAttribute = 1;

    public string id = "";
    public int index;
    public string name = "";
    public int qualityValue;
    public double value;
    public int valueType = 1;
    public double maxValue;
    public double CombatEffectiveness;
    public MechaAdditionalAttribute speAttr = null!;
    public Buff? speBuff;
    public Itemquality? quality;

    public RobotEquipmentBuff()
    {
    }

    public RobotEquipmentBuff(string id, int index)
    {
        (this.id, this.index) = (id, index);
        Init();
    }

    public void ReadFromNet(NetStream stream)
    {
        id = stream.ReadString16();
        index = stream.ReadInt32();
        Init();
    }

    public void Init()
    {
        speAttr = ADataAtlasManager.GetRow<MechaAdditionalAttribute>(id);
        // An index outside the list gives null, which is logged and leaves the fields below as
        // they were.
        if (speAttr.value.ElementAtOrDefault(index)?.Split(':') is not { } fields)
        {
            ADebug.LogError($"MechaAdditionalAttribute>>{id}>>{index}>>Error!");
            return;
        }

        // An entry needs at least four parts: "0.5:x:3:120" gives value 0.5, quality 3 and power
        // 120, and the second part is not read.
        value = double.Parse(fields[0], CultureInfo.InvariantCulture);
        qualityValue = int.Parse(fields[2]);
        CombatEffectiveness = double.Parse(fields[3], CultureInfo.InvariantCulture);
        maxValue = speAttr.maxvalue;
        // Other types keep their numbers but get no name, buff or quality here.
        if (speAttr.type is not (BaseAttribute or BuffAttribute))
            return;

        speBuff = speAttr.type == BuffAttribute ? ADataAtlasManager.GetRow<Buff>(speAttr.buffid) : null;
        // A base attribute has no buff row, so its buffid itself serves as the name and valueType
        // keeps its earlier value.
        name = speBuff?.buffName ?? speAttr.buffid;
        valueType = speBuff?.buffdatatype ?? valueType;
        quality = ADataAtlasManager.GetDataWithTypeById<Itemquality>(qualityValue.ToString());
    }

    /// <summary>
    /// The copy is worked out anew from the row, so values changed by hand on this object are not
    /// carried over.
    /// </summary>
    public RobotEquipmentBuff Clone() => new(id, index);
}
