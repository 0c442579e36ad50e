namespace Vorlund.LocalServer;

/// <summary>What missing resources and waiting time cost in gold. Computed in single precision, as the client does.</summary>
public static class GoldPrice
{
    private static readonly Segment[] ResourceCurve =
    [
        new(100, 1, 0.004f), new(10_000, 41, 0.003f), new(100_000, 311, 0.002f), new(1_000_000, 2111, 0.0015f),
        new(10_000_000, 15_611, 0.001f),
    ];

    private static readonly Segment[] TimeCurve =
        [new(60, 3, 0.035f), new(3600, 127, 0.025f), new(86_400, 2197, 0.02f), new(604_800, 12_565, 0.015f)];

    public static long OfTime(long seconds) => On(TimeCurve, seconds);

    /// <summary>For a running timer. A countdown drops the second that is under way, so that second is never charged.</summary>
    public static long OfTimeLeft(long seconds) => OfTime(seconds - 1);

    public static long OfResource(Realm realm, Goods resource) => On(
        ResourceCurve,
        resource.Amount * (Goods.Resources.Contains(resource.Id) ? realm.Tables.Get<ResourcestypeRow>()[resource.Id].Weight : 1));

    internal static void WriteCurves(WireWriter writer)
    {
        foreach (var segment in ResourceCurve.Concat(TimeCurve))
            writer.Float16(segment.From).Float16(segment.Base).Float16(segment.Rate);
    }

    private static long On(Segment[] curve, float amount) => amount <= 0
        ? 0
        : (long)(curve.LastOrDefault(segment => amount > segment.From)?.At(amount) ?? curve[0].Base);

    private sealed record Segment(float From, float Base, float Rate)
    {
        public float At(float amount) => Base + Rate * (amount - From);
    }
}
