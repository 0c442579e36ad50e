/*
 * Sends the requests to move the player's city and plays the move on the map after a success. The
 * first reply handler stores the result and pushes the migration on receiveDataStack; the second
 * starts the scene in Move2NewCity. From there each step starts the next: fly to the old place,
 * play the departure, remove the old castle, fly to the new place, play the arrival, show the
 * city. The state is static, so flags, stack and waiting steps are shared by all migrations, and
 * EndScene resets the flags.
 */
namespace Vorlund.Client.World;

// Moving the player's own city: the requests, and the scene that plays after a success.
public sealed partial class WorldMovingCity
{
    public const byte MOVE_TYPE_SUPER = 0, MOVE_TYPE_UNITON = 1;
    /// <summary>
    /// LongestSceneSeconds has to outlast the whole scene. The pause and the two effects take 4.3
    /// seconds, which leaves 3.2 for the flights and a switch to the world view.
    /// </summary>
    private const float PauseSeconds = 0.1f, DepartureSeconds = 3, ArrivalSeconds = 1.2f, LongestSceneSeconds = 7.5f;

    /// <summary>The migrations whose old castle is still on the map.</summary>
    public static readonly Stack<MovingReceiveData> receiveDataStack = [];
    public static int migrationResult;
    public static int oldCastlePostion;
    public static int newPosition;
    public static int moveType;
    public static int recommendResult;
    public static int recommendPoint;

    /// <summary>
    /// Kept so that Reset can stop steps that have not run yet.
    /// </summary>
    private static readonly List<Tween> waitingSteps = [];
    private static bool isRecvMovingCastle;

    /// <summary>True from a successful reply until the city is shown at its new place.</summary>
    public static bool IsRecvMovingCastle() => isRecvMovingCastle;

    public static void RequestMove2NewCity() => RequestMove(MOVE_TYPE_SUPER);

    public static void RequestMove2UnionCity() => RequestMove(MOVE_TYPE_UNITON);

    public static void RequestGetRecommandUnionPoint() => ANetManager.SocketGameSend(ANetCode.INSTRUCTION_RECOMMAND_UNION_POINT);

