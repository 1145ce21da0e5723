/*
 * Compares the sounds heard in a stage with the expected keys, for single taps, for a stage left
 * to its managers and for effects that overlap. The table s_taps holds a save, a preparation, a
 * tap and the expected sounds for each named case, and A_tap_plays_its_sounds runs them one by
 * one. The music test starts a stage directly and fast-forwards it. The loudness test needs no
 * game: it feeds voices to an AudioMixer and measures the mix with Meter.
 */
using static PellinoMagnar.Stage.StageObjectType;

namespace PellinoMagnar.Tests;

/// <summary>What a player hears while playing.</summary>
public class StageSoundTests
{
    /// <summary>
    /// Has to stay above s_taps: static initialisers run in textual order, and the table copies
    /// this recipe while it is being built.
    /// </summary>
    private static readonly SaveRecipe s_atLock = Saves.Early with { Floors = 5, Coins = Saves.Late.Coins };

    /// <summary>
    /// An entry reads save, preparation, tap, then the sounds; "game =&gt; game" prepares nothing.
    /// Names must differ, because the initialiser assigns by indexer and a repeated name would
    /// silently replace the earlier case.
    /// </summary>
    private static readonly Dictionary<string, TapCase> s_taps = new()
    {
        ["wake a worker"] = new(
            Saves.Early, game => game, game => game.TapWorker(game.Place(FLOOR)),
            "tab_stage_unit_reaction", "tab_stage_unit_work_start"),
        ["open a branch"] = new(Saves.Early, game => game, game => game.OpenUpgrade(FLOOR), "upgrade_open_floor"),
        ["open the elevator"] = new(
            Saves.Early, game => game, game => game.OpenUpgrade(ELEVATOR), "upgrade_open_elevator"),
        ["open the depot"] = new(Saves.Early, game => game, game => game.OpenUpgrade(DEPOT), "upgrade_open_depot"),
        ["buy a level"] = new(Saves.Early, game => game.OpenUpgrade(FLOOR), tap("BtnUpgrade"), "upgrade_complete"),
        ["buy many levels"] = new(
            Saves.Early, game => game.OpenUpgrade(FLOOR).Tap("ToggleGroup/10"), tap("BtnUpgrade"),
            "upgrade_complete_long"),
        ["go back"] = new(Saves.Early, tap("BtnShop"), game => game.Press(Key.Escape), "ui_common_close"),
        ["buy a branch"] = new(s_atLock with { Floors = 3 }, game => game, tap("Button_Expand"), "floor_purchase"),
        ["start pruning"] = new(s_atLock, game => game, tap("Button_Prune"), "delayedfloor_work_start"),
        ["finish pruning"] = new(
            s_atLock with { LockStep = 2 }, game => game, tap("Button_Done"), "delayedfloor_finish"),
        ["open the managers"] = new(Saves.Early, game => game, game => game.OpenManagers(FLOOR), "manager_info_open"),
        ["open hiring"] = new(
            Saves.Early, game => game.OpenManagers(FLOOR), tap("BtnPick"), "ui_common_close", "manager_hiring_open"),
        ["choose a candidate"] = new(
            Saves.Early, game => game.OpenHiring(FLOOR), game => game.Choose(0),
            "manager_hiring_hire", "ui_common_open"),
        ["say yes"] = new(
            Saves.Early, game => game.OpenHiring(FLOOR).Choose(0), tap("BtnYes"),
            "ui_common_select", "ui_common_close", "ui_common_open", "ui_common_reward"),
        ["say no"] = new(
            Saves.Early, game => game.OpenHiring(FLOOR).Choose(0), tap("BtnNo"), "ui_common_cancel", "ui_common_close"),
        ["use a skill"] = new(
            Saves.EarlyManaged, game => game,
            game => game.Tap(game.Get<InGameStageView>().Depot.GetManagerSkillButtonRect()), "manager_skill_activate"),
        ["open the map"] = new(Saves.Late, game => game, game => game.OpenMap(), "ui_worldmap_open"),
        ["change shelves"] = new(Saves.Early, tap("BtnShop"), tap("BtnGoToBoost"), "ui_common_scroll"),
        ["watch a video"] = new(
            Saves.Early, tap("BtnBoostOff"), game => game.WatchVideo(),
            "ui_common_close", "ui_common_open", "ad_reward_success"),
    };

