namespace VornCore.Client;

/// <summary>A named part of a screen or widget.</summary>
public readonly record struct UISub(string Name, Node? Rtrm);
