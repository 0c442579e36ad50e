namespace Vorlund.Client.UI;

/// <summary>Makes its node appear a while after it is switched on.</summary>
public sealed class Delay : Component
{
    public float delayTime = 1;

    private bool activeByInvoke;

    protected override void OnEnable()
    {
        if (!activeByInvoke)
        {
            Node.Active = false;
            CancelCall();
            CallLater(DelayFunc, delayTime);
        }
        activeByInvoke = false;
    }

    private void DelayFunc()
    {
        activeByInvoke = true;
        Node.Active = true;
    }
}
