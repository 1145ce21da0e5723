/*
 * Tests two small widgets on an empty game: the floater that rises with an amount, and the badge
 * of the income multiplier. Each is created directly and then judged by its node after some game
 * time. The test class owns one player per test and disposes of it afterwards.
 */
namespace PellinoMagnar.Tests;

public sealed class StageWidgetTests : IDisposable
{
    private readonly Player m_game = Player.StartEmpty();

    /// <summary>
    /// The field initializer has already started the game when this runs. The locale is fixed
    /// because the texts are compared literally.
    /// </summary>
    public StageWidgetTests() => StringTable.SetLocale(StringLocale.US);

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// An amount of 0 hides the multiplier too, and a multiplier of 1 is not written.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "")]
    [InlineData(215, 1, "215")]
    [InlineData(215, 2.5f, "215 x2.5")]
    public void A_floater_shows_its_amount_and_boost_while_it_rises(int amount, float mult, string shown)
    {
        Node floater = UISubFloater.Create(BigNumber.Create(amount), mult, new Node("Place")).Node;

        m_game.Wait(0.4);
        IEnumerable<Text> texts = floater.GetAllInChildren<Text>().Where(text => text.Enabled);
        Assert.Equal(shown, string.Join(' ', texts.Select(text => text.Value)));
        Assert.InRange(floater.Y, 40, 50);

        // At 0.6 seconds in all the floater must have removed its own node.
        m_game.Wait(0.2);
        Assert.False(floater.IsAlive());
    }

    [Fact]
    public void The_badge_is_there_only_while_the_income_is_multiplied()
    {
        var badge = UISubAura.CreateAt(ResourceSys.Instantiate("InGameView/Widgets/UISubAura"), "");
        // Waits a second after the update so that the scale has reached its end: 0 for hidden, 1
        // for shown.
        float scaleAfter(TimeUnit remain, int mult)
        {
            badge.UpdateView(new UISubAura.Factor(remain, mult, AdBoostIsOn: false));
            m_game.Wait(1);
            return badge.Node.ScaleX;
        }

        Assert.Equal(0, scaleAfter(TimeUnit.Zero, 1));
        Assert.Equal(1, scaleAfter(TimeUnit.Min(90), 4));
        Assert.Equal("x4", m_game.TextOf("txtMult"));
        Assert.EndsWith("01:30:00", m_game.TextOf("txtRemainTime"));
        Assert.Equal(1, scaleAfter(TimeUnit.Infinite, 2));
        Assert.Contains(FixedTextIcon.TIME_INFINITE, m_game.TextOf("txtRemainTime"));
        Assert.Equal(0, scaleAfter(TimeUnit.Zero, 1));
    }
}
