/*
 * Flies the dealer's panel from stayPos to outPos, moves it unseen by a jump to inPos, and eases
 * it back to stayPos, all in one tween sequence.
 */
namespace Vorlund.Client.City;

/// <summary>The black-market dealer's airship, which flies off for new goods and comes back.</summary>
public sealed class KirovDealerBehavior : Component
{
    private const float AwaySeconds = 0.5f;

    public static KirovDealerBehavior? instance;

    public float inTime = 10;
    public float outTime = 10;
    public Node panelKirov = null!;
    public Vector3 inPos, stayPos, outPos;
    public KirovState kirovState;

    public enum KirovState { none, stay, cruise }

    public void KirovCruise()
    {
        // Calls during a flight are ignored, as is the state none; only the last callback of the
        // sequence allows a new flight.
        if (kirovState != KirovState.stay)
            return;
        panelKirov.KillTweens();
        kirovState = KirovState.cruise;
        panelKirov.LocalPosition = stayPos;
        // With the default times a round trip takes 10 + 0.5 + 10 = 20.5 seconds.
        Tweens.Sequence(panelKirov)
            .Append(panelKirov.TweenLocalPosition(outPos, outTime))
            .AppendCallback(() => panelKirov.LocalPosition = inPos)
            .AppendInterval(AwaySeconds)
            .Append(panelKirov.TweenLocalPosition(stayPos, inTime).WithEase(Ease.OutCubic))
            .AppendCallback(() => kirovState = KirovState.stay)
            .WithEase(Ease.InQuad);
    }

    protected override void OnCreate() => instance = this;
}
