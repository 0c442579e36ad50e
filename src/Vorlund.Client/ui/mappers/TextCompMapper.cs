/*
 * Pushes a text and a packed colour into a label, after SetData and DeSerialize alike; a component
 * of another kind is ignored.
 */
namespace Vorlund.Client.UI;

public sealed class TextCompMapper(Component? comp) : BaseMapper
{
    public string? text;
    public int color;

    private readonly Label? textComp = comp as Label;

    public TextCompMapper() : this(null) { }

    public override void DeSerialize(string jdata)
    {
        base.DeSerialize(jdata);
        UpdateData();
    }

    public override void UpdateData()
    {
        textComp?.Text = text;
        textComp?.Color = MapperUtility.IntToColor(color);
    }
}
