/*
 * Overwrites the settings of a flying icon or a rolling digit effect with its own public fields
 * when that object is passed to Tune. Each kind has its own switch: UseTestCode, on by default,
 * for icons, and fightEffectTest, off by default, for digits. The fields are read at each call, so
 * a changed value reaches the next object tuned.
 */
namespace Vorlund.Client.Troops;

/// <summary>A developer's tuning of the flying icons and rolling digits. The shipped main screen does not carry it.</summary>
public sealed class ShowTest : Component
{
    public int testIndex = 30;

    // Collecting.
    public bool UseTestCode = true, random = true, randoamPos = true, useIndex;
    public int buildId = 1016, count = 6, childCount = 6;
    public float dispersalTime = 0.3f, colletionTime = 0.3f, dooberAutoCollectTime = 1, eachOfTime;
    public Ease collectionEase = Ease.OutQuint, dispearEase1 = Ease.OutElastic, dispearEase2 = Ease.OutQuad;
    public int rangeMinl = 150, rangeMaxl = 200, headRange = 25, rangeNum;
    public CollectPath collectPath = CollectPath.arc_down;
    public float pathOffset = 2, dooberSize = 80, minDistance = 1.2f, maxDistance = 1.5f, startScale = 0.2f, endScale = 1;

    // Rolling digits.
    public bool fightEffectTest;
    public Vector3 scaleTo = new(1.2f);
    public Ease scaleIn = Ease.OutQuint, scaleOut = Ease.OutElastic;
    public float maxtime = 1.5f, mintime = 0.3f, scaleToTime = 0.3f, scaleBackTime = 0.3f, rollingDuration = 0.005f;

    /// <summary>
    /// Null when there is no main screen or it lacks this component, so callers must check.
    /// </summary>
    public static ShowTest? OnMainScreen => ViewHUDLogic.Instance?.GetComponent<ShowTest>();

    public void Tune(DooberArg icon)
    {
        // With the switch off the icon keeps all its values, its index included.
        if (!UseTestCode)
            return;

        (icon.dispersalTime, icon.collectionTime) = (dispersalTime, colletionTime);
        (icon.dooberAutoCollectTime, icon.eachOfTime) = (dooberAutoCollectTime, eachOfTime);
        (icon.collectionEase, icon.dispearEase1, icon.dispearEase2) = (collectionEase, dispearEase1, dispearEase2);
        (icon.rangeMinl, icon.rangeMaxl, icon.headRange) = (rangeMinl, rangeMaxl, headRange);
        (icon.pathOffset, icon.collectPath) = (pathOffset, collectPath);
        (icon.dooberSize, icon.startScale, icon.endScale) = (dooberSize, startScale, endScale);
        // By default useIndex is false, so each tuned icon gets index 0; set it to keep the
        // caller's index.
        if (!useIndex)
            icon.index = 0;
    }

    public void Tune(DiagitEffect roll)
    {
        // Only these four values reach the roll; its other settings stay as the caller made them.
        if (fightEffectTest)
            (roll.scaleEase, roll.maxtime, roll.mintime, roll._rollingDuration) = (scaleIn, maxtime, mintime, rollingDuration);
    }

    protected override void OnEnable() => ADebug.Log("___in");

    protected override void OnDisable() => ADebug.Log("___out");
}
