/*
 * Adds two countdowns and a list of keyed counts to the alliance building record, read in that
 * order after the base part.
 */
namespace Vorlund.Client.World;

/// <summary>An alliance's missile silo.</summary>
public sealed class WorldUnionNuclearSilo : WorldObjectUnionOther
{
    public readonly List<RaiseCell> raiseCells = [];
    public BuildingTimer? coolingTimer;
    public BuildingTimer? launchTimer;

    public override void ReadFromNet(NetStream stream)
    {
        base.ReadFromNet(stream);
        // Assigned without a fallback, so a record that lacks a countdown sets its field to null.
        coolingTimer = stream.ReadOptional<BuildingTimer>();
        launchTimer = stream.ReadOptional<BuildingTimer>();
        stream.ReadList(raiseCells, entry => new RaiseCell(entry.ReadString16(), entry.ReadInt32()));
        ClassifyTroops();
    }

    public sealed record RaiseCell(string key, int count);
}
