using System.CommandLine;

namespace Pellwick.Dev;

/// <summary>A sub-command of ./dev. They are found by type.</summary>
internal interface IDevCommand
{
    Command Describe();
}
