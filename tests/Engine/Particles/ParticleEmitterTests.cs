/*
 * Runs a particle emitter frame by frame and checks how many particles live, where they fly and
 * when the emitter's node goes. The fields are set up first, so the game is already running when
 * the constructor makes the node.
 */
namespace PellinoMagnar.Tests;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly Player m_game = Player.StartEmpty();
    private readonly ParticleEmitter m_emitter;

    public ParticleEmitterTests()
    {
        m_emitter = new Node("Leaves").Add<ParticleEmitter>();
        m_emitter.Sprites = [Sprite.Parse("Leaf", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 2 2'/>")];
    }

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_stream_flows_at_its_rate_the_way_its_node_points_and_flies_on_when_switched_off()
    {
        (m_emitter.Rate, m_emitter.Speed, m_emitter.Direction) = (20, new Vector2(100), 0);
        m_emitter.Node.Rotation = 90;

        // 26 frames are 0.52 s, which at 20 per second makes 10 particles.
        m_game.Frames(26);
        m_emitter.Emitting = false;
        // Turning the node back must not turn particles in flight: the oldest has risen about 70
        // at a speed of 100, and none may have moved sideways.
        m_emitter.Node.Rotation = 0;
        m_game.Frames(10);

        Assert.Equal(10, m_emitter.Count);
        Assert.InRange(m_emitter.Bounds.Max.Y, 65, 75);
        Assert.InRange(m_emitter.Bounds.Max.X, 0, 5);

        m_game.Frames(50);
        Assert.Equal(0, m_emitter.Count);
        Assert.False(m_emitter.Node.IsDestroyed);
    }

    [Theory]
    [InlineData(true, 55)]
    [InlineData(false, 1)]
    public void A_burst_removes_its_node_when_it_has_played_or_is_hidden(bool staysShown, int frames)
    {
        (m_emitter.Burst, m_emitter.DestroyWhenDone) = (6, true);
        m_game.Frames(2);
        Assert.Equal((6, false), (m_emitter.Count, m_emitter.Node.IsDestroyed));

        m_emitter.Node.Active = staysShown;
        // A hidden burst has one frame to go, a visible one 55 frames, 1.1 s, to play out.
        m_game.Frames(frames);

        Assert.True(m_emitter.Node.IsDestroyed);
    }
}
