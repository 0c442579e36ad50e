using System.Text.Json;

namespace Vorlund.Client.World;

/// <summary>Remembers which layers of the overview map are switched on.</summary>
public sealed class ToggleStatus
{
    public const string TOGGLE_KEYS = "small_map_toggles";

    /// <summary>
    /// While the stored layers are shown again: each toggle's handler would otherwise store them all at once, those not yet
    /// set back among them, and write the settings up to once for each toggle as the overview opens.
    /// </summary>
    private static bool isRollingBack;

    public Dictionary<string, bool>? switchDic { get; set; }

    public static void rollBack(Node panel)
    {
        var stored = Load()?.switchDic ?? [];
        isRollingBack = true;
        try
        {
            foreach (var (key, toggle) in TogglesIn(panel))
            {
                toggle.SetWithoutNotify(stored.GetValueOrDefault(key, true));
                toggle.OnValueChanged.Invoke(toggle.IsOn);
            }
        }
        finally
        {
            isRollingBack = false;
        }
    }

    public static void restore(Node panel)
    {
        if (isRollingBack)
            return;
        var status = new ToggleStatus { switchDic = TogglesIn(panel).ToDictionary(entry => entry.Key, entry => entry.Toggle.IsOn) };
        Settings.Set(TOGGLE_KEYS, JsonSerializer.Serialize(status, JsonText.Plain));
        Settings.Save();
    }

    private static IEnumerable<(string Key, Toggle Toggle)> TogglesIn(Node panel) =>
        panel.GetComponentsInChildren<Toggle>().Select(toggle => (toggle.Node.Require<DataBind>().key, toggle));

    private static ToggleStatus? Load()
    {
        try
        {
            return JsonSerializer.Deserialize<ToggleStatus>(Settings.GetString(TOGGLE_KEYS, "{}"), JsonText.Plain);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
