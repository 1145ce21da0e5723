/*
 * Sets up one and the same card with no manager, then with a stranger and at last with the manager
 * deployed at the depot, and checks what it gives out each time. Because the card is reused,
 * values left over from an earlier setup would show.
 */
namespace PellinoMagnar.Tests;

public sealed class ManagerDataPresenterTests
{
    [Fact]
    public void A_card_shows_its_manager_and_copes_with_nobody_and_with_a_record_the_tables_do_not_know()
    {
        using var game = Player.StartInStage(Saves.EarlyManaged with { StageID = "Chapter02_stage01_level0" });
        ManagerData manager = game.PlayData.Inven.Manager.GetDeployed(game.PlayData.Stage.GetDepotAddr());
        DTManagerSkillData skill = game.ClientData.Manager.GetSkill(manager.SkillID)!;
        var card = ManagerDataPresenter.Create(game.ClientData, game.PlayData.Stage.GetID());

        card.Setup(default);
        Assert.Equal((false, "", ""), (card.IsDeployed, card.ManagerName, card.Grade));

        // The grade is a bare number and the skill ID names no skill. The card must still count as
        // deployed, with empty texts and white as its colour.
        var stranger = ManagerData.New("Pip", (ManagerGrade)4, StageObjectType.DEPOT, "no such skill");
        stranger.ReGenUID(game.Stage.ManagerSys);
        card.Setup(stranger);
        Assert.Equal((true, "", "", Color.White), (card.IsDeployed, card.Grade, card.SkillDesc, card.GradeColor));

        card.Setup(manager);
        Assert.NotEmpty(card.Grade);
        Assert.Equal(skill.IconImage, card.IconSprite?.Name);
        Assert.Equal($"{skill.DurationSecond} sec", card.SkillDuration);
        Assert.Contains("coin_star", card.GetCostCurrencyTextIcon());
    }
}
