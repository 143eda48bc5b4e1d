/*
 * Feeds small effect scripts to the baker and checks the baked result or the reported errors. Bake
 * writes the script into a temporary folder, which is both source and output, and returns the
 * build with its error list. The success test reads the effect back through EffectLibrary, so
 * writing and reading are covered together. The folder is deleted after each test.
 */
using Pellwick.Content;
using Pellwick.Content.Effects;

namespace Pellwick.Game.Tests.Battle;

public sealed class EffectBakerTests : IDisposable
{
    private readonly string mFolder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(mFolder, recursive: true);

    [Fact]
    public void Later_words_override_all_but_the_fixed_and_scales_multiply()
    {
        // Part a takes red from the style and multiplies scale 2 by 3 to get 6, with a longest
        // life of 3. In part b the exclamation mark fixes blue against the later red, and its
        // default scale 1 becomes 3.
        var content = Bake(
            "style red color=ff0000\npart two\n  a scale=2 life=1..3\n  b color=0000ff!\neffect Skill/X show\n  +two red scale=3");

        Assert.Empty(content.Errors);
        var styles = new EffectLibrary(mFolder).Read(BundleNames.Skill, "X")!.Layers.Select(layer => layer.Style);
        Assert.Equal(
            [(Color.Red, 6f, 3f), (Color.Blue, 3f, 1f)], styles.Select(style => (style.Color, style.Stretch.X, style.Lifetime.Max)));
    }

    /// <summary>
    /// Places are line and column, both counted from 1: in the first case "shout" begins at column
    /// 17. An effect that includes itself is refused just like an unknown name.
    /// </summary>
    [Theory]
    [InlineData("effect Effect/X shout\n  dot", "(1,17)")]
    [InlineData("effect Effect/X show\n  dot life=long", "(2,7)")]
    [InlineData("effect Effect/X show\n  +nothing", "(2,3)")]
    [InlineData("effect Effect/X show\n  +X", "(2,3)")]
    [InlineData("effect Effect/X hit\n  dot loop", "(2,3)")]
    [InlineData("effect Skill/X missile\n  dot hold", "(1,8)")]
    public void A_mistake_is_reported_at_its_place(string source, string place) =>
        Assert.Contains(place, Assert.Single(Bake(source).Errors));

    private ContentBuild Bake(string source)
    {
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(mFolder, "effects")).FullName, "test.fx"), source);
        var content = new ContentBuild(mFolder, mFolder);
        new EffectBaker().Bake(content);
        return content;
    }
}
