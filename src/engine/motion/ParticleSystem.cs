using System.Runtime.InteropServices;

namespace TrinketTrail.Engine;

/// <summary>
/// Sprays pictures from its object, from the moment it is enabled. Lengths are in the object's own units, so it works in the
/// world and inside a canvas alike. Particles stay where they were born when the object moves on.
/// </summary>
public sealed class ParticleSystem : Visual, IAnimated
{
    /// <summary>The share of its life in which a particle fades away.</summary>
    private const float FadeShare = 0.35f;

    private readonly List<Particle> _particles = [];
    private Rect _bounds;
    private float _seconds;
    private int _born;

    public Sprite? Sprite { get; set; }

    /// <summary>The resource to take the sprite from when none is set.</summary>
    public string? SpritePath { get; init; }

    /// <summary>Its own place in the drawing order; without one it is drawn in tree order with its canvas.</summary>
    public SortKey? Order
    {
        get;
        set => SetSorting(ref field, value);
    }

    /// <summary>How many particles come at once at the start.</summary>
    public int Burst { get; init; }

    public float PerSecond { get; init; }

    /// <summary>For how long particles come <see cref="PerSecond"/>.</summary>
    public float EmissionSeconds { get; init; } = float.PositiveInfinity;

    public (float Min, float Max) LifeSeconds { get; init; } = (1, 1);

    public (float Min, float Max) Speed { get; init; }

    /// <summary>Degrees counter-clockwise from the right.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>The width of a particle at birth.</summary>
    public (float Min, float Max) Size { get; init; } = (1, 1);

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>The size at death over the size at birth.</summary>
    public float Growth { get; init; } = 1;

    /// <summary>How far from the object a particle may be born, on each axis.</summary>
    public Vector2 Spread { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>How quickly particles slow down, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Each particle is tinted with one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    public int ParticleCount => _particles.Count;

    public override Rect LocalBounds => _bounds;

    protected internal override SortKey? Sorting => Order;

    void IAnimated.Animate(float deltaSeconds)
    {
        _seconds += deltaSeconds;
        for (var due = Burst + (int)(Math.Min(_seconds, EmissionSeconds) * PerSecond); _born < due; _born++)
        {
            _particles.Add(Spawn());
        }

        var min = new Vector2(float.MaxValue);
        var max = -min;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += deltaSeconds / particle.LifeSeconds;
            particle.Velocity = (particle.Velocity + Gravity * deltaSeconds) * MathF.Exp(-Drag * deltaSeconds);
            particle.Position += Vector2.TransformNormal(particle.Velocity * deltaSeconds, Node.LocalToWorld);
            var local = Node.ToLocal(particle.Position);
            (min, max) = (Vector2.Min(min, local), Vector2.Max(max, local));
        }

        var reach = new Vector2(Size.Max * Math.Max(Growth, 1));
        _particles.RemoveAll(static particle => particle.Age >= 1);
        _bounds = _particles.Count > 0 ? Rect.FromCorners(min - reach, max + reach) : default;
    }

    protected internal override void Draw(in Painter painter)
    {
        if (Sprite is null)
        {
            return;
        }

        var shape = Sprite.Size / Sprite.Size.X;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var angle = float.DegreesToRadians(particle.Spin * particle.Age * particle.LifeSeconds);
            var transform = Matrix3x2.CreateRotation(angle) * Node.LocalToWorld;
            transform.Translation = particle.Position;
            var size = shape * particle.Size * float.Lerp(1, Growth, Ease.OutQuad.At(particle.Age));
            var alpha = particle.Color.A * Math.Min((1 - particle.Age) / FadeShare, 1);
            painter.DrawPicture(transform, Sprite.Picture, Rect.FromCenter(Vector2.Zero, size), particle.Color.WithAlpha(alpha));
        }
    }

    protected override void Awake() => Sprite ??= SpritePath is null ? null : Engine.Resources.Get<Sprite>(SpritePath);

    protected override void OnEnable()
    {
        _particles.Clear();
        (_seconds, _born, _bounds) = (0, 0, default);
    }

    private Particle Spawn()
    {
        var random = Engine.Random;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Pick(Direction)));
        return new()
        {
            Position = Node.ToWorld(Spread * new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f))),
            Velocity = new Vector2(cos, sin) * Pick(Speed),
            LifeSeconds = Pick(LifeSeconds),
            Size = Pick(Size),
            Spin = Pick(Spin),
            Color = random.Pick(Colors),
        };

        float Pick((float Min, float Max) range) => random.Range(range.Min, range.Max);
    }

    private struct Particle
    {
        /// <summary>In the world.</summary>
        public Vector2 Position;
        public Vector2 Velocity;

        /// <summary>From 0 at birth to 1 at death.</summary>
        public float Age;
        public float LifeSeconds;
        public float Size;
        public float Spin;
        public Color Color;
    }
}
