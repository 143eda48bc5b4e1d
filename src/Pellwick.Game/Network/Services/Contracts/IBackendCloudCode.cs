namespace Pellwick.Game.Network;

public interface IBackendCloudCode
{
    void Run(CloudCodeRESTAPIExecution execution, BackendDelegate? callback);
}
