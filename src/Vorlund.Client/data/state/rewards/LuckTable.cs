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

    /// <summary>Reads the record whole before it takes it in, so that one that breaks off leaves the wheel and the chest alone.</summary>
    public void ReadFromNet(NetStream stream)
    {
        var (number, id, turns, state) = (stream.ReadInt32(), stream.ReadString16(), stream.ReadInt32(), stream.ReadInt32());
        var prizes = stream.ReadAll(prize => prize.ReadString16());
        var opened = stream.ReadAll(box => new SudokuItemInfo(box.ReadInt32(), box.ReadString16()));

        (turntableNum, turntableId, turnNums, turntableState) = (number, id, turns, state);
        sudokuItems.Clear();
        sudokuItems.AddRange(prizes);
        alreadyOpenItems.Clear();
        alreadyOpenItems.AddRange(opened);
    }

    /// <summary>An opened box and its prize.</summary>
    public sealed record SudokuItemInfo(int pos, string itemId);
}
