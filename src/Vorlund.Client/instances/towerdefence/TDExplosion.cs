namespace Vorlund.Client.Instances;

/// <summary>A burst of fire where a monster fell. It plays its clip once at the size of its depth, and goes back to the pool.</summary>
public sealed class TDExplosion : TDBaseObject
{
    public float seconds = 0.6f;

    private float shownFor;

    public void Play(string? soundId)
    {
        shownFor = 0;
        UpdateScale();
        GetComponentInChildren<Animator>()?.Play();
        if (soundId is not null)
            ASoundManager.PlayAudioMix(soundId, Node);
    }

    protected override void OnFixedUpdate()
    {
        shownFor += TowerDefenseLogic.TimeStep;
        if (shownFor >= seconds)
            Recycle();
    }
}
