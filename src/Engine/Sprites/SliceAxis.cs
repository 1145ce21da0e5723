namespace PellinoMagnar.Engine;

/// <summary>One direction of a sliced or tiled sprite: the low border, one or more middles, the high border.</summary>
internal readonly struct SliceAxis
{
    private readonly float m_size, m_low, m_high;
    private readonly float m_from, m_middleFrom, m_middleTo, m_to;
    private readonly float m_tile;

    public SliceAxis(float size, float low, float high, float from, float to, bool tiled)
    {
        // Borders that meet leave no middle to stretch, so it is given a sliver of each.
        float sliver = Math.Max(0, low + high + 1 - size) / 2;
        (m_size, m_low, m_high) = (size, Math.Max(0, low - sliver), Math.Max(0, high - sliver));

        float squeeze = m_low + m_high > to - from ? (to - from) / (m_low + m_high) : 1;
        (m_from, m_to) = (from, to);
        m_middleFrom = from + m_low * squeeze;
        m_middleTo = squeeze < 1 ? m_middleFrom : to - m_high;
        m_tile = tiled ? size - m_low - m_high : 0;
        Count = 2 + (tiled ? (int)MathF.Ceiling((m_middleTo - m_middleFrom) / m_tile) : 1);
    }

    public int Count { get; }

    public Piece this[int index]
    {
        get
        {
            if (index == 0)
                return new Piece(0, m_low, m_from, m_middleFrom);
            if (index == Count - 1)
                return new Piece(m_size - m_high, m_size, m_middleTo, m_to);
            if (m_tile == 0)
                return new Piece(m_low, m_size - m_high, m_middleFrom, m_middleTo);

            float from = m_middleFrom + (index - 1) * m_tile;
            float to = Math.Min(m_middleFrom + index * m_tile, m_middleTo);
            return new Piece(m_low, m_low + to - from, from, to);
        }
    }

    /// <summary>An index before which every piece ends short of <paramref name="position"/>.</summary>
    public int FirstReaching(float position) =>
        m_tile == 0 ? 0 : (int)Math.Clamp((position - m_middleFrom) / m_tile, 0, Count - 1);

    public readonly record struct Piece(float SourceFrom, float SourceTo, float From, float To)
    {
        public bool IsEmpty => To <= From;
    }
}
