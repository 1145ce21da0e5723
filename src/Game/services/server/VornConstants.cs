namespace PellinoMagnar.Services;

public static class VornConstants
{
    /// <summary>How patient the client is with the game server.</summary>
    public static class CommunicationContract
    {
        public const ushort TRY_SEND_MAX = 3;

        /// <summary>The least gap between two tries of one request.</summary>
        public const double SEND_WAIT_SEC = 1.0;

        /// <summary>The time-out of one transfer.</summary>
        public const float SERVER_WAIT_SEC = 60;
    }
}
