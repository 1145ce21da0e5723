/*
 * Checks the lists of managers for hire, their prices, and how a manager's look is built from a
 * preset. The hiring tests work on the play data of a fresh save and move the clock by hand;
 * UpdateCost has to run after the hire counts change for the prices to follow.
 */
namespace PellinoMagnar.Tests;

public sealed class HiringRuleTests : SaveFixture
{
    [Fact]
    public void A_list_stands_until_its_time_less_the_videos_is_over()
    {
        InGamePlayHireManagerData hiring = Play.HireManager;
        hiring.RefreshElevator(ManagerSystem);
        // Serves as a mark: as long as index 2 is sold out, the list is still the old one.
        hiring.SetToSoldOut(StageObjectType.ELEVATOR, 2);
        hiring.AddAdRewardTimeElevator();

        // Stops at the last moment at which the list still stands. One second later a refresh
        // replaces it and clears both the mark and the video's time.
        Pass(ManagerSystem.GetRefreshTimeSec(FirstStage, StageObjectType.ELEVATOR)
            - Settings.ManagerHiringRefreshSetting.ManagerHiringADViewRewardTimeSecond);
        hiring.RefreshElevator(ManagerSystem);
        Assert.True(hiring.GetForElevator().IsSoldOutIndex(2));

        Pass(1);
        hiring.RefreshElevator(ManagerSystem);
        Assert.True(hiring.GetForElevator() is { IsValid: true, AdRewardTimeSec: 0, SoldOutIndexList: null });
        Assert.False(hiring.GetForFloor().IsValid);
    }

    [Fact]
    public void Every_hire_raises_the_prices_of_all_departments()
    {
        DTManagerHiringSetting setting = Design.Stage.GetManagerHiringSetting(FirstStage);
        DTManagerInfoData table = Design.Manager.Get(setting.DKEY_managerHiringSetting_Floor)!;
        Play.HireManager.CreateFloorData(ManagerSystem);

        // The hires are made in two other departments, yet the floor's price rises by the
        // multiplier twice. At 1.5 that is 2.25 times the base, before the grade's own factor.
        Play.HireManager.AddHireCountDepot();
        Play.HireManager.AddHireCountElevator();
        Play.HireManager.UpdateCost(ManagerSystem);

        Assert.All(Play.HireManager.GetForFloor().HireDataList, candidate =>
        {
            BigNumber price = BigNumber.Create(table.PurchasePriceBase)
                .Multiply(table.PurchasePriceMult)
                .Multiply(table.PurchasePriceMult)
                .Multiply(table.PurchasePriceMultByGrade[(int)candidate.GradeInfo]);
            Assert.Equal(price.GetTextDisplay(), candidate.Cost.GetTextDisplay());
            Assert.NotNull(Design.Manager.GetSkill(candidate.SkillID));
            Assert.NotEmpty(candidate.Variation.Pattern);
        });
    }

    [Fact]
    public void A_look_leaves_alone_what_its_preset_has_no_choices_for()
    {
        var presenter = CharViewVariationPresenter.Create(Design);

        // One choice per part makes the outcome certain. An empty list (Cap) and a part that is
        // not given (Body) both end as an empty string, and a missing colour as white.
        presenter.Setup(CharViewVariationData.Create(new() { PatternData = ["dots"], Cap = [], Nose = ["round"] }));

        Assert.Equal(
            ("Sprites/Character/dots", "", "", "round", Color.White),
            (presenter.PatternMaterialPath, presenter.Equip_Cap, presenter.EQUIP_Body, presenter.EQUIP_Nose,
                presenter.ColorBase));
    }
}
