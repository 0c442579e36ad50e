/*
 * Fills the skill cells from the mech's RobotSkills, pairing them by position. SkillFill shows or
 * hides each cell and setCell draws it and binds its tap. With two cells and three skills, the
 * third skill is not shown.
 */
namespace Vorlund.Client.Mechs;

/// <summary>The skills of a mech at its present star.</summary>
public sealed class RobotSkillPanel : Component
{
    public List<RobotSkillCell> skillCells = [];

    public Robot? m_Robot;

    public void SkillFill(Robot robot)
    {
        m_Robot = robot;
        var skills = robot.RobotSkills;
        foreach (var (index, cell) in skillCells.Index())
        {
            cell.Node.SetActive(index < skills.Count);
            // Past the last skill this passes null, which clears the stored skill but leaves the
            // old icon and texts, unseen because the cell was just hidden.
            cell.setCell(skills.ElementAtOrDefault(index));
        }
    }
}

/// <summary>One skill: its icon, name and level; a tap explains it.</summary>
public sealed class RobotSkillCell : Component
{
    public Button m_skillBtn = null!;
    public Image m_skillImg = null!;
    public Label m_skillNameTxt = null!, m_skillLvTxt = null!;
    public Node? m_lockTran;

    public RobotSkill? m_rskill;

    public void setCell(RobotSkill? skill)
    {
        m_rskill = skill;
        if (skill is null)
            return;

        AGameTools.SetImageSprite(m_skillImg, skill.skill.skillicon);
        m_skillNameTxt.Text = skill.skill.name.ToI18NString();
        m_skillLvTxt.Text = AGameTools.GetStringContentFormat("lv5", skill.skillLv);
        m_skillBtn.OnClick.Set(() => RobotController.GetInstance().ShowTheRobotSkill(skill));
    }
}
