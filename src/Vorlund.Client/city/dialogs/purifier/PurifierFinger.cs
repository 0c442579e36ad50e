namespace Vorlund.Client.City;

/// <summary>The finger that shows a beginner how to drag a material. Its clip starts each round of movements.</summary>
public sealed class PurifierFinger : Component
{
    private const int Loops = 3;

    public float animTime = 1;
    public Vector3 fingerStartPos, fingerEndPos;

    public void PlayFingerAnim()
    {
        Node.KillTweens();
        Node.LocalPosition = fingerStartPos;
        Node.TweenLocalPosition(fingerEndPos, animTime).WithLoops(Loops);
    }
}
