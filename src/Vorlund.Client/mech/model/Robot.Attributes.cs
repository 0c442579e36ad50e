namespace Vorlund.Client.Mechs;

// The mech's figures. A base value is that of its level row plus that of its star row; a missing row adds nothing.
public sealed partial class Robot
{
    /// <summary>The text colour, as the figures of a whole mech stand on its green bar, where the accent would not read.</summary>
    public static string robotMaxHpColor => RichTextUtils.KitHex("text");

    private static string WreckedColor => RichTextUtils.KitHex("bad");
    private static string DamagedColor => RichTextUtils.KitHex("gold");

    public double baseHp => Base(CurrAttribute?.hitPoints, CurrStarAttribute?.hitPoints);

    public double baseFightingForce => Base(CurrAttribute?.fightingForce, CurrStarAttribute?.fightingForce);

    public double baseRealFightForce => Base(CurrAttribute?.realfightingForce, CurrStarAttribute?.realfightingForce);

    public double baseAttack => Base(CurrAttribute?.attack, CurrStarAttribute?.attack);

    public double baseDenfense => Base(CurrAttribute?.defense, CurrStarAttribute?.defense);

    public double baseSpeed => Base(CurrAttribute?.speed, CurrStarAttribute?.speed);

    public double baseAttackRate => Base(CurrAttribute?.attackRate, CurrStarAttribute?.attackRate);

    public double baseEvadeRate => Base(CurrAttribute?.evadeRate, CurrStarAttribute?.evadeRate);

    public double baseCritRate => Base(CurrAttribute?.critRate, CurrStarAttribute?.critRate);

    public double baseAttackRange => Base(CurrAttribute?.attackRange, CurrStarAttribute?.attackRange);

    public double baseWeight => Base(CurrAttribute?.weight, CurrStarAttribute?.weight) + skillWeight;

    public double skillWeight => RobotSkills.SelectMany(skill => skill.WeightBonuses).LastOrDefault();

    public double totalFightingForce => baseFightingForce + equipFightingForce;

    /// <summary>The level row's speed, critical rate, range, hit rate and evasion rate.</summary>
    public List<double> AnotherAttrs =>
        CurrAttribute is { } row ? [row.speed, row.critRate, row.attackRange, row.attackRate, row.evadeRate] : [];

    public long robotTotalHP => (long)FullHp;

    public bool robotHpState => robotLeftHP > 0;

    /// <summary>Wrecked, and not yet being repaired.</summary>
    public bool Damaged => IsOwned && robotRepair == 0 && robotLeftHP == 0;

    public float robotHpPercent => this switch
    {
        { maxHp: not 0 } => (float)robotLeftHP / maxHp,
        { IsOwned: false } => 1,
        { robotLeftHP: 0 } => 0,
        _ => (float)Math.Min(1, robotLeftHP / FullHp),
    };

    public string robotHpColor => robotHpPercent switch
    {
        1 => robotMaxHpColor,
        0 => WreckedColor,
        _ => DamagedColor,
    };

    public string CurrHpStr => Coloured(robotHpColor, MechTexts.Number(maxHp != 0 || IsOwned ? robotLeftHP : FullHp));

    public string WholeHpStr =>
        AGameTools.NumTotalString(Coloured(robotMaxHpColor, "/"), Coloured(robotMaxHpColor, MechTexts.Number(FullHp)), CurrHpStr);

    private double FullHp => baseHp + equipHp;

    private static double Base(double? ofLevel, double? ofStar) => (ofLevel ?? 0) + (ofStar ?? 0);

    private static string Coloured(string colour, string text) => $"<color=#{colour}>{text}</color>";
}
