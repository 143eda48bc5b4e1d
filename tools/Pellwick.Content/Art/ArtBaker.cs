/*
 * Groups the art sources by their first folder, turns each group into sprites with Read, and
 * writes one file of sprites a bundle. Portraits made from the rigs join the icon bundle before
 * the writing starts. The catalog is published last, when the sprites of all bundles are in it.
 * Faults in the art are reported to the build, and the work goes on with what could be read.
 */
using System.Xml;
using Pellwick.Content.Rigs;

namespace Pellwick.Content.Art;

/// <summary>Bakes art/BUNDLE/**/*.svg into one file of sprites a bundle.</summary>
public sealed class ArtBaker : IBaker
{
    public void Bake(ContentBuild content)
    {
        var root = Path.Combine(content.SourceDir, SpriteBundle.FOLDER);
        var catalog = new ArtCatalog();
        // The icon bundle exists from the start, so the portraits have a list to go to even when
        // no icon is drawn.
        var bundles = new Dictionary<string, List<BakedSprite>> { [BundleNames.Icon] = [] };
        foreach (var files in content.Sources(SpriteBundle.FOLDER, "*.svg").GroupBy(file => BundleOf(root, file)))
        {
            if (files.Key is not { } bundle)
            {
                content.Error(files.First(), 1, 1, "Art belongs in the folder of a bundle.");
                continue;
            }

            bundles[bundle] = [.. Read(content, files).Select(entry => entry.Sprite)];
        }

        // This has to follow the loop, which replaces the icon list instead of adding to it.
        RigBaker.AddPortraits(content, bundles[BundleNames.Icon]);
        foreach (var (bundle, sprites) in bundles)
        {
            catalog.Add(bundle, sprites);
            content.Write(Path.Combine(SpriteBundle.FOLDER, bundle + SpriteBundle.EXTENSION), SpriteBundle.Write(sprites));
        }

        content.Publish(catalog);
    }

    /// <summary>The sprites in the files of one bundle. A file's first fault is reported and ends the reading of that file.</summary>
    public static List<(string File, BakedSprite Sprite)> Read(ContentBuild content, IEnumerable<string> files)
    {
        var sprites = new List<(string, BakedSprite)>();
        var homes = new Dictionary<string, string>();
        foreach (var file in files)
        {
            try
            {
                foreach (var (sprite, source) in ArtFile.Load(file).Sprites())
                {
                    // The throw leaves the file's earlier sprites in the list, and the first file
                    // keeps the name.
                    sprites.Add(homes.TryAdd(sprite.Name, file)
                        ? (file, sprite)
                        : throw ArtFile.Fault(source, $"{Path.GetFileName(homes[sprite.Name])} has a sprite '{sprite.Name}' already."));
                }
            }
            catch (XmlException fault)
            {
                content.Error(file, fault.LineNumber, fault.LinePosition, fault.Message);
            }
        }

        return sprites;
    }

    /// <summary>
    /// At least two parts are needed: "icon/ui/coin.svg" gives "icon", while "coin.svg" gives null.
    /// </summary>
    private static string? BundleOf(string root, string file) =>
        Path.GetRelativePath(root, file).Split(Path.DirectorySeparatorChar) is [var bundle, _, ..] ? bundle : null;
}
