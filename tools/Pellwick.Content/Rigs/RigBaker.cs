namespace Pellwick.Content.Rigs;

/// <summary>Bakes the recipes and parts in rigs/ into one file a rig.</summary>
public sealed class RigBaker : IBaker
{
    private const float PORTRAIT_SIZE = 128;

    /// <summary>Adds each rig's portrait, under the rig's name, to the sprites that were drawn by hand.</summary>
    public static void AddPortraits(ContentBuild content, List<BakedSprite> icons)
    {
        foreach (var (name, _, portrait) in RigCatalog.Of(content).Rigs.Values)
        {
            if (portrait == null)
            {
                continue;
            }

            if (icons.Exists(icon => icon.Name == name.Text))
            {
                name.Error($"an icon is named '{name.Text}' too; remove it, or give the rig 'portrait none'").Report(content);
            }

            var size = new Vector2(PORTRAIT_SIZE);
            icons.Add(new BakedSprite(name.Text, portrait.ToSvg(size), size, new Vector2(0.5f), default, Sprite.DEFAULT_PIXELS_PER_UNIT));
        }
    }

    public void Bake(ContentBuild content)
    {
        foreach (var (name, rig) in RigCatalog.Of(content).Rigs)
        {
            content.Write(RigFile.PathOf(name), RigFile.Write(rig.Data));
        }
    }
}
