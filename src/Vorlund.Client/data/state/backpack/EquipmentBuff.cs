namespace Vorlund.Client.Data;

/// <summary>A buff of commander equipment and its value.</summary>
public sealed class EquipmentBuff
{
    public string id = "";
    public string effect = "";

    public static EquipmentBuff Create(NetStream stream) => new() { id = stream.ReadString16(), effect = stream.ReadString16() };

    public EquipmentBuff Clone() => new() { id = id, effect = effect };
}
