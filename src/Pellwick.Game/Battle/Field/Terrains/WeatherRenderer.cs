namespace Pellwick.Game.Battle;

/// <summary>
/// Draws a <see cref="Weather"/>. Each mote's place follows from the clock, so there is nothing to step and no outcome to disturb.
/// </summary>
public sealed class WeatherRenderer(Weather weather) : Renderer
{
    private const float SWAY = 0.5f;

    private static readonly Vector2 sPeriod = new(30, 52);

    // Multiples of these, wrapped, spread evenly without forming rows.
    private static readonly Vector3 sSpread = new(0.81917f, 0.67104f, 0.54970f);

    private readonly Sprite mSprite = TerrainArt.Get(weather.Sprite);

    public override Rect LocalBounds => Rect.FromCenter(Camera.Main?.Node.Position2D ?? default, sPeriod);

    protected override void Draw(DrawList list)
    {
        var (toScreen, area, time) = (list.Transform, LocalBounds, Time.Unscaled);
        for (var i = 1; i <= weather.Count; i++)
        {
            var size = 0.7f + 0.5f * (i * sSpread.Z % 1);
            var sway = MathF.Sin(time * size + i);
            var place = sSpread.XY * i * sPeriod + weather.Wind * size * time + Vector2.UnitX * sway * SWAY - area.Min;
            place = area.Min + new Vector2(Maths.Repeat(place.X, sPeriod.X), Maths.Repeat(place.Y, sPeriod.Y));
            list.Transform = Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(weather.Spin * (MathF.Tau * time * size + i * i))
                * Matrix3x2.CreateTranslation(place) * toScreen;
            list.Draw(mSprite, mSprite.Bounds, Color.White.WithAlpha(0.75f + 0.25f * sway));
        }
    }
}