    /// <summary>
    /// Only names go through the theory, as xUnit can serialise and display them; the test looks up
    /// the functions by name.
    /// </summary>
    public static TheoryData<string> Taps => [.. s_taps.Keys];

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_plays_its_sounds(string name)
    {
        TapCase tapCase = s_taps[name];
        using var game = Player.StartInStage(tapCase.Save);
        // Voices started by the preparation are dropped here, so that they don't count as sounds
        // of the tap.
        tapCase.Prepare(game).Wait(0.5).Device.Voices.Clear();

        tapCase.Tap(game).Wait(0.5);

        // Sorting makes the order irrelevant but not the number: a sound played twice where one is
        // expected fails.
        Assert.Equal(tapCase.Heard.Order(), game.Sounds.Order());
    }

    [Theory]
    [InlineData("Chapter01_stage01_level3", "bgm_orchard")]
    [InlineData("Chapter02_stage01_level3", "bgm_grove")]
    public void A_fully_managed_tree_works_to_its_chapters_music_alone(string stageID, string tune)
    {
        using var game = Player.StartInStage(Saves.Late with { StageID = stageID });

        // The list is compared whole, so a single worker or elevator effect during the
        // fast-forward would fail the test.
        game.FastForward(30);

        // The title and the bars have opened before the music began.
        Assert.Equal(["ui_common_open", tune], game.Sounds);
    }

    [Theory]
    [InlineData(FixedSound.UNIT_WORK_START, 0.02, 5)]
    [InlineData(FixedSound.UNIT_REACTION, 0.08, 1)]
    [InlineData(FixedSound.UPGRADE_COMPLETE, 0.1, 1)]
    [InlineData(FixedSound.UPGRADE_COMPLETE_LONG, 0.14, 1)]
    [InlineData(FixedSound.MANAGER_SKILL_ACTIVATE, 0.3, 32)]
    public void An_effect_played_over_and_over_is_little_louder_than_once(string key, double gapSeconds, int atOnce)
    {
        using var tables = new TestTables();
        double once = listen(times: 1, copies: 1);

        double overAndOver = listen(times: 30, atOnce);

        // In decibels. Thirty-two equal copies simply added up would be about 30 dB louder than
        // one (20 * log10(32)), so a limit of 4 shows that repeats are held down.
        Assert.InRange(overAndOver - once, -1, 4);

        // Starts the copies of one round, mixes only the gap up to the next round, and repeats.
        // Voices of earlier rounds stay in the same mixer and overlap the new ones. The extra
        // second at the end lets the last round ring out: 30 rounds 0.02 s apart fill 0.6 s of a
        // 1.6 s buffer.
        double listen(int times, int copies)
        {
            var mixer = new AudioMixer();
            int gap = (int)(gapSeconds * AudioMixer.SampleRate);
            var sound = new Vector2[times * gap + AudioMixer.SampleRate];
            for (int time = 0; time < times; time++)
            {
                for (int copy = 0; copy < copies; copy++)
                {
                    tables.Data.Sound.TryGetPlayContext(key, out SoundPlayer.Context context);
                    mixer.Play(new Voice(context.clip!) { Volume = context.volume });
                }

                mixer.Mix(sound.AsSpan(time * gap, gap));
            }

            mixer.Mix(sound.AsSpan(times * gap));
            return Meter.LoudnessOf(sound);
        }
    }

    private static Func<Player, Player> tap(string target) => game => game.Tap(target);

    /// <summary>
    /// Prepare and Tap are functions rather than finished games, so building the static table
    /// starts nothing and each run applies them to its own player.
    /// </summary>
    private sealed record TapCase(
        SaveRecipe Save, Func<Player, Player> Prepare, Func<Player, Player> Tap, params string[] Heard);
}
