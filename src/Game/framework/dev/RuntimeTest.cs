namespace PellinoMagnar.Framework;

/// <summary>A workbench for whatever stands in its scene: R loads the scene anew.</summary>
public sealed class RuntimeTest : Component
{
    protected override void OnStart() => SystemLog.Write($"Loaded at {Runtime.Clock.Time:0.00} s");

    protected override void OnFrame()
    {
        // Between two frames, or the new scene's copy of this component would see the same key.
        Runtime runtime = Runtime;
        if (runtime.Input.WentDown(Key.R))
            runtime.Post(() => StartScene.Load(runtime, nameof(RuntimeTest)));
    }
}

/// <summary>Marks the root of a scene that tries out the framework alone.</summary>
public sealed class VornCoreMainTest : Component;
