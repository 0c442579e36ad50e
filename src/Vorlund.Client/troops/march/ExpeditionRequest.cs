using static Vorlund.Client.Troops.ExpeditionType;

namespace Vorlund.Client.Troops;

/// <summary>The request that starts a march. A <paramref name="Troop"/> on the map replaces the soldiers and the start.</summary>
public sealed record ExpeditionRequest(
    ExpeditionType Type, Vector3 Start, Vector2 Destination, WorldTroop? Troop, string Soldiers, string ParamA, string ParamB)
{
    /// <summary>Only the long form of the request has these.</summary>
    public (string FormationId, long MechId)? Escort { get; init; }

    /// <summary>
    /// Where a march of the type goes from the city, as the set-up times it: the rally point for a march that joins a rally,
    /// which fights at the rally's target only once it sets out; the tapped target otherwise.
    /// </summary>
    public static Vector2 DestinationOf(ExpeditionType type, object? parameter) =>
        type is Expedition_GoToMass or Expedition_Goto_Declare_Mass && parameter is Vector2 rallyPoint
            ? rallyPoint
            : MarchDialogs.TargetTile;

    /// <summary>
    /// Calls <paramref name="send"/> with the destination and the parameter of a type of march, if it is sent at all.
    /// </summary>
    public static void Address(ExpeditionType type, object? parameter, Action<Vector2, string> send)
    {
        switch (type)
        {
            case Expedition_SpyOn or Expedition_UnionCollect_abandon:
                break;
            case Expedition_BuildFortress:
                send(MarchDialogs.TargetTile, "true");
                break;
            case Expedition_MoveCity:
                ACommonDialogUtils.Confirm(
                    "WhetherToMoveToTheCityHere", () => send(WorldFoundtionGestureEvent.Instance.endPlacePos, ""));
                break;
            case Expedition_Mass or Expedition_Declare_Mass:
                send(MarchDialogs.TargetTile, $"{parameter}");
                break;
            case Expedition_GoToMass or Expedition_Goto_Declare_Mass:
                send(DestinationOf(type, parameter), "");
                break;
            default:
                send(MarchDialogs.TargetTile, "");
                break;
        }
    }

    public void Send()
    {
        ADebug.Log($"############# startpos:[{Start}], destpos:[{Destination}]");
        ANetManager.SocketGameSend(Write, OnSent, GSToolsManager.Instance.AllianceMenberID);
    }

    private static void OnSent()
    {
        BGuide.Instance.guideExpedition = false;
        ADebug.Log("occupy request has been sent");
    }

    private void Write(NetStream stream)
    {
        stream.WriteInt32(ANetCode.INSTRUCTION_EXPEDITION);
        stream.WriteString16(Troop is null ? Soldiers : $"{Troop.dataBaseId}");
        stream.WriteInt32(MapTool.Coordinate2Position(Troop?.linkedWorldObj?.linkedTile?.tilePos ?? Start.AsVector2()));
        stream.WriteInt32(MapTool.Coordinate2Position(Destination));
        stream.WriteByte((byte)Type);
        stream.WriteString16(ParamA);
        stream.WriteString16(ParamB);
        if (Escort is { FormationId: var formationId })
            stream.WriteString16(formationId);
        stream.WriteByte((byte)(BGuide.Instance.guideExpedition ? 1 : 0));
        if (Escort is { MechId: var mechId })
            stream.WriteInt64(mechId);
    }
}
