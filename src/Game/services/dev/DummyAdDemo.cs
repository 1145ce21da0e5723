/*
 * Links two buttons that open the placeholder popup with and without a reward, and logs when its
 * accept button is clicked.
 */
namespace PellinoMagnar.Services;

/// <summary>The developer's page that opens the <see cref="UIDummyAd"/>.</summary>
public sealed class DummyAdDemo : VornCoreBehaviour
{
    protected override void OnStart()
    {
        tryLinkUIButton("BtnWithReward", () => show(ableToGetReward: true));
        tryLinkUIButton("BtnWithoutReward", () => show(ableToGetReward: false));
    }

    private static void show(bool ableToGetReward) =>
        UIDummyAd.Create(ableToGetReward).OnClickWatched = () => SystemLog.Write("Watched the placeholder ad");
}
