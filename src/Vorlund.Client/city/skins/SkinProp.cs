namespace Vorlund.Client.City;

/// <summary>One rolled property of a base skin.</summary>
public sealed class SkinProp
{
    public int slotId;

    /// <summary>The id of a <see cref="SkinAttributeData"/> row.</summary>
    public string attrId = "";

    /// <summary>Into that row's values. The grade is the quality of this number plus one.</summary>
    public int valueIndex;

    public static SkinProp Create(int slot, NetStream stream) =>
        new() { slotId = slot, attrId = stream.ReadString16(), valueIndex = stream.ReadInt32() };
}
