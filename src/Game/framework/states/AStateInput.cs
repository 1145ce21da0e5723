namespace VornCore.Client;

/// <summary>An input event for the current state of a machine.</summary>
public abstract class AStateInput;

/// <summary>A tap.</summary>
public sealed class StateInputClick : AStateInput
{
    public static StateInputClick Default { get; set; } = new();
}
