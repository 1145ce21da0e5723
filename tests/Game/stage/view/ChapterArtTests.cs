/*
 * Lets a staffed stage of each chapter run and checks that its tree art and coin icon belong to
 * that chapter.
 */
namespace PellinoMagnar.Tests;

public class ChapterArtTests
{
    [Theory]
    [InlineData("Chapter01_stage01_level0", "Tree_1", "ui_icon_coin_gold")]
    [InlineData("Chapter02_stage01_level0", "Tree_2", "ui_icon_coin_star")]
    public void A_stage_at_work_shows_only_its_own_fruit_leaves_and_coin(string stageID, string tree, string coin)
    {
        using var game = Player.StartInStage(Saves.EarlyManaged with { StageID = stageID, Floors = 2 });
        HashSet<Sprite> seen = [];

        // Samples 18 seconds in steps of 0.3, since some sprites may be on screen only for part of
        // a work cycle.
        for (int i = 0; i < 60; i++)
        {
            game.Wait(0.3);
            seen.UnionWith(game.All<SpriteRenderer>().Select(renderer => renderer.Sprite).OfType<Sprite>());
            seen.UnionWith(game.All<ParticleEmitter>().SelectMany(emitter => emitter.Sprites));
        }

        // Only sprites from a Tree folder are compared; art from elsewhere may be shared.
        Assert.All(seen.Where(sprite => sprite.Path.Contains("/Tree/")), sprite => Assert.Contains(tree, sprite.Path));
        Assert.Equal(coin, game.Find("Button_Expand/coin/Icon").Require<Image>().Sprite?.Name);
    }
}
