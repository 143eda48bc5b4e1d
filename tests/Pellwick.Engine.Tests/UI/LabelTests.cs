/*
 * Checks how a label turns text into lines of glyphs: markup, shrinking, word cutting, line
 * breaks, missing glyphs, allocation and use from several threads. Make puts a label in a box
 * under Root, and its measures are read back at once, without a Step. Only the allocation test
 * runs frames and draws.
 */
using System.Diagnostics;

namespace Pellwick.Engine.Tests.UI;

[Collection(MeasuredAlone.NAME)]
public sealed class LabelTests : InterfaceFixture
{
    /// <summary>
    /// A known tag is dropped from the plain text even when it is unclosed or closes nothing. A
    /// bare &lt; or a tag with an unusable value stays as typed.
    /// </summary>
    [Theory]
    [InlineData("<color=#f00>a<size=40>b</size></color>c", "abc")]
    [InlineData("<color=red>never closed", "never closed")]
    [InlineData("</color></size>stray", "stray")]
    [InlineData("1 < 2 <color=nonsense>x <size=>y <", "1 < 2 <color=nonsense>x <size=>y <")]
    public void Tags_are_read_and_bad_markup_is_shown(string text, string shown) =>
        Assert.Equal(shown, Make(new Label { Text = text }).PlainText);

    [Fact]
    public void What_a_player_typed_opens_no_tag()
    {
        // Without Literal, this name would close the red tag around it and open a size of its own.
        const string NAME = "</color><size=200>Bun";
        Assert.Equal(NAME, Make(new Label { Text = $"<color=red>{RichText.Literal(NAME)}</color>" }).PlainText);
    }

    [Fact]
    public void Text_shrinks_before_it_cuts_a_word_and_overflows_only_below_its_smallest_size()
    {
        var label = Make(new Label { Text = "Marrowgate", FontSize = 40 }, 140, 200);
        Assert.InRange(label.ShownFontSize, 20, 39);
        Assert.Equal((1, false), (label.LineCount, label.Overflows));

        // Not even the smallest size fits this box, so the label stops at MinFontSize and reports
        // the overflow instead of shrinking on.
        label.RectNode.Size = new Vector2(30, 20);
        Assert.Equal((label.MinFontSize, true), (label.ShownFontSize, label.Overflows));
    }

    // Cutting the long word everywhere at full size would leave the longer text in larger letters than the shorter.
    [Fact]
    public void A_word_that_no_line_holds_is_cut_while_the_other_words_still_shrink_to_stay_whole()
    {
        const string WORD = "Marrowgate";
        // At 0.66 of the width that the word needs at size 40, it fits whole at about 40 * 0.66 =
        // 26, which lies above the minimum of 20.
        float width = Make(new Label { Text = WORD, FontSize = 40, Wrap = false }).PreferredWidth * 0.66f;
        var words = Make(new Label { Text = $"{WORD} {WORD} {WORD}", FontSize = 40, MinFontSize = 20 }, width);
        // The fourfold word would need a size near 26 / 4, far below the minimum, so it has to be
        // cut. It must not influence the size, which the three plain words decide.
        var longer = Make(new Label { Text = $"{WORD} {WORD} {WORD} {string.Concat(Enumerable.Repeat(WORD, 4))}", FontSize = 40, MinFontSize = 20 }, width);

        Assert.InRange(words.ShownFontSize, 21, 39);
        Assert.Equal(words.ShownFontSize, longer.ShownFontSize);
    }

    /// <summary>
    /// An empty line counts. Three Chinese characters of size 30 fit into 95, but a full stop may
    /// not start a line, so it takes the third character down with it: two, then three, then two.
    /// Korean breaks at its spaces.
    /// </summary>
    [Theory]
    [InlineData("a\n\nb", 3)]
    [InlineData("一二三四五六", 2)]
    [InlineData("一二三。四五六", 3)]
    [InlineData("가나 다라 마바", 3)]
    public void Lines_break_by_the_rules_of_their_script(string text, int lines) =>
        Assert.Equal(lines, Make(new Label { Text = text, FontSize = 30, ShrinkToFit = false }, 95, 500).LineCount);

    [Theory]
    [InlineData("Español ¡sí! 한국어 日本語 简体中文 繁體中文 × → ★", false)]
    [InlineData("\U0010FFF0", true)]
    public void Missing_glyphs_are_reported(string text, bool missing) =>
        Assert.Equal(missing, Make(new Label { Text = text }).HasMissingGlyphs);

    [Fact]
    public void Changing_numbers_are_shaped_laid_out_and_drawn_without_garbage()
    {
        var row = Box(Root, 600, 100, new RowLayout());
        var labels = new[] { new Label { OutlineWidth = Label.BOLD_OUTLINE }, new Label() };
        Array.ForEach(labels, label => Box(row, 0, 0, label));

        // After two rounds every digit has been seen. Until the runtime has compiled the hot code at its last tier, which on a busy
        // machine may take a while, a round can be charged for what the earlier tiers box; garbage of the labels' own would show in
        // every round, however long they run.
        Allocated();
        Allocated();
        var settling = Stopwatch.StartNew();
        long least;
        do
        {
            least = Allocated();
        }
        while (least > 0 && settling.Elapsed < TimeSpan.FromSeconds(20));

        Assert.Equal(0, least);
        Assert.Equal(("1,009", "9/10"), (labels[0].Text, labels[1].Text));

        // Counts what this thread alone allocates over ten frames of changing both labels,
        // stepping and drawing. The last frame is 9, which leaves 1,009 and 9/10 as the final
        // texts.
        long Allocated()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 10; frame++)
            {
                labels[0].SetNumber(1000 + frame, "N0");
                labels[1].SetText($"{frame}/10");
                Step();
                RenderSystem.Current.Draw();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void Games_on_several_threads_measure_alike()
    {
        var widths = Enumerable.Range(0, 16).AsParallel().Select(_ =>
        {
            // Each of the 16 measurements creates its own runtime inside the lambda, on the thread
            // that measures. The widths must then be equal to the last bit, since Distinct
            // compares floats exactly.
            using var runtime = new Runtime();
            return new RectNode().Add(new Label { Text = "Clover 당근 にんじん", Font = Font.ForLanguage("ja") }).PreferredWidth;
        });
        Assert.Single(widths.Distinct());
    }

    private Label Make(Label label, float width = 0, float height = 0) => Box(Root, width, height, label).Require<Label>();
}
