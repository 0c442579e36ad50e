/*
 * Shows how long the reactor's fuel lasts, lists the fuel items and switches their automatic use.
 * The list leaves its choice in the static fields of ViewUseNuclearAdapter, and UseAccProps sends
 * it for the building of the live dialog. Item changes trigger a redraw for as long as the view
 * exists.
 */
namespace Vorlund.Client.City;

/// <summary>The reactor's fuel: how long it lasts, the items that add to it, and whether they are used automatically.</summary>
public sealed class ViewUseNuclearFuelLogic : FacilityView
{
    public static ViewUseNuclearFuelLogic? instance;

    private Timer? currentTimer => CountdownDisplay.Find(currentBuildingInfo, "CONSUME");

    private Toggle toggle => this["auto_toggle"].Toggle;

    /// <summary>Uses the fuel that was chosen in the list.</summary>
    public static void UseAccProps()
    {
        // Nothing is sent unless an item is chosen and the dialog is still live, as the dialog
        // supplies the building id.
        if (ViewUseNuclearAdapter.selectedItem is { } fuel && instance.Live() is { } view)
            ViewGeneraUseLogic.SendUseItemMessage(
                fuel.id, ViewUseNuclearAdapter.useCount, isUseGold: false, view.currentBuildingInfo.dataBaseId);
    }

    protected override void StartBegin()
    {
        base.StartBegin();
        instance = this;
        initToggle();
        ANotifications.onItemChange += RefreshDialog;
        // Ends the subscription with the view, and clears the choice so that it does not carry
        // over to the next opening.
        WhenDestroyed(() =>
        {
            ANotifications.onItemChange -= RefreshDialog;
            ViewUseNuclearAdapter.selectedItem = null;
        });
    }

    protected override void Draw()
    {
        // The empty state is written first and a running countdown then overwrites it through
        // SetTimer, so Follow has to come after these two lines.
        this["time"].SetLocalized("fuel_empty");
        this["time_progressBar"].Slider.Value = 0;
        Follow(currentTimer, SetTimer);
        this["panel_noitem"].SetActive(!ViewUseNuclearAdapter.IsContainValidAccProps());
        this["prop_list"].Inside<ListView>().Show<ViewUseNuclearAdapter>();
    }

    private void initToggle()
    {
        // The stored setting is applied silently and before the listener is added, so opening the
        // dialog sends no request.
        toggle.SetWithoutNotify(currentBuildingInfo["electrical"] is Electrical { escalator: not 0 });
        toggle.OnValueChanged.Add(SendAutoAddMsg);
    }

    private void SetTimer(double elapsed, double total)
    {
        this["time"].SetText(TimeLeft(elapsed, total));
        this["time_progressBar"].Slider.Value = (float)(1 - elapsed / total);
    }

    private void SendAutoAddMsg(bool isOn)
    {
        if (isOn && !ViewUseNuclearAdapter.IsContainValidAccProps())
            AGameTools.ShowTip("no_item_use");

        // Automatic use can be switched on only while a "CONSUME" countdown runs. Having no fuel
        // items shows a tip above but does not by itself stop the request.
        if (isOn && currentTimer is null)
        {
            toggle.IsOn = false;
            AGameTools.ShowTip("Uranium_tips");
            return;
        }

        ADebug.LogRoutineError($"autoUse > {isOn}");
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_AUTO_ADD_NUCLEAR, stream =>
        {
            stream.WriteInt32(ANetModulesDataAtlas.currentCityId);
            stream.WriteInt32(isOn ? 1 : 0);
        });
    }
}
