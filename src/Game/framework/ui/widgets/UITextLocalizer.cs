namespace PellinoMagnar.Framework;

/// <summary>
/// When it starts, fills every text on its node and below that has a <see cref="Text.Key"/>, and removes itself. A text
/// that code fills as its screen opens must therefore have no key.
/// </summary>
public sealed class UITextLocalizer : Component
{
    protected override void OnStart()
    {
        foreach (Text linkedText in Node.GetAllInChildren<Text>(includeInactive: true))
        {
            if (linkedText.Key is not { Length: > 0 } stringID)
                continue;

            // The key is used up, so that a localizer which starts later leaves the text as code has set it since.
            linkedText.Value = StringTable.GetText(stringID);
            linkedText.Key = null;
        }

        Remove();
    }
}
