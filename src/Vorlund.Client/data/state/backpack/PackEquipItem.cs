/*
 * Extends the common item fields with an equip state, two buff lists and upgrade materials, filled
 * when PackItemFactory calls ReadFromNet.
 */
namespace Vorlund.Client.Data;

/// <summary>A piece of commander equipment, with its buffs now and after the next upgrade.</summary>
public sealed class PackEquipItem : GameItem
{
    public AGameConst.EquipState equipState;
    public List<EquipmentBuff> currentBuffList = [];
    public List<EquipmentBuff> nextBuffList = [];
    public List<string> upgradeMaterialList = [];

    public override void ReadFromNet(NetStream stream)
    {
        equipState = (AGameConst.EquipState)stream.ReadByte();
        stream.ReadList(currentBuffList, EquipmentBuff.Create);
        stream.ReadList(nextBuffList, EquipmentBuff.Create);
        // The materials are on the wire only while the piece is upgrading; in other states the
        // list stays as it was.
        if (equipState == AGameConst.EquipState.Upgrading)
            stream.ReadStrings(upgradeMaterialList);
    }

    /// <summary>
    /// The buffs are cloned one by one, so changing the copy leaves this item alone.
    /// </summary>
    public override PackEquipItem Clone() => CopyTo(new PackEquipItem
    {
        equipState = equipState,
        currentBuffList = currentBuffList.ConvertAll(buff => buff.Clone()),
        nextBuffList = nextBuffList.ConvertAll(buff => buff.Clone()),
        upgradeMaterialList = [.. upgradeMaterialList],
    });
}
