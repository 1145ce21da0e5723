/*
 * Runs a piece of template XML in a real Runtime on a temporary folder, so that a test can press,
 * drag and read pixels. The constructor writes the template and a blue dot icon, starts the
 * runtime over them and runs one frame. Time moves when Run is called, one Clock.Step a frame.
 * Dispose fails the test if anything was logged in the meantime.
 */
using PellinoMagnar.Playtest;
using SkiaSharp;

namespace PellinoMagnar.Tests;

/// <summary>A runtime that shows one piece of template XML, with a mouse and an eye to try it.</summary>
internal sealed class UiBench : IDisposable
{
    private readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("ui-bench");
    private readonly List<string> m_complaints = [];

    public UiBench(string xml)
    {
        write("Bench.xml", $"""<Node name="Bench"><Canvas /><Camera layerMask="3" />{xml}</Node>""");
        write("UI/InGame/deep/dot.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 50 50">
              <circle cx="25" cy="25" r="25" fill="#00f"/>
            </svg>
            """);
        var resources = new ResourceStore(Path.Combine(AppContext.BaseDirectory, "resources"), m_folder.FullName);
        Runtime = new(new() { DataFolder = m_folder.FullName, Device = new VirtualDevice(), Resources = resources });
        // Attached before the template is loaded, so that lines logged while loading it count as
        // well.
        Runtime.Log.Written += (_, line) => m_complaints.Add(line);
        Root = resources.Load<Template>("Bench")!.Instantiate();
        Run();
    }

    public Runtime Runtime { get; }
    public Node Root { get; }
    public Input Input => Runtime.Input;

    public void Run(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Runtime.RunFrame(Clock.Step);
    }

    /// <summary>
    /// A drag of no length and no move frames: press, one frame, release, one frame.
    /// </summary>
    public void Tap(string path) => Drag(Root.Require(path).WorldRect.Center, default, 0);

    /// <param name="holdFrames">How long the pointer rests before it lets go.</param>
    public void Drag(Vector2 from, Vector2 way, int frames = 10, int holdFrames = 0)
    {
        Input.SendPointerDown(from);
        Run();
        for (int i = 1; i <= frames; i++)
        {
            // Counting from 1 makes the last move land exactly on from + way, where the pointer is
            // then released.
            Input.SendPointerMove(from + way * i / frames);
            Run();
        }

        Run(holdFrames);
        Input.SendPointerUp(from + way);
        Run();
    }

    /// <summary>The colours that are drawn in an area of the screen.</summary>
    public SKColor[] Look(Rect area)
    {
        using var bitmap = new SKBitmap((int)area.Width, (int)area.Height);
        using var canvas = new SKCanvas(bitmap);
        // Shifts the whole screen so that the area's upper left corner falls on pixel 0,0. World y
        // points up and bitmap y down, so a point lands at x - Min.X, Max.Y - y.
        Runtime.Renderer.Draw(canvas, SKRect.Create(
            -Screen.Width / 2 - area.Min.X, area.Max.Y - Screen.Height / 2, Screen.Width, Screen.Height));
        return bitmap.Pixels;
    }

    public SKColor Look(float x, float y) => Look(new Rect(new(x, y), Vector2.One))[0];

    public void Dispose()
    {
        Runtime.Dispose();
        m_folder.Delete(recursive: true);
        // Checked last, so the runtime and the folder are gone even when this fails.
        Assert.Empty(m_complaints);
    }

    private void write(string path, string content)
    {
        var file = new FileInfo(Path.Combine(m_folder.FullName, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, content);
    }
}
