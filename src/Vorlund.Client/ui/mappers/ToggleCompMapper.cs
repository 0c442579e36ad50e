/*
 * Writes one flag to a toggle in UpdateData; DeSerialize alone only copies the flag.
 */
namespace Vorlund.Client.UI;

public sealed class ToggleCompMapper(Component? comp) : BaseMapper
{
    public bool isOn;

    private readonly Toggle? toggleComp = comp as Toggle;

    public ToggleCompMapper() : this(null) { }

    public override void UpdateData() => toggleComp?.IsOn = isOn;
}
