using System.Runtime.InteropServices;

namespace PellinoMagnar.Engine;

/// <summary>
/// Throws small sprites from anywhere in its node's rectangle. A pair of numbers is a range, from which each particle
/// draws its own value. Particles move with the node's parent, so they scroll with the stage, but stay on their course
/// when the node itself is moved or turned.
/// </summary>
public sealed class ParticleEmitter : Graphic
{
    private const int MostParticles = 256;

    private readonly List<Particle> m_particles = [];
    private float m_age;
    private float m_owed;
    private bool m_burstIsDue;
    private Rect m_covered;

    /// <summary>Each particle is one of these, drawn round its middle.</summary>
    public Sprite[] Sprites { get; set; } = [];

    /// <summary>Switches <see cref="Rate"/> on and off; what is in the air flies on.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles thrown at once, each time the emitter is switched on.</summary>
    public int Burst { get; set; }

    /// <summary>For how many seconds <see cref="Rate"/> applies; 0 is for ever.</summary>
    public float Duration { get; set; }

    /// <summary>Destroys the node once nothing more will come and the last particle is gone.</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>Seconds.</summary>
    public Vector2 Life { get; set; } = Vector2.One;

    /// <summary>Pixels a second.</summary>
    public Vector2 Speed { get; set; }

    /// <summary>Degrees anticlockwise from the node's own right, so turning the node aims the stream.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The whole width of the cone, in degrees.</summary>
    public float Spread { get; set; }

    /// <summary>Pixels a second squared, downward.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly the air takes speed away, as a rate a second.</summary>
    public float Drag { get; set; }

    /// <summary>Pixels of swinging from side to side, as a leaf falls.</summary>
    public float Sway { get; set; }

    /// <summary>Degrees at birth.</summary>
    public Vector2 Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin { get; set; }

    /// <summary>Times the sprite's own size.</summary>
    public Vector2 StartSize { get; set; } = Vector2.One;

    /// <summary>Factors spread evenly over a particle's life.</summary>
    public float[] SizeOverLife { get; set; } = [1];

    public float[] AlphaOverLife { get; set; } = [1, 1, 1, 0];

    public Color Color { get; set; } = Color.White;

    /// <inheritdoc cref="SpriteRenderer.Unlit"/>
    public bool Unlit { get; set; }

    public int Count => m_particles.Count;

    public override Rect Bounds => m_covered.Transform(FromParent);

    private bool IsFlowing => Emitting && Rate > 0 && (Duration == 0 || m_age < Duration);

    private Matrix3x2 FromParent => Matrix3x2.Invert(Node.LocalMatrix, out Matrix3x2 inverse) ? inverse : default;

    public void Emit(int count)
    {
        if (Sprites.Length == 0)
            return;

        Scatter scatter = Runtime.State<Scatter>();
        Matrix3x2 toParent = Node.LocalMatrix;
        for (int i = Math.Min(count, MostParticles - Count); i > 0; i--)
        {
            Vector2 start = Node.Rect.Min + Node.Size * new Vector2(scatter.Between(0, 1), scatter.Between(0, 1));
            float heading = Direction + Spread * scatter.Between(-0.5f, 0.5f);
            (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(heading));
            m_particles.Add(new Particle
            {
                Sprite = Sprites[scatter.Below(Sprites.Length)],
                Position = Vector2.Transform(start, toParent),
                Velocity = Vector2.TransformNormal(new Vector2(cos, sin), toParent) * scatter.Within(Speed),
                Life = scatter.Within(Life),
                Angle = scatter.Within(Angle),
                Spin = scatter.Within(Spin),
                Size = scatter.Within(StartSize) * Math.Abs(Node.ScaleY),
                SwayPhase = scatter.Between(0, MathF.Tau),
            });
        }
    }

    // The burst waits for the frame's end, by when whoever made the node has put it in its place.
    protected override void OnEnable() => (m_age, m_owed, m_burstIsDue) = (0, 0, true);

    protected override void OnDisable()
    {
        m_particles.Clear();

        // Out of sight it would never finish, and would play again much later.
        if (DestroyWhenDone && !m_burstIsDue)
            Node.Destroy();
    }

    protected override void OnAnimate()
    {
        float seconds = Runtime.Clock.FrameSeconds;
        m_age += seconds;
        m_owed += (m_burstIsDue ? Burst : 0) + (IsFlowing ? Rate * seconds : 0);
        m_burstIsDue = false;
        if (m_owed >= 1)
        {
            Emit((int)m_owed);
            m_owed %= 1;
        }

        if (Count > 0)
            fly(seconds);
        else if (DestroyWhenDone && !IsFlowing)
            Node.Destroy();
    }

    protected internal override void Draw(DrawContext context)
    {
        Color tint = Unlit ? Color : Color * context.AmbientLight;
        Matrix3x2 fromParent = FromParent;
        foreach (ref readonly Particle particle in CollectionsMarshal.AsSpan(m_particles))
        {
            float age = particle.Age / particle.Life;
            Vector2 size = particle.Sprite.Size * particle.Size * sample(SizeOverLife, age);
            Matrix3x2 place = Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle))
                * Matrix3x2.CreateTranslation(particle.Position) * fromParent;

            context.Canvas.Save();
            context.Canvas.Concat(place.ToSkia());
            context.DrawSprite(particle.Sprite, new Rect(-size / 2, size),
                context.ImagePaint(tint with { A = tint.A * sample(AlphaOverLife, age) }));
            context.Canvas.Restore();
        }
    }

    private void fly(float seconds)
    {
        m_particles.RemoveAll(static particle => particle.Age >= particle.Life);
        float kept = MathF.Exp(-Drag * seconds);
        Vector2 min = Node.LocalPosition, max = min;
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(m_particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity - new Vector2(0, Gravity * seconds)) * kept;
            particle.Position += particle.Velocity * seconds;
            particle.Position.X += Sway * 4 * MathF.Cos(4 * particle.Age + particle.SwayPhase) * seconds;
            particle.Angle += particle.Spin * seconds;

            var reach = new Vector2(particle.Sprite.Size.Length() * particle.Size);
            (min, max) = (Vector2.Min(min, particle.Position - reach), Vector2.Max(max, particle.Position + reach));
        }

        m_covered = Rect.FromCorners(min, max);
    }

    private static float sample(float[] curve, float age)
    {
        float at = Math.Min(age, 1) * (curve.Length - 1);
        return float.Lerp(curve[(int)at], curve[(int)MathF.Ceiling(at)], at % 1);
    }

    private struct Particle
    {
        public Sprite Sprite;
        public Vector2 Position, Velocity;
        public float Age, Life, Angle, Spin, Size, SwayPhase;
    }
}
