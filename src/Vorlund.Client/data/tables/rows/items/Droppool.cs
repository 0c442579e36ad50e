/*
 * Keeps fixed, first-kill and weighted drops in separate lists of text, so weights need parsing
 * before they can be summed.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>What a monster may drop.</summary>
public sealed class Droppool : DataBase
{
    public int type;
    public List<string> numberWeight;
    public List<string> fixedreward;
    public List<string> firstkillreward;
    public List<string> itemWeight;
    public List<string> fixdropreward;
    public int rank;
}
