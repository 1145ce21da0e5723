namespace PellinoMagnar.Stage;

/// <summary>The worker at <paramref name="Index"/> starts an animation, and may turn.</summary>
public readonly record struct CharViewEvent(int Index, string TriggerName, StageCharView.DIRECTION LookDir) : IGameEvent
{
    /// <summary>A worker's place among its siblings is also the index of its view.</summary>
    public static CharViewEvent Create(Node trm, string trgNm, StageCharView.DIRECTION lookDir) =>
        new(trm.SiblingIndex, trgNm, lookDir);
}

/// <summary>Sets an animator value of the worker at <paramref name="Index"/>, or one of its two effects.</summary>
public readonly record struct CharAniValueEvent(int Index, string ValueName, float FloatValue) : IGameEvent
{
    public const string WORKEFFECT = "BeginWork";

    /// <summary>Carries 1 to show the sign and -1 to hide it.</summary>
    public const string WAKEUPSIGN = "WakeUpSign";

    public static CharAniValueEvent Create(int index, string valueNm, float amount) => new(index, valueNm, amount);
}
