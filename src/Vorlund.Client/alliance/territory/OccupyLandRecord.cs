/*
 * Turns one server record into a coloured line of text and a map position, through a single
 * ChangeRecord call that returns the same object.
 */
namespace Vorlund.Client.Alliances;

/// <summary>A land that was won or lost.</summary>
public sealed class OccupyLandRecord : LandRecord
{
    public int pos;

    /// <summary>RRGGBBAA.</summary>
    public string color = "";

    public OccupyLandRecord ChangeRecord(UnionRecord record)
    {
        color = record.color switch
        {
            1 => RichTextUtils.KitHex("bad"),
            2 => RichTextUtils.KitHex("good"),
            3 => RichTextUtils.KitHex("accent"),
            _ => RichTextUtils.KitHex("text"),
        };
        var arguments = TakeText(record);
        FormatText(arguments);
        // Split yields at least one element, so [^1] exists even for empty parameters.
        pos = NumberOrZero.Int(arguments[^1]);
        return this;
    }
}
