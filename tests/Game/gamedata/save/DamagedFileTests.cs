/*
 * Damages the files of a played game in one way per case and checks that the game still starts,
 * keeps its floors and opens its screens. One game is played on first need and its files are kept
 * as bytes in s_soundFiles. Each case writes them into its own temporary folder, damages those
 * that its kind names, and starts a game there. Settings that cannot be used are the exception, as
 * there the start has to fail with the file's name.
 */
using System.Text.RegularExpressions;

namespace PellinoMagnar.Tests;

/// <summary>Every kind of file that the game reads, in every state that it may be found in.</summary>
public sealed class DamagedFileTests : IDisposable
{
    private const string SettingsFile = "settings.json";

    private static readonly SaveRecipe s_save = Saves.EarlyManaged with
    {
        Floors = 5,
        LockStep = StageFloorLock.StepWorking,
        OpensChapter = true,
        Edit = save =>
        {
            // What is added here ends up in the played save, so the damage reaches boosts, income
            // boosters, manager auras and tutorial marks too.
            save.Inven.Boost.Add("501", 2);
            save.Aura.AddIncomeBooster(save.Stage.GetID(), "500", duration: 7200, mult: 2);
            save.Aura.AddManagerAura(uid: 1, duration: 7200, coolTime: 60);
            save.Tutorial.MarkBoostGiven();
        },
    };

    /// <summary>The names of the files, and how many of them there are.</summary>
    private static readonly Dictionary<string, (string Pattern, int Count)> s_kinds = new()
    {
        ["save"] = ("UserPlayData", 1),
        ["backup"] = ("UserPlayData.previous", 1),
        ["save and backup"] = ("UserPlayData.*", 2),
        ["small files"] = ("LoginInfo|LocaleInfo|TutorialStepSaveData|MailTempData_.*", 4),
        ["account and store"] = ("(account|store).json", 2),
        ["server"] = ("(terms|save|mail).json", 3),
        ["settings"] = (SettingsFile, 1),
    };

    /// <summary>
    /// Played once and shared by the cases. The bytes stay untouched in memory, so damage done for
    /// one case cannot carry over to the next.
    /// </summary>
    private static readonly Lazy<Dictionary<string, byte[]>> s_soundFiles = new(playAndKeepFiles);

    private readonly string m_folder = Directory.CreateTempSubdirectory("pellino-").FullName;

    /// <summary>
    /// Static initializers run from top to bottom and everyCase reads s_kinds, so this must stay
    /// below that table.
    /// </summary>
    public static TheoryData<string, Damage> Cases { get; } = everyCase();

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_with_its_progress_and_every_screen_opens(string kind, Damage damage)
    {
        layOutFiles(kind, damage);
        string settingsFile = Path.Join(m_folder, SettingsFile);
        if (kind == "settings" && (damage.IsUnreadable() || damage == Damage.NonsenseTexts))
        {
            // Only whoever wrote the settings can mend them, so the game names the file and ends.
            Assert.Contains(settingsFile, Assert.Throws<FatalException>(() => GameSettings.Load(settingsFile)).Message);
            return;
        }

        // The settings are read from the case's folder, so the game runs on the damaged copy.
        using var game = Player.Start(new PlayerOptions
        {
            DataFolder = m_folder,
            Now = new PlayerOptions().Now.AddHours(1),
            Settings = _ => GameSettings.Load(settingsFile),
        });
        // Only with both files gone is there no progress left on the device. NullsInLists counts
        // as a loss here although the JSON can still be parsed. If just one of the two is damaged,
        // the local progress is kept.
        bool isLost = kind == "save and backup" && (damage.IsUnreadable() || damage == Damage.NullsInLists);
        enter(game, takesCloudCopy: isLost);

        // From 5 to 10 floors: the upper bound leaves room for DoubledLists, which repeats the
        // entries of lists.
        Assert.InRange(game.PlayData.Stage.ActiveFloorCount, s_save.Floors, 2 * s_save.Floors);
        openEveryScreen(game);
        // NegativeNumbers writes -7 over numbers in the files, yet neither coins nor cash may come
        // out below zero.
        Assert.True(game.PlayData.GetCoinAmount() >= BigNumber.Zero && game.PlayData.Inven.Cash.GetTotalAmount() >= 0);
    }

