namespace Vorlund.Client.UI;

/// <summary>A probe for developers: logs whenever its node is shown or hidden.</summary>
public sealed class ViewTest : Component
{
    protected override void OnEnable() => EngineLog.Error("oepn--------------------------------s--------------");

    protected override void OnDisable() => EngineLog.Error("close----------------------------------------------");
}
