/*
 * Fills one list cell with either a soldier type or a mech, whose two panels take turns in being
 * shown. SetData leads to SetSoldierCell, while SetRobotCell hands its mech to the cell nested
 * under m_robotPanel. Both finish in ShowFace, so a cell used again drops the face it had before.
 */
namespace Vorlund.Client.Troops;

/// <summary>The picture of a soldier type or a mech.</summary>
public sealed class SoldierCell : IUListItemView
{
    public Node m_soldierPanel = null!;
    public Node? m_robotPanel;
    public Image troopIcon = null!, troopBackground = null!, m_iconBorder = null!, troopLevelIcon1 = null!;
    public Label? troopName, troopNumbers;

    /// <summary>
    /// Set in SetSoldierCell alone, so it keeps the last soldier type while a mech is shown.
    /// </summary>
    public Army? m_army { get; private set; }

    public override void SetData(object data, int index) => SetSoldierCell((Army)data);

    public void SetSoldierCell(Army army)
    {
        m_army = army;
        AGameTools.SetImageSprite(troopIcon, army.iconId);
        AGameTools.SetImageSprite(troopBackground, army.bottomcolor);
        AGameTools.SetImageSprite(m_iconBorder, army.bordercolor);
        AGameTools.SetSoldierBadge(army, troopLevelIcon1);
        troopName?.Text = army.armyName.ToI18NString();
        ShowFace(isMech: false);
    }

    public void SetRobotCell(Robot mech)
    {
        m_robotPanel?.GetComponentInChildren<RobotListCell>(includeInactive: true)?.SetCell(mech);
        ShowFace(isMech: true);
    }

    private void ShowFace(bool isMech)
    {
        m_soldierPanel.SetActive(!isMech);
        m_robotPanel?.SetActive(isMech);
    }
}
