namespace Pellwick.Game.Shell;

/// <summary>The pictures of the splash screen, the title and the story.</summary>
public static class TitleArt
{
    private const string BUNDLE = "Title";

    public static Sprite Get(string name) =>
        Assets.Load<Sprite>(BUNDLE, name) ?? throw new ArgumentException($"No picture \"{name}\" in {BUNDLE}.");
}
