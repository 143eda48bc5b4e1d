/*
 * Shapes one ideograph with the fonts of two languages and expects different glyphs.
 */
namespace Pellwick.Engine.Tests.Typography;

public sealed class ShapingTests
{
    // The same ideograph takes a form of its own in each language that writes it.
    [Theory]
    [InlineData("骨", "ja", "zh-Hans")]
    [InlineData("骨", "zh-Hans", "zh-Hant")]
    [InlineData("直", "ja", "zh-Hant")]
    [InlineData("化", "ja", "ko")]
    public void Each_language_gets_its_own_forms(string ideograph, string one, string other) =>
        Assert.NotEqual(GlyphOf(ideograph, one), GlyphOf(ideograph, other));

    private static (object?, ushort) GlyphOf(string text, string language)
    {
        var shaped = new ShapedText();
        shaped.Shape(text, Font.ForLanguage(language), readTags: false, baseSize: 28);
        var glyph = Assert.Single(shaped.Glyphs.ToArray());
        // Glyph 0 is the font's mark for a missing character; without this check, two fonts
        // lacking the ideograph could pass as different forms.
        Assert.NotEqual(0, glyph.Id);
        // An id means something only within its face, so both are compared.
        return (glyph.Face, glyph.Id);
    }
}
