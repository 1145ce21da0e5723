/*
 * Plays all the fruit streams of one holder with a single particle emitter, which is moved, turned
 * and retuned for each event. SetupEffect creates it and must come before SetEvent, which picks
 * one of three fixed courses and then applies the event's rate.
 */
namespace PellinoMagnar.Stage;

/// <summary>The stream of fruit that flows into the elevator's car, out of it, or into a depot worker's cart.</summary>
public sealed class ProductStreamEffect
{
    internal const string TemplatePath = "FX/FX_Resource_01";

    private const int SORTINGORDER_IN = 8;
    private const int SORTINGORDER_OUT = 2;

    // Fruit that pours down has only a short way to fall.
    private const float PouringSpeed = 0.2f;
    private const float PouringLife = 0.65f;

    private static readonly Course s_intoCar = new(new Vector2(176.5f, 85), 180, SORTINGORDER_IN, Pours: false);
    private static readonly Course s_outOfCar = new(Vector2.Zero, -90, SORTINGORDER_OUT, Pours: true);
    private static readonly Course s_intoCart = new(new Vector2(-980, 185), -90, SORTINGORDER_OUT, Pours: true);

    private Node m_effObj = null!;
    private ParticleEmitter m_effParticle = null!;
    /// <summary>
    /// The template's own values, kept because SetEvent overwrites the emitter's; scaling those
    /// again would slow the fruit further with each pouring event.
    /// </summary>
    private Vector2 m_fullSpeed;
    private Vector2 m_fullLife;

    public void SetupEffect(Node holder)
    {
        m_effObj = ResourceSys.Instantiate(TemplatePath, holder);
        m_effParticle = m_effObj.Require<ParticleEmitter>();
        (m_fullSpeed, m_fullLife) = (m_effParticle.Speed, m_effParticle.Life);
        (m_effParticle.Emitting, m_effParticle.Rate) = (true, 0);
    }

    /// <summary>
    /// The depot is matched first, so its box index plays no part. For other departments, IN fills
    /// the car and anything else empties it.
    /// </summary>
    public void SetEvent(ProductEffectEvent e)
    {
        (m_effObj.LocalPosition, m_effObj.Rotation, m_effParticle.SortOrder, bool pours) = e switch
        {
            { Department: StageObjectType.DEPOT } => s_intoCart,
            { BoxIndex: ProductBoxIndex.IN } => s_intoCar,
            _ => s_outOfCar,
        };
        // Pouring turns a full speed of 300 into 60, and a life of 2 into 1.3.
        m_effParticle.Speed = pours ? m_fullSpeed * PouringSpeed : m_fullSpeed;
        m_effParticle.Life = pours ? m_fullLife * PouringLife : m_fullLife;
        (m_effParticle.Emitting, m_effParticle.Rate) = (e.Enable, e.Emission);
    }

    private readonly record struct Course(Vector2 Source, float Degrees, int SortOrder, bool Pours);
}
