namespace Vorlund.Client.Data;

/// <summary>The player's lucky wheel, and the chest of nine boxes that it can lead to.</summary>
public class LuckTable
{
    public int turntableNum;
    public string turntableId = "";

    /// <summary>Below 1 while a spin is waiting.</summary>
    public int turnNums;

    /// <summary>0 no chest, 1 prizes face up, 2 shuffled.</summary>
    public int turntableState;

    /// <summary>The prizes in box order, each a number, "|" and an item id.</summary>
    public readonly List<string> sudokuItems = [];
    public readonly List<SudokuItemInfo> alreadyOpenItems = [];

    public void ReadFromNet(NetStream stream)
    {
        turntableNum = stream.ReadInt32();
        turntableId = stream.ReadString16();
        turnNums = stream.ReadInt32();
        turntableState = stream.ReadInt32();
        stream.ReadStrings(sudokuItems);
        stream.ReadList(alreadyOpenItems, box => new SudokuItemInfo(box.ReadInt32(), box.ReadString16()));
    }

    /// <summary>An opened box and its prize.</summary>
    public sealed record SudokuItemInfo(int pos, string itemId);
}
