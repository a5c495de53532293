namespace Plumora.Engine;

/// <summary>A value that each particle draws between two bounds.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    internal float At(float t) => float.Lerp(Min, Max, t);
}

/// <summary>
/// A particle emitter. Lengths are in its node's units. A particle's whole flight follows from its number and its age,
/// so particles cost nothing while they are not drawn and never touch the game's randomness.
/// </summary>
public sealed class Particles(params string[] sprites) : Renderer
{
    private static readonly Curve FadeOut = new((0.6f, 1), (1, 0));

    private readonly Sprite[] sprites = Array.ConvertAll(sprites, Sprite.Load);
    private readonly List<Particle> particles = [];
    private double startTime;
    private int emitted;
    private uint serial;

    /// <summary>Particles thrown at once on playing.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds of emission; null emits until stopped.</summary>
    public float? Duration { get; set; }

    /// <summary>Seconds between playing and the first particle.</summary>
    public float Delay { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public Spread Lifetime { get; set; } = 1;

    public Spread Speed { get; set; }

    /// <summary>Direction in degrees: 0 is right, 90 is up.</summary>
    public Spread Angle { get; set; } = (0, 360);

    /// <summary>Width; the height follows the picture.</summary>
    public Spread Size { get; set; } = 1;

    public Spread StartRotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>The box that particles start in.</summary>
    public Vector2 Area { get; set; }

    /// <summary>How far along its direction a particle starts.</summary>
    public Spread Radius { get; set; }

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; set; }

    /// <summary>How fast the starting speed dies away, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Turns each particle's right side the way it was thrown.</summary>
    public bool FacesDirection { get; set; }

    /// <summary>Particles stay where they were born when the emitter moves.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>Each particle takes one, multiplied by <see cref="Renderer.Color"/>.</summary>
    public Color[] Palette { get; set; } = [Color.White];

    /// <summary>Over the life from 0 to 1.</summary>
    public Curve SizeOverLife { get; set; } = Curve.One;

    public Curve AlphaOverLife { get; set; } = FadeOut;

    public bool IsEmitting { get; private set; }

    /// <summary>Seconds from playing until the last particle is gone.</summary>
    public float TotalDuration => Delay + (Duration ?? 0) + Lifetime.Max;

    internal override Rect? Bounds => null;

    public void Play()
    {
        (IsEmitting, startTime, emitted) = (true, Time.Now + Delay, 0);
        serial = App.State<Seeds>().Next();
        for (var count = 0; count < Burst; count++)
            Emit(startTime);
    }

    /// <summary>Stops emitting; the living particles fly on.</summary>
    public void Stop() => IsEmitting = false;

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled() => particles.Clear();

    protected override void OnLateUpdate()
    {
        if (!IsEmitting || Rate <= 0)
            return;

        var now = Time.Now;
        while (particles.Count > 0 && now - particles[0].Birth > Lifetime.Max)
            particles.RemoveAt(0);
        for (var age = Math.Min(now - startTime, Duration ?? double.MaxValue); emitted < age * Rate; emitted++)
            Emit(startTime + emitted / (double)Rate);
        IsEmitting = Duration is not { } duration || now - startTime < duration;
    }

    internal override void Draw(Painter painter)
    {
        // One picture at a time, so that its particles go to the graphics card together.
        var now = Time.Now;
        for (var kind = 0; kind < sprites.Length; kind++)
        {
            foreach (var particle in particles)
            {
                if (particle.Number % sprites.Length == kind)
                    Draw(painter, sprites[kind], particle, (float)(now - particle.Birth));
            }
        }
    }

    private void Draw(Painter painter, Sprite sprite, Particle particle, float age)
    {
        var dice = new Dice(particle.Number);
        var life = age / Lifetime.At(dice.Roll());
        if (life is < 0 or >= 1)
            return;

        var space = painter.LocalToDevice;
        if (WorldSpace)
            space.Translation = Vector2.Transform(particle.Origin, painter.WorldToDevice);
        var pose = Pose(ref dice, age) * space;
        var tint = Palette[(int)(dice.Roll() * Palette.Length)] * Color;
        painter.Stamp(sprite, pose, Size.At(dice.Roll()), SizeOverLife.At(life), tint.WithAlpha(tint.A * AlphaOverLife.At(life)));
    }

    private void Emit(double birth) => particles.Add(new Particle(serial++, birth, WorldSpace ? Node.Position : default));

    private Matrix3x2 Pose(ref Dice dice, float age)
    {
        var angle = Angle.At(dice.Roll());
        var (sin, cos) = float.SinCos(float.DegreesToRadians(angle));
        var travel = Speed.At(dice.Roll()) * (Drag > 0 ? (1 - MathF.Exp(-Drag * age)) / Drag : age);
        var position = Area * new Vector2(dice.Roll() - 0.5f, dice.Roll() - 0.5f)
            + new Vector2(cos, sin) * (Radius.At(dice.Roll()) + travel)
            - new Vector2(0, Gravity * age * age / 2);
        var rotation = (FacesDirection ? angle : 0) + StartRotation.At(dice.Roll()) + Spin.At(dice.Roll()) * age;
        return Matrix3x2.CreateRotation(float.DegreesToRadians(rotation)) * Matrix3x2.CreateTranslation(position);
    }

    private readonly record struct Particle(uint Number, double Birth, Vector2 Origin);

    /// <summary>The same rolls for the same particle on every frame.</summary>
    private struct Dice(uint number)
    {
        private uint state = number * 0x9E3779B9;

        public float Roll()
        {
            var bits = state += 0x6D2B79F5;
            bits = (bits ^ (bits >> 16)) * 0x85EBCA6B;
            bits = (bits ^ (bits >> 13)) * 0xC2B2AE35;
            return ((bits ^ (bits >> 16)) >> 8) / (float)(1 << 24);
        }
    }

    private sealed class Seeds
    {
        private const uint Stride = 7919;

        private uint last;

        public uint Next() => last += Stride;
    }
}
