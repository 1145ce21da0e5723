using PellinoMagnar.Playtest;

namespace PellinoMagnar.Tests;

/// <summary>A bare runtime with an empty scene, for tests of the engine itself.</summary>
internal sealed class EngineBench : IDisposable
{
    private readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("pellino-engine-");

    public EngineBench()
    {
        Runtime = new Runtime(new RuntimeOptions { DataFolder = m_folder.FullName, Device = new VirtualDevice(), Seed = 1 });
        Runtime.Log.Written += (level, line) => Errors.AddRange(level == LogLevel.Error ? [line] : []);
    }

    public Runtime Runtime { get; }
    public List<string> Errors { get; } = [];

    /// <summary>Runs frames of one fixed step each.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Runtime.RunFrame(Clock.Step);
    }

    /// <summary>A resource store that holds just these files.</summary>
    public ResourceStore StoreOf(params (string Name, string Text)[] files)
    {
        foreach ((string name, string text) in files)
        {
            var file = new FileInfo(Path.Combine(m_folder.FullName, name));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }

        return new ResourceStore(m_folder.FullName);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        m_folder.Delete(recursive: true);
    }
}
