namespace Vorlund.Client.Activities;

/// <summary>
/// How the festival wheel turns to a slot: evenly faster over the first sixth of the angle, at full speed over the middle
/// two thirds, and evenly slower to rest over the last sixth.
/// </summary>
public sealed class BigWheelAngle
{
    public const float MAX_SPEED = 1500;
    public readonly float[] DistSplit = [0.16666667f, 0.8333333f];
    public readonly float[] TimeSplit = new float[3];

    public float mInitAngle;
    public int mMaxSize;
    public float mMaxTurn;
    public bool mIsClockwise;
    public float mAcceleration;

    public BigWheelAngle(int turnCnt, int awardCnt, int awardIndex, float initAngle, bool isClockwise, float offsetAngle)
    {
        (mMaxSize, mIsClockwise, mInitAngle) = (awardCnt, isClockwise, initAngle);
        var start = isClockwise ? -initAngle : initAngle;
        var share = (float)awardIndex / awardCnt - start / 360f;
        if (share < 0)
            share += 1;
        mMaxTurn = offsetAngle / 360f + share + turnCnt;

        var total = TotalAngle;
        TimeSplit[0] = DistSplit[0] * total * 2 / MAX_SPEED;
        mAcceleration = MAX_SPEED / TimeSplit[0];
        TimeSplit[1] = TimeSplit[0] + (DistSplit[1] - DistSplit[0]) * total / MAX_SPEED;
        TimeSplit[2] = TimeSplit[1] + TimeSplit[0];
    }

    private float TotalAngle => 360 * mMaxTurn;

    /// <summary>The wheel's angle in degrees at <paramref name="t"/> seconds into the spin.</summary>
    public float GetAngleAtTime(float t)
    {
        var travelled = Travelled(t);
        return mIsClockwise ? mInitAngle - travelled : mInitAngle + travelled;
    }

    public bool IsTurnOver(float t) => t > TimeSplit[2];

    public float GetAngleByCirclePercent(float progress) => progress * 360 * mMaxTurn;

    private float Travelled(float t)
    {
        var (t0, t1, t2) = (TimeSplit[0], TimeSplit[1], TimeSplit[2]);
        if (t <= t0)
            return mAcceleration / 2 * t * t;
        if (t <= t1)
            return DistSplit[0] * TotalAngle + (t - t0) * MAX_SPEED;
        if (t <= t2)
            return DistSplit[1] * TotalAngle + (t - t1) * MAX_SPEED - mAcceleration / 2 * (t - t1) * (t - t1);
        return TotalAngle;
    }
}
