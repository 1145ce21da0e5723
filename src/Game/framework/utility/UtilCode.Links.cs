/*
 * Finds a button or text by its path below a node and sets its click action or words in one step.
 * FindComponent gives null when the node or the component is missing, and the bool result passes
 * that on.
 */
using System.Diagnostics.CodeAnalysis;

namespace VornCore.Client;

public static partial class UtilCode
{
    /// <summary>Makes <paramref name="onClick"/> all that the button at <paramref name="path"/> does.</summary>
    public static bool TryLinkButton(Node node, string path, Action onClick, [NotNullWhen(true)] out Button? button)
    {
        button = FindComponent<Button>(node, path);
        if (button is null)
        {
            SystemLog.WriteFormat("Fail : TryLinkButton, {0}", path);
            return false;
        }

        button.OnClick = onClick;
        return true;
    }

    public static bool TryLinkButton(Node node, string path, Action onClick) =>
        TryLinkButton(node, path, onClick, out _);

    public static bool TryLinkText(Node node, string path, string text, [NotNullWhen(true)] out Text? uiText)
    {
        uiText = FindComponent<Text>(node, path);
        // Without a Text nothing is assigned and, unlike a missing button, nothing is logged.
        uiText?.Value = text;
        return uiText is not null;
    }
}
