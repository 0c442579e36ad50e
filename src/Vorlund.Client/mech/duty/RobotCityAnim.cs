/*
 * Keeps the city's hangar display in step with the mech data. A refresh takes the mech to show
 * from the controller, passes its army id and ownership to the child display, respawns the
 * hangar's building name and sets the lock. OnStart registers that refresh under the class name
 * and runs it once; OnDestroy unregisters it by the same name, so the two names must match.
 */
namespace Vorlund.Client.Mechs;

/// <summary>Shows the guard mech, or the first mech, beside the mech hangar in the city, and a lock until mechs open.</summary>
public sealed class RobotCityAnim : Component
{
    private const string Hangar = "Gundam";

    public Node? m_LockTran;
    public Robot? guardRobot;
    public RobotShow? robotShow;
    public bool hasOpen;

    private static RobotController Mechs => RobotController.GetInstance();

    public void Initialized(bool _ = true)
    {
        if (IsDestroyed)
            return;

        guardRobot = Mechs.CustomRobot;
        robotShow ??= GetComponentInChildren<RobotShow>(includeInactive: true);
        if (robotShow is not null && guardRobot is { } robot)
            robotShow.Initialized(robot.army.id, robot.IsOwned);
        if (BuildingMgr.Instance.GetBuildingByBuildingID(Hangar) is { } building)
            ATargetPickManager.instance.Live()?.RespawnBuildingName(building.dataBaseId, building.buildingID);
        LockOrNot();
    }

    public void LockOrNot()
    {
        hasOpen = Mechs.Opened;
        // The lock is the inverse of the opened state, and a missing lock node is skipped.
        m_LockTran?.SetActive(!hasOpen);
    }

    protected override void OnStart()
    {
        Mechs.DataUpdateCall.RegistUpdateDataCall(nameof(RobotCityAnim), Initialized);
        Initialized();
    }

    protected override void OnDestroy() => Mechs.DataUpdateCall.UnRegistUpdateDataCall(nameof(RobotCityAnim));
}
