/*
 * Checks against the game's tables that each template path StageTemplates.Of names for a stage
 * exists among the packaged resources. The stage IDs come from the world table, one for each
 * prestige of a stage entry, without duplicates.
 */
namespace PellinoMagnar.Tests;

public sealed class StageTemplatesTests
{
    [Fact]
    public void What_is_read_ahead_for_each_stage_is_a_template_that_it_has()
    {
        using var tables = new TestTables();
        GameData data = tables.Data;
        string[] stages = [.. data.World.WorldInfo
            .Where(entry => data.World.IsStage(entry.Key))
            .SelectMany(entry => Enumerable.Range(0, entry.Value.ComponentData.Count)
                .Select(prestige => data.World.GetStageID(entry.Key, prestige)))
            .Distinct()];

        // Assert.All passes on an empty list, so tables that yield no stage would otherwise go
        // unnoticed.
        Assert.NotEmpty(stages);
        Assert.All(stages, stage =>
        {
            Assert.True(data.Stage.TryGetResInfo(stage, out StageResInfo resInfo), stage);
            Assert.All(
                StageTemplates.Of(resInfo), path => Assert.True(ResourceStore.Packaged.Exists<Template>(path), path));
        });
    }
}
