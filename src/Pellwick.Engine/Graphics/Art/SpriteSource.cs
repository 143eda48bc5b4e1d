/*
 * Looks a sprite up in its bundle, which SpriteBundle reads once; null if absent.
 */
namespace Pellwick.Engine.Graphics;

internal sealed class SpriteSource(string contentDirectory) : IAssetSource<Sprite>
{
    public Sprite? Find(string bundle, string name) => SpriteBundle.Open(contentDirectory, bundle).Find(name);
}
