namespace Vorlund.Client.Chat;

public sealed partial class FightReport
{
    /// <summary>One round of a battle, blow by blow. Only stored and shared reports carry these.</summary>
    public sealed class Rounds
    {
        public List<SkillInfo>? ends;
        public List<FightInfos>? fightInfos;
        public int round;
        public List<SkillInfo>? starts;

        public sealed class FightInfos
        {
            public string? art;
            public Attacker? attacker;
            public int aDie;
            public double dam;
            public Attacker? defender;
            public int die;
            public int ln;
            public List<SkillInfo>? skills;
        }

        public sealed class Attacker
        {
            public string? k;
            public P? p;
            public string? s;

            /// <summary>A place in the formation.</summary>
            public sealed class P
            {
                public int col;
                public int row;
            }
        }

        public sealed class SkillInfo
        {
            public string? si;
            public Attacker? caster;
            public List<Attacker>? targets;
            public bool more;
        }
    }
}
