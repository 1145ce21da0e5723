namespace PellinoMagnar.Stage;

/// <summary>Where one move has brought the elevator.</summary>
public sealed class StageElevatorMoveResult
{
    public bool ArriveAtFloor { get; set; }

    public float FloorProgress { get; set; }

    public FloorNumber Floor => FloorNumber.Display((int)MathF.Round(FloorProgress));

    /// <summary>A move up stops on the highest floor that it reaches; a move down stops at the ground.</summary>
    public void Calc(float current, float delta)
    {
        float next = current + delta;
        ArriveAtFloor = (int)current < (int)next;
        FloorProgress = ArriveAtFloor ? (int)next : Math.Max(next, 0);
    }
}
