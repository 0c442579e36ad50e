/*
 * Lays out one line of the property list either as a header or as a buff's name and value, by
 * switching between two nodes.
 */
namespace Vorlund.Client.Troops;

/// <summary>Shows a <see cref="FormationProperty"/>.</summary>
public sealed class PropertyCell : IUListItemView
{
    public Node m_propTypeBase = null!, m_propValueBase = null!;
    public Label m_propTypeTxt = null!, m_propNameTxt = null!, m_propNumsTxt = null!;

    public override void SetData(object data, int index) => SetCell((FormationProperty)data);

    public void SetCell(FormationProperty line)
    {
        var isValue = line.type == FormationProperty.Value;
        m_propTypeBase.SetActive(!isValue);
        m_propValueBase.SetActive(isValue);
        m_propTypeTxt.Text = (line.type == FormationProperty.BaseHeader ? "BaseProperties" : "AddAttribute").ToI18NString();
        // A header has no property, so Parse gives null and both value labels are left without
        // text.
        var buff = FormationRules.BuffValue.Parse(line.property);
        m_propNameTxt.Text = buff?.Name;
        m_propNumsTxt.Text = buff is null ? "" : "  " + AGameTools.FloatToPercent_F1_String(buff.Value, 0);
    }
}
