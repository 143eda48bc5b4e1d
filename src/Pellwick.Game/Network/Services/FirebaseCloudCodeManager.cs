namespace Pellwick.Game.Network;

public sealed class FirebaseCloudCodeManager(FirebasePlugin plugin) : IBackendCloudCode
{
    private readonly FirebasePlugin mPlugin = plugin;

    public void Run(CloudCodeRESTAPIExecution execution, BackendDelegate? callback) =>
        mPlugin.CallFunction(execution.FunctionName, new { functionArgs = execution.FunctionArguments }, callback);
}
