/*
 * Drives a Player through the tutorial and then through timed visits, reporting to the Diary on
 * the way. PlayUntil alternates makeRound, which buys goals and tends the other trees, with
 * repeated glances at the current one. The Planner works out what to buy from the present state of
 * the game and the taps here carry it out, so tendTree plans anew each time instead of keeping a
 * list. HasTime depends on m_end, which PlayUntil sets before anything else.
 */
namespace PellinoMagnar.Playtest;

/// <summary>
/// Plays by taps alone, as docs/game-data.md describes: stays on the tree that earns the most, and every few minutes
/// makes a round of the others.
/// </summary>
internal sealed class SensiblePlayer(Player game, Diary diary)
{
    private const double GlanceSeconds = 1.2;
    private static readonly TimeSpan s_betweenRounds = TimeSpan.FromMinutes(2);

    private readonly Planner m_planner = new(game);
    private DateTimeOffset m_end;

    private DateTimeOffset Now => game.Time.GetUtcNow();
    private bool HasTime => Now < m_end;
    private InGamePlayStageData Stage => game.PlayData.Stage;

    /// <summary>The most important first, since a hiring list holds only three candidates at a time.</summary>
    private IEnumerable<StageObjectAddress> Places => Enumerable.Range(0, Stage.ActiveFloorCount).Reverse()
        .Select(index => Stage.GetFloorAddr(FloorNumber.Index(index)))
        .Prepend(Stage.GetDepotAddr()).Prepend(Stage.GetElevatorAddr());

    /// <summary>
    /// Evaluated lazily, so a loop over it sees each place as the hirings before it have left it.
    /// </summary>
    private IEnumerable<StageObjectAddress> Vacancies => Places.Where(place => game.ManagerAt(place).IsNull);

    public void FollowTutorial()
    {
        game.FollowTutorial(until: () =>
        {
            // Each check of the condition doubles as a look for the diary. Without a floor, the
            // sketch would have no top floor to give its elevator.
            if (Stage.ActiveFloorCount > 0)
                diary.Look(m_planner.CurrentTree, m_planner.Wallet);
            return !game.IsInTutorial();
        });
        diary.NoteTutorialDone();

        // The welcome mail.
        game.Tap("BtnMail").Tap("UIMail/BtnFrame").Tap("BtnConfirm").Wait(1).ClosePopups();
    }

    /// <summary>One visit. It may end a little late, since no purchase is left half done.</summary>
    public void PlayUntil(DateTimeOffset end)
    {
        m_end = end;
        game.ClosePopups();
        diary.BeginVisit();
        while (HasTime)
        {
            makeRound();
            // Counted from the end of the round, so that a long round does not eat into the
            // glances after it.
            for (DateTimeOffset nextRound = Now + s_betweenRounds; HasTime && Now < nextRound;)
            {
                useBoosts();
                // With nothing bought, the clock is moved on by hand until the next glance.
                if (!tendTree())
                    game.FastForward(GlanceSeconds);
                useSkills();
            }
        }

        diary.EndVisit(m_planner.Trees());
    }

    private void makeRound()
    {
        if (m_planner.Trees().Length > 1)
            game.Collect();

        // Asks again after each goal, since reaching one changes both the wallet and what is
        // cheapest next.
        while (HasTime && m_planner.NextGoal(m_planner.Trees()) is { } goal && goal.Price < m_planner.Wallet)
            reach(goal);

        // The list covers all open trees and serves here only to tell which are worth a trip. Once
        // there, tendTree plans again with the wallet as it is then.
        HashSet<string> wanted = [.. m_planner.ShoppingList().Select(offer => offer.Place.StageID)];
        TreeSketch[] trees = m_planner.Trees();
        foreach (TreeSketch tree in trees.Reverse().TakeWhile(_ => HasTime))
        {
            // A vacancy alone is worth the trip, even when no purchase is planned there.
            if (!wanted.Contains(tree.StageID) && tree.Places.All(place => game.ManagerAt(place).IsValid))
                continue;

            travelTo(tree.Key);
            tendTree();
            // tendTree hires before it buys, so a floor that it has just built is still vacant.
            hireManagers();
        }

        travelTo(m_planner.Trees().MaxBy(tree => tree.Income)!.Key);
    }

