using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>
/// Sparks, smoke or glitter in its node's space. A particle's state is a function of its age, so nothing is simulated
/// and an effect that is not drawn costs nothing. Without a sprite the particles are soft dots.
/// </summary>
public class ParticleSystem : WorldView
{
    private const int MostParticles = 500;

    private static readonly Sprite SoftDot = MakeSoftDot();

    private readonly int seed = (Scene.CurrentOrNull?.Random ?? Random.Shared).Next();
    private float? startTime;
    private float stopTime;

    public Sprite? Sprite { get; set => SetShown(ref field, value); }

    public bool PlayOnEnable { get; set => SetShown(ref field, value); } = true;

    /// <summary>When false, it emits for <see cref="Duration"/> seconds.</summary>
    public bool Loop { get; set => SetShown(ref field, value); } = true;

    public float Duration { get; set => SetShown(ref field, value); } = 1;

    /// <summary>Particles per second.</summary>
    public float Rate { get; set => SetShown(ref field, value); } = 10;

    /// <summary>Particles emitted at once at the start.</summary>
    public int Burst { get; set => SetShown(ref field, value); }

    public float Lifetime { get; set => SetShown(ref field, value); } = 1;

    /// <summary>The size of the rectangle around the node in which particles are born.</summary>
    public Vector2 Area { get; set => SetShown(ref field, value); }

    public float Speed { get; set => SetShown(ref field, value); } = 100;

    /// <summary>In degrees, anticlockwise from the right.</summary>
    public float Direction { get; set => SetShown(ref field, value); } = 90;

    /// <summary>The angle of the fan around <see cref="Direction"/>.</summary>
    public float Spread { get; set => SetShown(ref field, value); } = 360;

    public Vector2 Gravity { get; set => SetShown(ref field, value); }

    public float StartSize { get; set => SetShown(ref field, value); } = 24;

    /// <summary>Null keeps the start size.</summary>
    public float? EndSize { get; set => SetShown(ref field, value); }

    /// <summary>The colour that multiplies a particle at the end of its life, having been white at its birth.</summary>
    public Color EndColor { get; set => SetShown(ref field, value); } = new(1, 1, 1, 0);

    /// <summary>The fastest turn of a particle, in degrees per second.</summary>
    public float Spin { get; set => SetShown(ref field, value); }

    /// <summary>The fraction by which a particle's speed, size and life may fall short.</summary>
    public float Variation { get; set => SetShown(ref field, value); } = 0.4f;

    /// <summary>True while it emits or its particles may still live.</summary>
    public bool IsPlaying => startTime is { } start && Clock.Time - start < EmissionTime + Lifetime;

    internal override bool IsAnimated => IsPlaying;

    private float EmissionTime => Math.Min(stopTime, Loop ? float.MaxValue : Duration);

    /// <summary>
    /// Nothing once its particles have died, so that a burst that has ended, as the sparks under a touch, is left out of the
    /// frame: an effect that adds light over a veil has all over the veil drawn again in every frame while it is listed.
    /// </summary>
    internal override Rect? DrawnArea
    {
        get
        {
            if (!IsPlaying)
                return default(Rect);
            var flight = Math.Abs(Speed) * Lifetime + Gravity.Length() * Lifetime * Lifetime / 2;
            var reach = Area / 2 + new Vector2(flight + Math.Max(StartSize, EndSize ?? 0));
            return new Rect(-reach.X, -reach.Y, 2 * reach.X, 2 * reach.Y);
        }
    }

    /// <summary>Starts afresh.</summary>
    public void Play() => (startTime, stopTime) = (Clock.Time, float.MaxValue);

    /// <summary>Emits no more; the particles in flight live on.</summary>
    public void Stop() => stopTime = Math.Min(stopTime, Clock.Time - startTime ?? 0);

    /// <summary>Stops and removes all particles.</summary>
    public void Clear() => startTime = null;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Clear();

    internal override void Draw(Painter painter)
    {
        if (!IsPlaying)
            return;
        var time = Clock.Time - startTime!.Value;
        for (var index = 1; index <= Math.Min(Burst, MostParticles); index++)
            DrawParticle(painter, -index, time);
        if (Rate <= 0)
            return;
        var newest = (int)(Math.Min(time, EmissionTime) * Rate);
        var oldest = Math.Max(Math.Max(0, newest - MostParticles), (int)((time - Lifetime) * Rate));
        for (var index = oldest; index <= newest; index++)
            DrawParticle(painter, index, time - index / Rate);
    }

    private void DrawParticle(Painter painter, int index, float age)
    {
        var progress = age / Varied(Lifetime, 0);
        if (progress >= 1)
            return;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction + Spread * Centred(1)));
        var position = Area * new Vector2(Centred(2), Centred(3))
            + new Vector2(cos, sin) * Varied(Speed, 4) * age
            + Gravity * age * age / 2;
        var sprite = Sprite ?? SoftDot;
        var half = sprite.Size / sprite.Size.X * Varied(float.Lerp(StartSize, EndSize ?? StartSize, progress), 5) / 2;

        var color = painter.Color;

        // Coarse steps let the particles share their colour filters.
        painter.Color *= Color.Lerp(Color.White, EndColor, MathF.Round(progress * progress * 16) / 16);
        painter.Canvas.Save();
        painter.Canvas.Translate(position.X, -position.Y);
        painter.Canvas.RotateDegrees(Spin * 2 * Centred(6) * (age + 1));
        painter.DrawSprite(sprite, new SKRect(-half.X, -half.Y, half.X, half.Y));
        painter.Canvas.Restore();
        painter.Color = color;

        float Centred(int trait) => (uint)HashCode.Combine(seed, index, trait) / (float)uint.MaxValue - 0.5f;

        float Varied(float value, int trait) => value * (1 - Variation * (Centred(trait) + 0.5f));
    }

    private static Sprite MakeSoftDot()
    {
        const int Side = 32;
        var pixels = new byte[Side * Side * 4];
        Array.Fill(pixels, byte.MaxValue);
        for (var pixel = 0; pixel < Side * Side; pixel++)
        {
            var fromCentre = (new Vector2(pixel % Side, pixel / Side) + new Vector2(0.5f)) / (Side / 2) - Vector2.One;
            var density = Math.Max(0, 1 - fromCentre.LengthSquared());
            pixels[pixel * 4 + 3] = (byte)(density * density * byte.MaxValue);
        }
        return Sprite.FromPixels(Side, Side, pixels);
    }
}
