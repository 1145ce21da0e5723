/*
 * Gives widgets short forms of the UtilCode lookups, all starting from the component's own node,
 * so that paths are relative to it.
 */
using System.Diagnostics.CodeAnalysis;

namespace VornCore.Client;

/// <summary>Base of the screen widgets that find their parts by path.</summary>
public abstract class InGameBehaviour : Component
{
    protected T? _findComponent<T>(string path) where T : Component => UtilCode.FindComponent<T>(Node, path);

    /// <summary>
    /// The attribute tells the compiler that the button is non-null only when the result is true,
    /// so check that before using it.
    /// </summary>
    protected bool _tryLinkUIButton(string path, Action onClick, [NotNullWhen(true)] out Button? uiBtn) =>
        UtilCode.TryLinkButton(Node, path, onClick, out uiBtn);

    protected bool _tryLinkUIButton(string path, Action onClick) => UtilCode.TryLinkButton(Node, path, onClick);

    protected bool _tryLinkUIText(string path, string text, [NotNullWhen(true)] out Text? uiText) =>
        UtilCode.TryLinkText(Node, path, text, out uiText);

    protected bool _tryLinkUIText(string path, string text) => UtilCode.TryLinkText(Node, path, text, out _);
}
