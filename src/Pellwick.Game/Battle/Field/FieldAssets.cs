namespace Pellwick.Game.Battle;

/// <summary>The terrains, their road and village art, and the field's small templates.</summary>
public static class FieldAssets
{
    public static void Register()
    {
        // A stage battle's managers outlive it and its view belongs to the main panel, so the rig is only a root for its lifetime.
        Register(BattleController.BATTLE_RIG_PATH, name => new Template(name, static () => new Node()));
        Assets.Register(BundleNames.BattleScene, MoveTileController.ASSET_NAME, MoveTileController.Build);
        Assets.Register(BundleNames.Icon, ExpManager.SEED_ASSET_NAME, ExpController.Build);
        foreach (var (name, style) in TerrainStyles.All)
        {
            Assets.Register(BundleNames.BattleScene, name, () => TerrainBuilder.Build(style));
        }

        Assets.AddSource(new ChapterSource<RoadTileSet>("RoadTileSets", TerrainArt.RoadTilesOf));
        Assets.AddSource(new ChapterSource<VillageDecoSet>("VillageDecoSets", TerrainArt.VillageDecorationsOf));
    }

    private static void Register<T>(string path, Func<string, T> create) where T : class
    {
        var slash = path.LastIndexOf('/');
        Assets.Register(path[..slash], path[(slash + 1)..], create(path[(slash + 1)..]));
    }

    private sealed class ChapterSource<T>(string folder, Func<TerrainStyle, T> create) : IAssetSource<T> where T : class
    {
        public T? Find(string bundle, string name) =>
            bundle == folder && TerrainStyles.Chapters.ElementAtOrDefault(LaneRoadDecorator.ParseChapter(name) - 1) is { } style
                ? create(style)
                : null;
    }
}
