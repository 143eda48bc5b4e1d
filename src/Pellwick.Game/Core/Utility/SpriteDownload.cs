using SkiaSharp;

namespace Pellwick.Game.Core;

/// <summary>A picture on its way from the web. Once it is no longer waited for, it has either a sprite or an error.</summary>
internal sealed class SpriteDownload(string url) : Waitable
{
    private const float PIXELS_PER_UNIT = 100;
    private static readonly HttpClient sClient = new();

    private readonly Task<Sprite> mDownload = Task.Run(async () => Decode(await sClient.GetByteArrayAsync(url)));

    public override bool KeepWaiting => !mDownload.IsCompleted;
    public Sprite? Sprite => mDownload.IsCompletedSuccessfully ? mDownload.Result : null;
    public string? Error => mDownload.IsCanceled ? "timeout" : mDownload.Exception?.GetBaseException().Message;

    private static Sprite Decode(byte[] file)
    {
        using var bitmap = SKBitmap.Decode(file) ?? throw new InvalidDataException("not a picture");
        var bottomUp = bitmap.Pixels.Chunk(bitmap.Width).Reverse().SelectMany(row => row)
            .Select(pixel => Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha));
        return Sprite.FromPixels(bitmap.Width, bitmap.Height, [.. bottomUp], new Vector2(0.5f), PIXELS_PER_UNIT);
    }
}
