namespace Vorlund.Client.Alliances;

/// <summary>One figure of an alliance building's level: its picture, its name, and the value with the next level's gain.</summary>
public sealed class AllianceBuildingLevelUpCell : UIViewDataBind
{
    public Image m_proIcon = null!;
    public Label m_proName = null!;
    public Label m_proDetail = null!;

    /// <summary>The gain, "+" and the figure in green; empty when the next level does not change it.</summary>
    public static string RaiseText(string? upNum) => string.IsNullOrEmpty(upNum)
        ? ""
        : RtlTextUtil.CreateColorLabel(RichTextUtils.ColorTag("good"), AGameTools.IsPersiaLang() ? $"{upNum}+" : $"+{upNum}");

    public void SetCell(UplevelProperty property)
    {
        if (property.iconId.Length > 0)
            AGameTools.SetImageSprite(m_proIcon, property.iconId);
        if (property.propertyname.Split(':') is not [var sprite, var name, var detail, ..])
            return;
        SoldierHelper.SetIcon(m_proIcon, sprite);
        m_proName.Text = name.ToI18NString();
        m_proDetail.RichText = true;
        m_proDetail.Text = AGameTools.GetStringContentFormat(detail,
            AGameTools.NumTotalString(" ", RaiseText(property.upNum), property.currNum).Trim());
    }
}
