namespace PellinoMagnar.Flow;

/// <summary>The entry once, then loading and play in turn.</summary>
public sealed class AppStateMachine : StateMachineTemplate<GameApp>
{
    private AppStateMachine(GameApp app) : base(app) { }

    public static AppStateMachine CreateOf(GameApp app) => new(app);
}
