namespace Vorlund.Client.CrossServer;

/// <summary>A battlefield of the cross-server war, which a team's leader applies for.</summary>
public sealed class BattleFieldInfo
{
    public int filedId;
    public int currMemCount;
    public int maxMemCount;
    public int fieldType;

    /// <summary>The place in the list as it came, from 1, which picks its picture.</summary>
    public int index;
    public string name = "";

    public int fieldTypeSort => GroupInfo.IsOfTier(fieldType) ? 0 : 1;

    public float percent => (float)currMemCount / maxMemCount;

    public string typeName => FileTypeStr(fieldType);

    public string FieldName => string.Format(CultureInfo.InvariantCulture, BFCrossServerController.Instance.interstellar_war2.ToI18NString(), name, typeName);

    /// <summary>The state of its fill: calm up to half, busy up to four fifths, crowded beyond (and when it has no room at all).</summary>
    public string StateImg
    {
        get
        {
            var fill = (float)currMemCount / maxMemCount;
            return fill <= 0.5f ? "fwqzhuangtai3" : fill <= 0.8f ? "fwqzhuangtai2" : "fwqzhuangtai1";
        }
    }

    public string typeTip => (fieldType == 0
        ? BFCrossServerController.Instance.interstellar_war_optimization7
        : BFCrossServerController.Instance.interstellar_war_optimization6).ToI18NString();

    public string typeBg => "";

    public string bgImg => $"kfzhanchang{index}";

    public bool applyStateMe => BFCrossServerController.Instance.myFieldInt == filedId;

    public string StateStr => applyStateMe ? BFCrossServerController.Instance.service_description25.ToI18NString() : "";

    public static string FileTypeStr(int type) =>
        (type == 0 ? BFCrossServerController.Instance.elite2 : BFCrossServerController.Instance.ordinary2).ToI18NString();

    public void ReadFromNet(NetStream stream, int position)
    {
        var (id, fieldName, now, capacity, type) = (stream.ReadInt32(), stream.ReadString16(), stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32());
        (filedId, name, currMemCount, maxMemCount, fieldType, index) = (id, fieldName, now, capacity, type, position + 1);
    }
}
