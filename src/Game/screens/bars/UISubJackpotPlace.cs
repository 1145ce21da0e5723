namespace PellinoMagnar.Screens;

/// <summary>Where the jackpot character walks: from <see cref="A"/> to <see cref="B"/>, both off the screen.</summary>
public sealed class UISubJackpotPlace : Component
{
    public Node A { get; private set; } = null!;
    public Node B { get; private set; } = null!;

    public static UISubJackpotPlace CreateAt(Node parent, string path)
    {
        UISubJackpotPlace place = parent.Require(path).GetOrAdd<UISubJackpotPlace>();
        place.A = place.Node.Require("A");
        place.B = place.Node.Require("B");
        return place;
    }
}
