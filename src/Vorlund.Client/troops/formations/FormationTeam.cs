/*
 * Shows a formation's name and, through SetToggle, whether it is chosen: one of two nodes is
 * visible and the name changes colour, while FormationDetailView handles the button.
 */
namespace Vorlund.Client.Troops;

/// <summary>The panel of one formation.</summary>
public sealed class FormationTeam : UIViewDataBind
{
    public Label name = null!;
    public Node m_selectTran = null!, m_noSelectTran = null!;
    public Button button = null!;

    public void SetCell(Formation formation) => name.Text = formation.name.ToI18NString();

    public void SetToggle(bool isOn)
    {
        m_selectTran.SetActive(isOn);
        m_noSelectTran.SetActive(!isOn);
        name.Color = Color.FromRgba(isOn ? 0xe5c999ff : 0xaeaeaeff);
    }
}
