namespace Pellwick.Game.UI;

public sealed partial class Layout
{
    /// <summary>A picture that fits a square and keeps its shape.</summary>
    public RectNode Icon(Sprite? sprite, float size = 56) =>
        new RectNode("Icon").Having(new Image { Sprite = sprite, KeepAspect = true, TakesHits = false }).Sized(size);

    /// <summary>By its name in the bundle "Icon".</summary>
    public RectNode Icon(string name, float size = 56) => Icon(Skin.Icon(name), size);

    public RectNode Icon(ItemType item, float size = 56) => Icon(ResourceManager.Instance.Currencies[item], size);

    public RectNode Icon(out Image image, float size = 56) => Icon((Sprite?)null, size).As(out image);

    /// <summary>A picture at its drawn size, or stretched (and nine-sliced) to the size that it is given.</summary>
    public RectNode Picture(Sprite? sprite) => new RectNode("Image").On(sprite);

    /// <summary>A rig that loops a clip, even while the game is paused. It stands on the point that it is pinned to.</summary>
    public RectNode Figure(string rig, string clip = "idle", float scale = 1, bool facesRight = false)
    {
        var figure = new RigGraphic { Data = RigData.Load(rig), UnscaledTime = true };
        figure.Player.FlipX = facesRight;
        figure.Player.Play(clip, loop: true);
        return new RectNode("Figure").Sized(1).Scaled(scale).Having(figure);
    }

    /// <summary>A raised column on paper.</summary>
    public RectNode Card(params ReadOnlySpan<RectNode?> children) => Column(children).Named("Card").Pad(16).On(Skin.Get("card"));

    /// <summary>A raised row on paper: the usual list cell.</summary>
    public RectNode CardRow(params ReadOnlySpan<RectNode?> children) => Row(children).Named("Card").Pad(new Insets(16, 8, 16, 12)).On(Skin.Get("card"));

    /// <summary>A flat row on paper.</summary>
    public RectNode Strip(params ReadOnlySpan<RectNode?> children) =>
        Row(children).Named("Strip").Pad(16, 6).AtLeast(height: 58).On(Skin.Round, Palette.Row);

    /// <summary>A sunken column on paper, to hold slots or a list.</summary>
    public RectNode Well(params ReadOnlySpan<RectNode?> children) => Column(children).Named("Well").Pad(GAP).On(Skin.Round, Palette.Well);

    /// <summary>An outlined column of paper, for use on colour or on the field.</summary>
    public RectNode Paper(params ReadOnlySpan<RectNode?> children) => Column(children).Named("Paper").Pad(new Insets(20, 18, 20, 22)).On(Skin.Get("paper"));

    /// <summary>An outlined column of colour.</summary>
    public RectNode Plate(Tone tone, params ReadOnlySpan<RectNode?> children) =>
        Column(children).Named("Plate").Pad(new Insets(16, 16, 16, 20)).On(Skin.Tile(tone));

    /// <summary>A dark row for counters over pictures and the field.</summary>
    public RectNode Pill(params ReadOnlySpan<RectNode?> children) =>
        Row(children).Named("Pill").Gap(8).Pad(14, 4).AtLeast(height: 44).On(Skin.Round, Palette.Shade);

    /// <summary>A coloured stage with turning rays, to show one thing off. Its content is laid over it.</summary>
    public RectNode Showcase(Tone tone, float height, params ReadOnlySpan<RectNode?> content) =>
        Picture(Skin.Plate(tone)).Named("Showcase").Tall(height).With(Stack(Rays(height * 1.5f, 0.3f)).Fill(6).Clipped()).With(content);

    /// <summary>A speech bubble with a "Tail" below it.</summary>
    public RectNode Bubble(params ReadOnlySpan<RectNode?> children) =>
        Paper(children).Named("Bubble").With(Picture(Skin.Get("bubble_tail")).Named("Tail").At(Align.Bottom, 0, -20));

    public RectNode Ribbon(Tone tone, RectNode title) => Picture(Skin.Ribbon(tone)).Named("Ribbon").Sized(500, 104).With(title.Fill(new Insets(56, 8, 56, 28)));

    /// <summary>A small coloured label: a grade, "New", a discount.</summary>
    public RectNode Tag(Tone tone, Words words) => Row(Outlined(words).FontSize(22)).Named("Tag").Pad(14, 4).AtLeast(height: 36).On(Skin.Tag(tone));

    public RectNode Tag(Tone tone, out Label label) => Tag(tone, "").As(out label);

    public RectNode Divider() => Picture(Skin.Round).Named("Divider").Tint(Palette.Well).Tall(4);

    /// <summary>Slowly turning rays, to put behind a reward.</summary>
    public RectNode Rays(float size, float alpha = 0.6f) =>
        Picture(Skin.Get("rays")).Named("Rays").Tint(Color.White.WithAlpha(alpha)).Sized(size).Playing(Motions.Spin);

