namespace Vorlund.Client.Core;

/// <summary>Writes one of the texts of <see cref="VersionLocalize"/> into its label.</summary>
public sealed class VesionLocalString : Component
{
    public string stringKey = "";

    protected override void OnCreate() =>
        GetComponent<Label>()?.Text = VersionLocalize.Instance?.GetLocalizeString(stringKey) ?? stringKey;
}
