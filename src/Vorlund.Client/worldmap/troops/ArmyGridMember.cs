namespace Vorlund.Client.World;

/// <summary>One slot of a garrison or a rally: a troop that has arrived, or a march on its way.</summary>
public sealed partial class ArmyGridMember
{
    public const int Unresolved = 0, Arrived = 1, Marching = 2;

    public int type;
    public WorldTroop garrisonInfo = new();
    public WorldExpeditionTroop epeditionQueueInfo = new();
}
