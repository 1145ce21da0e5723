namespace PellinoMagnar.Screens;

/// <summary>The coins of an illustration, which have to be those of the chapter being played.</summary>
public sealed class UISubCoinHeap : Component
{
    public void SetCoinIcon(Sprite? coin)
    {
        foreach (Node child in Node.Children)
            child.Require<Image>().Sprite = coin;
    }
}
