namespace Vorlund.Client.World;

/// <summary>The countdown types by which a march's own code tells what it is doing.</summary>
public static class MarchState
{
    public const string GoToSpy = "GOTOSPY";
    public const string BackFromSpy = "BACKSPY";
    public const string BackToCity = "BACKCITY";
    public const string BackToFortress = "BACKFORTRESS";
    public const string Stationed = "MAPSTATION";
    public const string GoToDungeon = "GO_TO_ECTYPE";
    public const string MonsterAttack = "MONSTER_ATTACK";
}
