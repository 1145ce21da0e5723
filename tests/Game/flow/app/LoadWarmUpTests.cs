namespace PellinoMagnar.Tests;

/// <summary>What the window's run reads ahead of its first stage load, beside the game.</summary>
public sealed class LoadWarmUpTests
{
    [Theory]
    [InlineData("late save")]
    [InlineData("damaged save")]
    public void The_warm_up_leaves_the_data_folder_and_the_game_as_they_were(string save)
    {
        using Player game = Player.StartInStage(Saves.Late with { Floors = 10 }).Wait(1);
        if (save == "damaged save")
            File.WriteAllText(Path.Combine(game.DataFolder, InGamePlayDataFile.FILENAME), "{\"DataItems\": [{");
        Dictionary<string, string> files = filesIn(game.DataFolder);
        var options = new RuntimeOptions { DataFolder = game.DataFolder, Device = game.Runtime.Device };

        Exception? afterwards = null;
        var thread = new Thread(() =>
        {
            LoadWarmUp.Run(options);
            afterwards = Record.Exception(() => Runtime.Current);
        });
        thread.Start();
        thread.Join();

        // Had it gone through the save store, a damaged save would have been set aside.
        Assert.Equal(files, filesIn(game.DataFolder));
        Assert.IsType<InvalidOperationException>(afterwards);
    }

    private static Dictionary<string, string> filesIn(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(file => file, File.ReadAllText);
}
