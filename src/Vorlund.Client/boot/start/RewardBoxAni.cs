namespace Vorlund.Client.Boot;

/// <summary>Lets the reward box float down again each time that it is shown after the first.</summary>
public sealed class RewardBoxAni : Component
{
    private bool isBoxReady;

    protected override void OnEnable()
    {
        if (isBoxReady)
        {
            Node.Require<Animator>().Play("jiangluosanxiangzi");
        }
    }

    protected override void OnDisable() => isBoxReady = true;
}
