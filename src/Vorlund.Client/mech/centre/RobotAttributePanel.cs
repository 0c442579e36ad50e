namespace Vorlund.Client.Mechs;

/// <summary>The figures of a mech at its present star beside those at the next, with a mark on each that rises.</summary>
public sealed class RobotAttributePanel : Component
{
    public Label? m_nameTxt, m_fightTxt, m_currStarLv, m_nextStarLv;
    public List<Label> m_attrTxts = [], m_attrAdvanceTxts = [];
    public List<Node> arrows = [];

    public Robot? m_Robot;
    public bool isNext;

    /// <summary>Might, attack, defence, load, hit points, speed, critical rate, evasion and hit rate of a row; a missing row has none.</summary>
    public static double[] Figures(FightingFigures? row) => row is null ? new double[9]
        : [row.fightingForce, row.attack, row.defense, row.weight, row.hitPoints, row.speed, row.critRate, row.evadeRate, row.attackRate];

    /// <summary>What the equipment adds to each of the same figures.</summary>
    public static double[] EquipFigures(Robot robot) =>
    [
        robot.equipFightingForce, robot.equipAttack, robot.equipDenfense, robot.equipWeight, robot.equipHp, robot.equipSpeed,
        robot.equipCritRate, robot.equipEvadeRate, robot.equipAttackRate,
    ];

    public void Initialize(Robot robot, MechAttribute? level, MechAdvancedAttribute now, MechAdvancedAttribute next, List<bool>? rises)
    {
        m_Robot = robot;
        m_nameTxt?.Text = robot.FullName;
        m_fightTxt?.Text = MechTexts.Number((level?.fightingForce ?? 0) + now.fightingForce);
        m_currStarLv?.Text = now.level >= 1 ? $"+{now.level}" : " ";
        m_nextStarLv?.Text = next.level >= 1 ? $"+{next.level}" : " ";
        var (own, equipment) = (Figures(level), EquipFigures(robot));
        var (before, after) = (Figures(now), Figures(next));
        for (var row = 0; row < own.Length; row++)
        {
            m_attrTxts.ElementAtOrDefault(row)?.Text = MechTexts.Number(own[row] + equipment[row] + before[row]);
            m_attrAdvanceTxts.ElementAtOrDefault(row)?.Text = MechTexts.Number(own[row] + equipment[row] + after[row]);
        }

        if (rises is not null)
            foreach (var (arrow, rise) in arrows.Zip(rises))
                arrow.SetActive(rise);
        isNext = rises is not null;
    }
}
