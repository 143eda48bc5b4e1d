namespace Pellwick.Engine.Loading;

/// <summary>Makes assets of one type on demand. What it answers is kept for the run, so it is asked once for each name that exists.</summary>
public interface IAssetSource<out T> where T : class
{
    T? Find(string bundle, string name);
}
