namespace Vorlund.Client.UI;

/// <summary>Keeps the animator of the main screen's kill tip told whether this is the tip's first showing.</summary>
public sealed class HUD_killEnemyTips_In : ClipHook
{
    private const string Parameter = "isFrist";

    public static bool isFrist;

    public override void OnEnter(Animator animator)
    {
        if (isFrist)
            animator.SetBool(Parameter, true);
    }

    public override void OnUpdate(Animator animator)
    {
        if (!isFrist)
            animator.SetBool(Parameter, false);
    }
}

/// <summary>Hides the main screen's fight button when the kill tip has left.</summary>
public sealed class HUD_killEnemyTips_Out : ClipHook
{
    public override void OnEnter(Animator animator) => HUD_killEnemyTips_In.isFrist = false;

    public override void OnExit(Animator animator) => ViewHUDLogic.Instance?.uiNode.m_fightJBbtn.SetActive(false);
}
