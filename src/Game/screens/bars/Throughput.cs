namespace PellinoMagnar.Screens;

/// <summary>What each link of the chain can move in a second, and which of them holds the others back.</summary>
public readonly record struct Throughput(BigNumber Floors, BigNumber Elevator, BigNumber Depot)
{
    public bool ElevatorLags => Elevator < Floors;

    public bool DepotLags => Depot < Elevator && Depot < Floors;

    public BigNumber Largest => BigNumber.Max(Floors, BigNumber.Max(Elevator, Depot));
}
