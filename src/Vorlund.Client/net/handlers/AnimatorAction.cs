namespace Vorlund.Client.Net;

/// <summary>A target for the events of animation clips.</summary>
public sealed class AnimatorAction : Component
{
    public void RefreshBackPack() => ViewBackpackLogic.BackPackRefresh();
}
