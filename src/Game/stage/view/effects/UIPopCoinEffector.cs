namespace PellinoMagnar.Stage;

/// <summary>An overlay on which coins burst out in a circle and then fly up to the wallet.</summary>
public sealed class UIPopCoinEffector : UICommon
{
    [Authored]
    private int m_genCount = 50;

    [Authored]
    private CoinMovement? m_coin = null;

    [Authored]
    private Node m_endPoint = null!;

    public static UIPopCoinEffector Create() => _openPopup<UIPopCoinEffector>(nameof(UIPopCoinEffector));

    public void Run()
    {
        if (m_coin is null)
            return;

        Vector2 endPoint = m_endPoint.WorldPosition;
        for (int i = 0; i < m_genCount; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * i / m_genCount);
            Node coin = m_coin.Node.Clone(Node);
            coin.Active = true;
            coin.Require<CoinMovement>().BeginStep1(new Vector2(cos, sin), endPoint);
        }
    }
}
