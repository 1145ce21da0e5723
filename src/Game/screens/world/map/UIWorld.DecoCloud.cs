/*
 * Scatters clones of a template cloud at random, then moves them west on each step and brings them
 * back in from the east. Setup must run first; until then Drift has no clouds to move.
 */
namespace PellinoMagnar.Screens;

public sealed partial class UIWorld
{
    /// <summary>The clouds that drift westward over the map, each at its own pace.</summary>
    private sealed class DecoCloud
    {
        private const int Count = 10;
        private const int WestEdge = -1000;
        private const int EastEdge = 3000;
        private const int NorthEdge = 100;
        private const int SouthEdge = 3000;

        private readonly List<Node> m_cloudList = [];
        /// <summary>
        /// Runs parallel to m_cloudList: the same index is the same cloud, in units per second.
        /// </summary>
        private readonly List<int> m_cloudSpeedList = [];
        private Node m_orgCloud = null!;

        public void Setup(Node orgCloud)
        {
            m_orgCloud = orgCloud;
            for (int i = 0; i < Count; i++)
            {
                Node cloud = m_orgCloud.Clone();
                cloud.Active = true;
                cloud.Position = new Vector2(UtilCode.GetRandom(EastEdge), -UtilCode.GetRandom(NorthEdge, SouthEdge));
                m_cloudSpeedList.Add(UtilCode.GetRandom(10, 50));
                cloud.Scale = new Vector2(UtilCode.GetRandom(800, 1400) * 0.001f);
                m_cloudList.Add(cloud);
            }
        }

        public void Drift(float seconds)
        {
            for (int i = 0; i < m_cloudList.Count; i++)
            {
                float x = m_cloudList[i].X - m_cloudSpeedList[i] * seconds;
                // A cloud at -990 with speed 40 reaches -1010 after half a second, which is past
                // -1000, so it restarts at 3000 with its height unchanged.
                m_cloudList[i].X = x < WestEdge ? EastEdge : x;
            }
        }
    }
}
