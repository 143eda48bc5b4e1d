namespace Pellwick.Engine.Tests;

/// <summary>
/// Tests that count what their own thread allocates run by themselves: the collector, busy with the tests beside them, can otherwise
/// land on the counted thread with work of its own.
/// </summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string NAME = "Measured alone";
}
