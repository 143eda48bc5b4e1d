namespace Pellwick.Game.Village;

/// <summary>Makes buildings from their table rows, and pools them. The main scene has its buildings placed already.</summary>
public sealed class BuildManager : Service<BuildManager>
{
    private const string BUILD_TAG = "Build";

    private readonly Dictionary<string, Queue<BuildController>> mDic_BuildControllers = [];

    public List<BuildController> Builds { get; } = [];

    public TaskHandle? CreateOrGetBuild(BuildData data) => StartTask(CoCreateOrGetBuild(data));

    public void ReturnToPool(BuildController build)
    {
        IdleBuilds(build.Node.Name).Enqueue(build);
        build.SetActive(false);
        Builds.Remove(build);
    }

    private Queue<BuildController> IdleBuilds(string name) =>
        mDic_BuildControllers.TryGetValue(name, out var idle) ? idle : mDic_BuildControllers[name] = [];

    private Routine CoCreateOrGetBuild(BuildData data)
    {
        var row = data.ProtoData;
        if (!IdleBuilds(row.ResourceName).TryDequeue(out var build))
        {
            var load = Assets.LoadAsync<Template>(BundleNames.Town, row.ResourceName);
            yield return load;
            build = load.Asset!.Build().Require<BuildController>();
        }

        var node = build.Node;
        node.SetParent(Node);
        node.LocalPosition = new Vector3(row.Pos[0], row.Pos[1], 0);
        node.SetActive(true);
        (node.LocalScale, node.Name, node.Tag) = (Vector2.One, row.ResourceName, BUILD_TAG);
        Builds.Add(build);
        build.SetupData(data);
    }
}
