namespace PellinoMagnar.Stage;

/// <summary>
/// Lets a template that all chapters share show the fruit, leaf or coin of the stage it stands in. It sets the sprite
/// of the renderer, image or emitter on its node; outside a stage the template's own sprite stays.
/// </summary>
public sealed class ChapterArt : Component
{
    /// <summary>One for each chapter, from the first.</summary>
    public Sprite[] Sprites { get; set; } = [];

    protected override void OnEnable() => dress();

    // Views are often made first and put into the stage afterwards.
    protected override void OnStart() => dress();

    private void dress()
    {
        if (Node.GetInParents<InGameStageView>() is not { } stage
            || Sprites.ElementAtOrDefault(stage.Chapter - 1) is not { } sprite)
            return;

        Node.Get<SpriteRenderer>()?.Sprite = sprite;
        Node.Get<Image>()?.Sprite = sprite;
        Node.Get<ParticleEmitter>()?.Sprites = [sprite];
    }
}
