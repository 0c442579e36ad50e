using Vorlund.Client.Player;

namespace Vorlund.Client.Tests;

/// <summary>Views that a lasting controller knows of, and that forget themselves there as they go.</summary>
public sealed class LettingGoTests : UITest
{
    /// <summary>
    /// An entrance that lets go of the lasting controller on its way out still undoes what it subscribed to while it lived:
    /// the letting go had taken the place of that undoing, so that its handlers stayed on events that outlive it.
    /// </summary>
    [Fact]
    public void The_verification_entrance_that_goes_undoes_its_subscriptions()
    {
        var node = new Node("entrance", AUIManager.instance.uiCamera.Node);
        var icon = new Node("icon", node);
        icon.AddComponent<Button>();
        var entrance = node.AddComponent(new VertifyIcon { IconGo = icon, timeTxt = new Node("time", node).AddComponent<Label>() });
        Assert.Same(entrance, VerifyController.Instance.vicon);
        var undone = false;
        entrance.WhenDestroyed(() => undone = true);
        node.DestroyNow();
        Assert.True(undone);
        Assert.Null(VerifyController.Instance.vicon);
    }
}
