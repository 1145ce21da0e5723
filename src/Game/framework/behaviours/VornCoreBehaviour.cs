/*
 * Gives stage views the same UtilCode lookups that InGameBehaviour gives widgets, with each path
 * resolved from the view's own node.
 */
using System.Diagnostics.CodeAnalysis;

namespace VornCore.Client;

/// <summary>Base of the stage's views that find their parts by path.</summary>
public abstract class VornCoreBehaviour : Component
{
    protected T? findComponent<T>(string path) where T : Component => UtilCode.FindComponent<T>(Node, path);

    protected bool tryLinkUIButton(string path, Action onClick, [NotNullWhen(true)] out Button? uiBtn) =>
        UtilCode.TryLinkButton(Node, path, onClick, out uiBtn);

    protected bool tryLinkUIButton(string path, Action onClick) => UtilCode.TryLinkButton(Node, path, onClick);

    /// <summary>
    /// The text component may be used without a null check only after a true result; the overload
    /// below drops it for callers that set the text once.
    /// </summary>
    protected bool tryLinkUIText(string path, string text, [NotNullWhen(true)] out Text? uiText) =>
        UtilCode.TryLinkText(Node, path, text, out uiText);

    protected bool tryLinkUIText(string path, string text) => UtilCode.TryLinkText(Node, path, text, out _);
}
