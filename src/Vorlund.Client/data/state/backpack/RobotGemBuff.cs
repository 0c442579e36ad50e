namespace Vorlund.Client.Data;

/// <summary>One attribute of a mech gem, written "base:name:value" or "buff:buff id:value".</summary>
public sealed class RobotGemBuff
{
    public string attr;
    public string name = "";
    public double value;
    public int valueType = 1;
    public Buff? speBuff;

    public RobotGemBuff(string attr)
    {
        this.attr = attr;
        Init();
    }

    public void Init()
    {
        if (attr.Split(':') is not [var kind, var subject, var number])
            return;

        value = double.Parse(number, CultureInfo.InvariantCulture);
        if (kind == "base")
        {
            name = subject;
        }
        else if (kind == "buff")
        {
            speBuff = ADataAtlasManager.GetRow<Buff>(subject);
            (name, valueType) = (speBuff.buffName, speBuff.buffdatatype);
        }
    }

    public RobotGemBuff Clone() => new(attr);

    /// <summary>Adds the value to a sum of effects, where a buff's key is its name and value kind joined by ":".</summary>
    public void AddTo(Dictionary<string, double> effects)
    {
        var key = speBuff is null ? name : $"{name}:{speBuff.buffdatatype}";
        effects[key] = effects.GetValueOrDefault(key) + value;
    }
}
