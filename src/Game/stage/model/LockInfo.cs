namespace PellinoMagnar.Stage;

/// <summary>The saved state of the lock that stands above a block of floors.</summary>
public struct LockInfo
{
    public const int FloorsPerBlock = 5;

    /// <summary>The display number of the floor just below the lock.</summary>
    public int Floor;

    /// <summary>0 waits for payment, 1 is being worked on, 2 waits for the player's tap, 3 is open.</summary>
    public int Step;
    public float WorkSec;
    public long BeginTicks;

    /// <summary>What rewarded videos have taken off the wait.</summary>
    public long ReduceTicks;

    public static LockInfo CreateDefault() => new() { Floor = FloorsPerBlock };

    /// <summary>A lock anywhere but at the end of the top floor's block, or of the next floor's, begins anew.</summary>
    internal void FitTo(int floorCount)
    {
        int nearest = blockEndOf(Math.Max(floorCount, 1));
        if ((Floor != nearest && Floor != blockEndOf(floorCount + 1)) || Step < 0)
            this = new LockInfo { Floor = nearest };

        static int blockEndOf(int floor) => (floor + FloorsPerBlock - 1) / FloorsPerBlock * FloorsPerBlock;
    }
}
