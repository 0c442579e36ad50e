namespace Vorlund.Client.City;

/// <summary>
/// The dialog of one special building. It draws itself anew from the model whenever the server changes the building.
/// </summary>
public abstract class FacilityView : UIViewDataBind, IBuildingDialog
{
    private Action? detachTimers;

    /// <summary>The building that was selected when the dialog opened.</summary>
    public BuildingInfo currentBuildingInfo
    {
        get =>
        BuildingMgr.Instance.GetBuildingByDBID(field.dataBaseId) ?? field; private set;
    } = null!;

    public BuildingInfo? ShownBuilding => currentBuildingInfo;

    protected static CityInfo currentCity => ANetModulesDataAtlas.CurrentCity!;

    protected Buildinglevel buildingLevel => currentBuildingInfo.Kind().LevelRow(currentBuildingInfo.level);

    /// <summary>Sends a request about the selected building, whose fields begin with the city and the building.</summary>
    public static void SendForBuilding(int instruction, Action<NetStream>? writeRest = null) =>
        SendForBuilding(instruction, ANetModulesDataAtlas.currentBuilding?.dataBaseId ?? 0, writeRest);

    public static void SendForBuilding(int instruction, long dataBaseId, Action<NetStream>? writeRest = null) =>
        ANetManager.SocketGameSend(instruction, stream =>
        {
            stream.WriteInt32(ANetModulesDataAtlas.currentCityId);
            stream.WriteInt64(dataBaseId);
            writeRest?.Invoke(stream);
        });

    public void RefreshDialog()
    {
        RemoveCallback();

        // On the way back to login the timers end after the city has gone.
        if (ANetModulesDataAtlas.CurrentCity is not null)
            Draw();
    }

    public void RefreshAfter(float seconds) => Tweens.After(seconds, () => this.Live()?.RefreshDialog());

    protected static long Stock(string resource) => currentCity.resouceDic.GetValueOrDefault(resource);

    protected static string TimeLeft(double elapsed, double total) => VLTime.SecondsAsFormattedString((long)(total - elapsed));

    protected abstract void Draw();

    protected override void StartBegin() => currentBuildingInfo = ANetModulesDataAtlas.currentBuilding!;

    protected override void StartEnd()
    {
        WhenDestroyed(RemoveCallback);
        Draw();
    }

    /// <summary>Attaches to a countdown, if there is one, until the next drawing.</summary>
    protected void Follow(Timer? timer, Timer.DoFixedIntervalHandler tick, Timer.DoTimerDone? done = null)
    {
        if (timer is null)
            return;

        timer.AddFixedIntervalEvent(tick);
        timer.AddTimerDoneEvent(done);
        detachTimers += () =>
        {
            timer.RemoveFixedIntervalEvent(tick);
            timer.RemoveTimerDoneEvent(done);
        };
    }

    protected void ShowPrice(string key, int gold) => AUILogic.ShowPrice(this[key].Text, gold, Theme.Color("gold"));

    protected void SetEnabled(string key, bool isEnabled) => AUILogic.EnableCostButton(this[key].Button, isEnabled);

    private void RemoveCallback()
    {
        detachTimers?.Invoke();
        detachTimers = null;
    }
}
