namespace Vorlund.Client.World;

/// <summary>Troops stationed on a free tile.</summary>
public sealed class WorldStrongHold() : WorldBaseStrongHold("garrison")
{
    public override void DoAfterReader()
    {
        base.DoAfterReader();
        LeadBy(ownplayerInfo);
    }
}