    /// <summary>Breaks off a migration that is being shown, for the return to login.</summary>
    public static void Reset()
    {
        // Killed before the rest is cleared, or a late step would carry the scene on after the
        // return to login.
        waitingSteps.ForEach(step => step.Kill());
        waitingSteps.Clear();
        receiveDataStack.Clear();
        // The safety step has been killed as well, so EndScene must give the input back.
        if (isRecvMovingCastle)
            EndScene();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_SUPERB_MIGRATION)]
    public static void OnMigrationResultReceived(NetStream stream)
    {
        migrationResult = stream.ReadByte();
        // On a refusal nothing more is read, and the positions of an earlier move stay in the
        // fields.
        if (migrationResult != 0)
            return;
        isRecvMovingCastle = true;
        (oldCastlePostion, newPosition, moveType) = (stream.ReadInt32(), stream.ReadInt32(), stream.ReadByte());
        receiveDataStack.Push(new MovingReceiveData(oldCastlePostion, newPosition, moveType));
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_SUPERB_MIGRATION)]
    public static void OnMigrationResultReceived()
    {
        if (migrationResult == 0)
            Move2NewCity();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_RECOMMAND_UNION_POINT)]
    public static void OnRecommandUnionPointReceived(NetStream stream)
    {
        recommendResult = stream.ReadByte();
        if (recommendResult == 0)
            recommendPoint = stream.ReadInt32();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_RECOMMAND_UNION_POINT)]
    public static void OnRecommandUnionPointReceivedEvent()
    {
        // The tip depends on whether the player is in an alliance, not on which non-zero result
        // came.
        if (recommendResult != 0)
        {
            ACommonDialogUtils.Instance.ShowInternationalTip(
                ANetModulesDataAtlas.userInfo.isJoinUnion ? "Alliance_moves_none_area" : "Alliance_moves_none_alliance");
            return;
        }
        InWorldView(
            () => FlyTo(recommendPoint, onEnd: () => ViewWorldObjectLogic.OnShowMoveCastleDialogUnion(useRecommendedPoint: true)));
    }

    /// <summary>
    /// The target is no parameter: endPlacePos is read when the request is written, so the place
    /// must have been chosen by then.
    /// </summary>
    private static void RequestMove(byte type) => ANetManager.SocketGameSend(request =>
    {
        request.WriteInt32(ANetCode.INSTRUCTION_SUPERB_MIGRATION);
        request.WriteInt32(MapTool.Coordinate2Position(WorldFoundtionGestureEvent.Instance.endPlacePos));
        request.WriteByte(type);
    }, otherTavID: GSToolsManager.Instance.AllianceMenberID);

    private static void Move2NewCity()
    {
        // Started before the step that switches input off, so input returns after 7.5 seconds even
        // if the chain stops halfway.
        RestoreForSafety();
        AUIManager.CloseDialog(DialogNames.WorldRingMenu);
        InWorldView(() =>
        {
            AGameTools.SetPlayerInput(false);
            Go2OldHome();
        });
        // Runs at once, without waiting for the scene; DestroyOldHome later removes the marks of
        // all stacked migrations.
        FavoriteCoordinate.Remove(oldCastlePostion);
    }

    /// <summary>A scene that breaks off must not leave the map without input.</summary>
    private static void RestoreForSafety() => After(LongestSceneSeconds, () => AGameTools.SetPlayerInput(true));

    private static void Go2OldHome() => FlyTo(oldCastlePostion, () =>
    {
        ShowEffect(ATiledMap.chuansong1, oldCastlePostion);
        After(DepartureSeconds, DestroyOldHome);
    });

    private static void DestroyOldHome()
    {
        // Empties the whole stack, so if a second move came in during the scene, both old castles
        // go.
        while (receiveDataStack.TryPop(out var migration))
        {
            AWorldMapLogic.Instance?.RemoveWorldObjectByKey(KeyOf(migration.oldCastlePostion));
            FavoriteCoordinate.Remove(migration.oldCastlePostion);
        }
        ATiledMap.chuansong1.Live()?.SetActive(false);
        AWorldMapLogic.isMoving2NewCity = true;
        Go2NewHome();
    }

    private static void Go2NewHome()
    {
        var home = HomePosition;
        AWorldMapLogic.Instance?.MainCityPositionUpdate(ANetModulesDataAtlas.currentCityId, home, needMove: false);
        FlyTo(home, () =>
        {
            ShowEffect(ATiledMap.chuansong2, home);
            // Asked for now, so that the new castle has the 1.2 seconds of the effect to arrive
            // before AwakeNewHome looks for it.
            AWorldMapLogic.Instance?.SetMapDirty(true);
            After(ArrivalSeconds, AwakeNewHome);
        });
    }

    private static void AwakeNewHome()
    {
        // Comes first, so that flags, effects and input are reset even when the city is not yet
        // among the tiles and the method returns early.
        EndScene();
        ADebug.Log($"展现出来{HomePosition}");
        if (AWorldMapLogic.Instance?.tileInfoDic.GetValueOrDefault(KeyOf(HomePosition))?.worldObject is not { } city)
            return;
        city.setForceUpdate();
        ATiledMap.Instance?.SetMapDirty(false);
        city.AddOwnerBookmark();
    }

    /// <summary>
    /// The current city's own position wins; the one from the reply serves only while there is no
    /// current city.
    /// </summary>
    private static int HomePosition => ANetModulesDataAtlas.CurrentCity?.position ?? newPosition;

    /// <summary>
    /// Positions from the server and keys of tileInfoDic are different numbers, so a position is
    /// unpacked into coordinates before the key is made.
    /// </summary>
    private static long KeyOf(int position) => MapTool.MakeKey(MapTool.Position2Coordinate(position));

    private static void EndScene()
    {
        isRecvMovingCastle = AWorldMapLogic.isMoving2NewCity = false;
        ATiledMap.chuansong1.Live()?.SetActive(false);
        ATiledMap.chuansong2.Live()?.SetActive(false);
        AGameTools.SetPlayerInput(true);
    }

    /// <summary>Plays an effect on the middle of the city's four tiles.</summary>
    private static void ShowEffect(Node? effect, int position)
    {
        effect.Live()?.Position = new Vector3(MapTool.Tile2World(MapTool.Position2Coordinate(position) + Vector2.One), 0);
        effect.Live()?.SetActive(true);
    }

    private static void InWorldView(Action step)
    {
        // Either way the step runs after a short pause; outside the world view it also waits until
        // the switch has finished.
        if (ASceneManager.isInWorld)
        {
            After(PauseSeconds, step);
            return;
        }
        AGameTools.ClearGameDialog();
        ASceneManager.Instance.Switch2WorldFull(() => After(PauseSeconds, step));
    }

    /// <summary>
    /// Without a ViewHUDLogic instance there is no flight and neither callback runs, so whatever
    /// hangs on them does not follow.
    /// </summary>
    private static void FlyTo(int position, Action? onComplete = null, Action? onEnd = null) =>
        ViewHUDLogic.Instance?.LetsGoHome(MapTool.Position2Coordinate(position), onComplete: onComplete, onEnd: onEnd);

    private static void After(float seconds, Action step)
    {
        // Finished steps are dropped on each call, which keeps the list from growing with every
        // migration.
        waitingSteps.RemoveAll(waiting => !waiting.IsActive);
        waitingSteps.Add(Tweens.After(seconds, step));
    }

    public sealed record MovingReceiveData(int oldCastlePostion, int newPosition, int moveType);
}
