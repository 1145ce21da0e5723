namespace PellinoMagnar.Services;

/// <summary>The developer client's step before signing in. The server announces no maintenance, so it passes.</summary>
public sealed class TaskOfPreAuth : TaskObject
{
    public Action? OnNextStep { get; set; }

    public static TaskOfPreAuth Create() => UtilCode.CreateObjectAs<TaskOfPreAuth>();

    public void Begin()
    {
        SystemLog.Write("Check ServerInspection");
        OnNextStep?.Invoke();
        _endTask();
    }
}

/// <summary>Reserved for a server whose sign-in takes two steps.</summary>
public sealed class TaskOfSignInStep01 : TaskObject;

/// <inheritdoc cref="TaskOfSignInStep01"/>
public sealed class TaskOfSignInStep02 : TaskObject;
