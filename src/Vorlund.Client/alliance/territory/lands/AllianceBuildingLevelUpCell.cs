namespace Vorlund.Client.Alliances;

/// <summary>One figure of an alliance building's level: its picture, its name, and the value with the next level's gain.</summary>
public sealed class AllianceBuildingLevelUpCell : UIViewDataBind
{
    public Image m_icon = null!;
    public Label m_name = null!;
    public Label m_value = null!;
    public Label m_gain = null!;

    public void SetCell(UplevelProperty property)
    {
        var (sprite, name, detail) = property.propertyname.Split(':') is [var a, var b, var c] ? (a, b, c) : ("", "", "");
        SoldierHelper.SetIcon(m_icon, sprite);
        m_name.Text = name.ToI18NString();
        m_value.Text = ACommonDialogUtils.Fill(detail.ToI18NString(), [property.currNum]);
        m_gain.Node.SetActive(!string.IsNullOrEmpty(property.upNum));
        m_gain.Text = $"+{property.upNum}";
    }
}