    private void reach(Goal goal)
    {
        if (goal.Stars > 0)
            game.BuyStar(goal.Key).ClosePopups();
        else
            game.Unlock(goal.Key);

        diary.NoteGoal(goal);
        // After opening a chapter the trip goes to the entry that follows it on the world map, not
        // to the chapter's own key.
        if (game.ClientData.World.IsChapter(goal.Key))
            travelTo(game.ClientData.World.GetNextDataKeyOf(goal.Key));
    }

    private void travelTo(string dkStage)
    {
        if (game.PlayData.World.GetStageID(dkStage) != Stage.GetID())
            game.OpenMap().TravelTo(dkStage).ClosePopups();
    }

    /// <summary>False when there was nothing to buy here.</summary>
    private bool tendTree()
    {
        // Comes before anything is bought, so that the time since the last look goes to the
        // bottleneck that held during it.
        diary.Look(m_planner.CurrentTree, m_planner.Wallet);
        if (Stage.LockStep == StageFloorLock.StepFinished)
        {
            game.OpenLock();
            diary.NoteLockOpened();
        }

        hireManagers();
        // While a manager can still be had for a vacancy, the coins are kept for that and nothing
        // else is bought. A sold-out list gives null and does not hold up the buying.
        if (Vacancies.Any(place => hiringPrice(place) is not null))
        {
            game.WakeWorkers();
            return false;
        }

        // Of several levels for one place, only the last has to be remembered.
        Offer[] list =
        [
            .. m_planner.ShoppingList().Where(offer => offer.Place.StageID == Stage.GetID())
                .GroupBy(offer => (offer.Kind, offer.Place.Department, offer.FloorIndex))
                .Select(levels => levels.Last()),
        ];
        foreach (Offer offer in list.TakeWhile(_ => HasTime))
        {
            buy(offer);
            diary.NotePurchase(offer, m_planner.CurrentTree);
        }

        return list.Length > 0;
    }

    private void buy(Offer offer)
    {
        switch (offer.Kind)
        {
            case OfferKind.Level:
                // Offer.Level is the level to reach, not a number of steps: planned levels 11, 12
                // and 13 arrive here as one offer with 13.
                game.BuyLevels(offer.Place, offer.Level);
                break;
            case OfferKind.Floor:
                game.BuyFloor();
                break;
            case OfferKind.Lock:
                game.PayLock();
                break;
        }
    }

    private void hireManagers()
    {
        // A null price compares as false, so places with a sold-out list are passed over. The
        // wallet is read anew for each place.
        foreach (StageObjectAddress place in Vacancies.Where(place => hiringPrice(place) <= m_planner.Wallet))
            game.HireBest(place);
    }

    /// <summary>The least that a manager for the place is known to cost. Null while the list is sold out.</summary>
    private double? hiringPrice(StageObjectAddress place)
    {
        ManagerHireData list = game.PlayData.HireManager.GetFor(place.Department);
        // Without a current list the price is that of a common manager, by the number already
        // hired: 7 places with 2 vacant make 5.
        if (!list.IsValid || list.CheckTimeOver(Sys.NowTicks, out _))
            return m_planner.HiringPrice(place.StageID, place.Department, hired: Places.Count() - Vacancies.Count());

        // The cast to a nullable lets Min give null when no card is left, where a plain double
        // would throw.
        return list.HireDataList.Where((_, card) => !list.IsSoldOutIndex(card))
            .Min(candidate => (double?)candidate.Cost.GetAsDecimal() + 1);
    }

    private void useBoosts()
    {
        // Relies on each use lowering the count; otherwise the loop would not end.
        while (game.PlayData.Inven.Boost.Count > 0)
            game.UseBoost();
    }

    /// <summary>The floors further down earn too little to be worth a tap.</summary>
    private void useSkills()
    {
        // By the order of Places these are the elevator, the depot and the top four floors.
        const int PlacesWorthASkill = 6;
        foreach (StageObjectAddress place in Places.Take(PlacesWorthASkill).Where(hasSkillReady))
            game.UseSkill(place);
    }

    private bool hasSkillReady(StageObjectAddress place)
    {
        ManagerData manager = game.ManagerAt(place);
        ManagerAuraInfo skill = game.PlayData.Aura.GetManagerAura(manager.UID);
        // Works out the state for the present tick, so it has to come before State is read.
        skill.CalcState(Sys.NowTicks);
        return manager.IsValid && skill.State == ManagerAuraState.READY;
    }
}