    /// <summary>Twinkles to lay over a reward or a button that wants pressing.</summary>
    public RectNode Shine() => Stack(
        Icon(Skin.Sparkle, 34).Playing(Motions.Twinkle).At(Align.TopLeft, 2, -2),
        Icon(Skin.Sparkle, 24).Playing(Motions.Twinkle, 0.77f).At(Align.Right, -2, 10),
        Icon(Skin.Sparkle, 20).Playing(Motions.Twinkle, 1.21f).At(Align.Bottom, -14, 4)).Named("Shine").Fill();

    /// <summary>The red dot on a corner, hidden until code shows it.</summary>
    public RectNode Badge(out Node badge) =>
        Stack(Icon(Skin.Badge, 36).Playing(Motions.Nudge)).Named("Exclamation").Sized(36).At(Align.TopRight, 8, 8).As(out badge).Hidden();

    /// <summary>A bright ring around the chosen piece, hidden until code shows it.</summary>
    public RectNode Selection(out Node ring) => Picture(Skin.Selection).Named("Selection").Tint(Palette.Gold).Fill(-6).As(out ring).Hidden();

    /// <summary>Darkens a piece and shows a padlock, and under it the pieces that say what opens it. Hidden until code shows it.</summary>
    public RectNode Lock(out Node cover, params ReadOnlySpan<RectNode?> reason) =>
        Cover(Icon(Skin.Lock, 48)).Named("Lock").Holding(reason).As(out cover).Hidden();

    /// <summary>Darkens a piece and stamps a tick on it. Hidden until code shows it.</summary>
    public RectNode Done(out Node cover) => Cover(Icon(Skin.Check, 60).Playing(Motions.Stamp)).Named("Done").As(out cover).Hidden();

    /// <summary>A dark veil over a whole piece, with a centred column on it.</summary>
    public RectNode Cover(params ReadOnlySpan<RectNode?> children) =>
        Column(children).Named("Cover").Gap(2).Pad(6).On(Skin.Round, Palette.Ink.WithAlpha(0.62f)).Fill();

    public RectNode EmptyState(Words words) => Column(Picture(Skin.Get("empty")).Sized(200, 150), Text(words).Tint(Palette.Muted)).Named("Empty");

    /// <summary>A stopwatch and the time left.</summary>
    public RectNode Countdown(out Label time) => Pill(Icon(Skin.Clock, 32), Outlined(out time).FontSize(24)).Named("Countdown");

    /// <summary>A currency and an amount, outlined.</summary>
    public RectNode Price(ItemType currency, out Label amount) => PriceRow(Icon(currency, 38), out amount);

    public RectNode Price(out Image currency, out Label amount) => PriceRow(Icon(out currency, 38), out amount);

    /// <summary>A stat's name on the left and its value on the right.</summary>
    public RectNode StatRow(Sprite? icon, Words name, out Label value) =>
        Strip(icon is null ? null : Icon(icon, 42), Text(name).Left().OneLine().Grow(), Strong(out value).FontSize(28));

    /// <summary>A stat with its value now and, in a part named "Next" that code can hide, after the next step.</summary>
    public RectNode StatRow(Sprite? icon, Words name, out Label value, out Label next) =>
        StatRow(icon, name, out value).Holding(Row(Icon(Skin.Arrow, 22), Strong(out next).FontSize(28).Tint(Palette.Gain)).Named("Next"));

    /// <summary>A progress bar. With a trail, what it loses lingers for a moment.</summary>
    public RectNode Bar(Tone tone, out ProgressBar bar, float height = 32, bool trail = false)
    {
        var (front, back) = (new RectMaskFill(4, 4), trail ? new RectMaskFill(4, 4) : null);
        var fill = Picture(Skin.BarFill(tone)).Named("Fill").Fill(4).Having(front);
        bar = new ProgressBar { FillMask = front, BackFillMask = back, ChangeImage = fill.Require<Image>() };
        return Picture(Skin.Get("bar_track")).Named("Bar").Tall(height).Having(bar)
            .With(back is null ? null : Picture(Skin.BarFill(Tone.Paper)).Named("Trail").Fill(4).Having(back), fill);
    }

    /// <summary>A progress bar with a count on it, which turns green when it is full.</summary>
    public RectNode Bar(Tone tone, out ProgressBar bar, out Label count, float height = 34)
    {
        var piece = Bar(tone, out bar, height).With(Outlined(out count).FontSize(22).Fill(new Insets(8, 0)));
        (bar.ProgressSprite, bar.CompleteSprite) = (Skin.BarFill(tone), Skin.BarFill(Tone.Green));
        return piece;
    }

    private RectNode PriceRow(RectNode icon, out Label amount) => Row(icon, Outlined(out amount).Named("Amount")).Named("Price").Gap(6);
}