    private static TheoryData<string, Damage> everyCase()
    {
        TheoryData<string, Damage> cases = [];
        // Three unreadable damages meet all seven kinds and the other five meet six, which makes
        // 21 + 30 = 51 cases. "save and backup" stays in for all of them, as only names that start
        // with "backup" are left out.
        foreach (Damage damage in Enum.GetValues<Damage>())
        {
            // The backup is only read when the save cannot be.
            foreach (string kind in s_kinds.Keys.Where(kind => damage.IsUnreadable() || !kind.StartsWith("backup")))
                cases.Add(kind, damage);
        }

        return cases;
    }

    private static Dictionary<string, byte[]> playAndKeepFiles()
    {
        // These steps leave behind the files that s_kinds counts. If one of them stops writing its
        // file, layOutFiles fails on the count for that kind.
        using var game = Player.StartInStage(s_save);
        string user = game.App.User.GetUserID();
        game.App.SetLocale(StringLocale.US);
        game.Server.AcceptTerms(user);
        var readMail = new MailTempData();
        readMail.Load(user);
        readMail.Confirm(1);
        readMail.Save();
        game.OpenHiring(StageObjectType.FLOOR);
        closePopups(game).Tap("BtnShop").Tap("Gems1/BtnPrice").Tap("BtnPayLater").Quit();

        // This file and the settings are put in by hand, after the game has quit and before the
        // folder is read.
        File.WriteAllText(Path.Join(game.DataFolder, TutorialStepSaveData.FILENAME), """{"ClearStepList":["a"]}""");
        File.Copy(Path.Join(AppContext.BaseDirectory, SettingsFile), Path.Join(game.DataFolder, SettingsFile));
        // Paths relative to the data folder are the keys, so layOutFiles can rebuild the same
        // subfolders elsewhere.
        return Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(game.DataFolder, file), File.ReadAllBytes);
    }

    private static void enter(Player game, bool takesCloudCopy)
    {
        // Waits for whichever comes first, the stage or the choice of a cloud copy, then looks
        // again a second later, when the choice may have come up over the stage.
        if (game.WaitUntil(() => game.App.IsInStage || game.Has<UICloudLoad>()).Wait(1).Has<UICloudLoad>())
        {
            // The choice names its button for the local save in one of two ways, so the one on
            // show is taken.
            string keep = game.IsShown("BtnKeepLocal") ? "BtnKeepLocal" : "BtnSaveLocal";
            game.Tap(takesCloudCopy ? "BtnLoadCloud" : keep).Tap("BtnConfirm");
        }

        closePopups(game.EnterStage());
    }

    private static void openEveryScreen(Player game)
    {
        foreach (string button in (string[])["BtnMail", "BtnMenu", "BtnShop", "BtnBoost", "BtnWorldMap"])
            closePopups(game.Tap(button));
        closePopups(game.OpenUpgrade(StageObjectType.ELEVATOR));
        closePopups(game.OpenHiring(StageObjectType.FLOOR));
    }

    private static Player closePopups(Player game)
    {
        // Each round lets 0.8 seconds pass so that a popup can finish opening or closing before it
        // is looked for. Ten presses of Escape are allowed; a popup still there at the eleventh
        // look fails the test instead of looping forever.
        for (int left = 10; game.FastForward(0.8).TopPopup is not null; left--)
            game.Press(left > 0 ? Key.Escape : throw new PlaytestException($"{game.TopPopup} does not close."));
        return game;
    }

    /// <summary>
    /// Writes the whole set of sound files and damages those whose bare name, without folders,
    /// matches the kind's pattern in full. For "save and backup" the pattern fits UserPlayData and
    /// UserPlayData.previous, which brings the count from 2 to 0.
    /// </summary>
    private void layOutFiles(string kind, Damage damage)
    {
        (string pattern, int count) = s_kinds[kind];
        foreach ((string name, byte[] bytes) in s_soundFiles.Value)
        {
            string file = Path.Join(m_folder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, bytes);
            if (Regex.IsMatch(Path.GetFileName(name), $"^({pattern})$"))
            {
                damage.DoTo(file);
                count--;
            }
        }

        // A renamed or missing file would otherwise let the case pass with nothing damaged.
        Assert.Equal(0, count);
    }
}
