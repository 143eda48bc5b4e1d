/*
 * Loads sprites from bundles or a URL into images and sprite renderers. The Async methods start a
 * private routine on the given component and return its handle, while LoadSpriteWithOutAlpha loads
 * on the spot. Fading routines set the alpha to 0 before they wait and call CoFadeIn only after
 * the sprite is in place, so the old picture is hidden during the load.
 */
namespace Pellwick.Game.Core;

// Putting sprites into images. A task ends with the component that it is started on.
partial class ExtensionComponents
{
    private const float FADE_IN_PER_SECOND = 4;

    /// <summary>Loads at once and needs no task, so the component may be null.</summary>
    public static void LoadImageWithOutAlpha(Component? behaviour, Image image, string bundleName, string? assetName) =>
        LoadSpriteWithOutAlpha(image, bundleName, assetName);

    /// <summary>
    /// White clears any tint and restores the alpha that an earlier fade may have left low. A
    /// missing sprite is logged and leaves the image with none.
    /// </summary>
    public static void LoadSpriteWithOutAlpha(Image image, string bundleName, string? assetName)
    {
        image.Color = Color.White;
        image.Sprite = LogIfMissing(Assets.Load<Sprite>(bundleName, assetName), bundleName, assetName);
    }

    /// <summary>Fades the sprite in over a quarter of a second.</summary>
    public static TaskHandle? LoadImageAsync(Component behaviour, Image image, string bundleName, string assetName) =>
        behaviour.StartTask(CoLoadSprite(image, bundleName, assetName));

    /// <inheritdoc cref="LoadImageAsync(Component, Image, string, string)"/>
    public static TaskHandle? LoadImageAsync(Component behaviour, Image image, string bundleName, int assetName) =>
        LoadImageAsync(behaviour, image, bundleName, $"{assetName}");

    /// <summary>
    /// A renderer gets no fade, so its previous sprite stays until the load ends.
    /// </summary>
    public static TaskHandle? LoadImageAsync(Component behaviour, SpriteRenderer targetImage, string bundleName, string assetName) =>
        behaviour.StartTask(CoLoadSprite(targetImage, bundleName, assetName));

    /// <summary>
    /// Drops the task handle, so a caller that must wait or stop the load needs LoadImageAsync.
    /// </summary>
    public static void LoadImage(Component behaviour, SpriteRenderer targetImage, string bundleName, string assetName) =>
        LoadImageAsync(behaviour, targetImage, bundleName, assetName);

    /// <summary>Shows the sprite without a fade, and says nothing when it is missing.</summary>
    public static TaskHandle? LoadImageAsyncWithOutAlpha(Component behaviour, Image targetImage, string bundleName, string assetName) =>
        behaviour.StartTask(CoLoadSpriteQuietly(targetImage, bundleName, assetName));

    /// <summary>The image stays transparent when the download fails.</summary>
    public static TaskHandle? LoadImageAsyncFromURL(Component behaviour, Image targetImage, string url) =>
        behaviour.StartTask(CoLoadSpriteFromURL(targetImage, url));

    private static Routine CoLoadSprite(Image image, string bundleName, string assetName)
    {
        image.Alpha = 0;
        var load = Assets.LoadAsync<Sprite>(bundleName, assetName);
        yield return load;
        image.Sprite = LogIfMissing(load.Asset, bundleName, assetName);
        // Waiting here makes the routine end only when the fade is done, so whoever waits on it
        // waits for both.
        yield return Wait.For(CoFadeIn(image));
    }

    private static Routine CoLoadSprite(SpriteRenderer renderer, string bundleName, string assetName)
    {
        renderer.Color = Color.White;
        var load = Assets.LoadAsync<Sprite>(bundleName, assetName);
        yield return load;
        renderer.Sprite = LogIfMissing(load.Asset, bundleName, assetName);
    }

    private static Routine CoLoadSpriteQuietly(Image image, string bundleName, string assetName)
    {
        var load = Assets.LoadAsync<Sprite>(bundleName, assetName);
        yield return load;
        image.Sprite = load.Asset;
        // The alpha is raised only after the sprite is set, so an image that was transparent does
        // not show its old sprite during the load.
        image.Alpha = 1;
    }

    private static Routine CoLoadSpriteFromURL(Image image, string url)
    {
        image.Alpha = 0;
        var download = new SpriteDownload(url);
        yield return download;
        if (download.Error is { } error)
        {
            Log.Error($"CoLoadSpriteFromURL({url}) error: {error}");
            // Leaves before the assignment, so the image keeps its previous sprite, hidden at
            // alpha 0.
            yield break;
        }

        image.Sprite = download.Sprite;
        yield return Wait.For(CoFadeIn(image));
    }

    /// <summary>
    /// Continues from the current alpha, so an image already at 1 ends at once. With frames of 0.1
    /// unscaled seconds the alpha goes 0, 0.4, 0.8 and then 1, where Math.Min stops it.
    /// </summary>
    private static Routine CoFadeIn(Image image)
    {
        while (image.Alpha < 1)
        {
            yield return Wait.Frame;
            image.Alpha = Math.Min(1, image.Alpha + FADE_IN_PER_SECOND * Time.UnscaledDelta);
        }
    }

    /// <summary>
    /// Hands the sprite back unchanged, null included, so it can wrap a load inside an assignment.
    /// </summary>
    private static Sprite? LogIfMissing(Sprite? sprite, string bundleName, string? assetName)
    {
        if (sprite is null)
        {
            Log.Warning($"Could not found {bundleName} : {assetName}");
        }

        return sprite;
    }
}
