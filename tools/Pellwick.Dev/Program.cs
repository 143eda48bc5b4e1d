/*
 * Builds the command line from the IDevCommand classes that Discovery finds.
 */
using System.CommandLine;
using Pellwick.Dev;

var root = new RootCommand("Tools for working on Pellwick.");
foreach (var command in Discovery.All<IDevCommand>())
{
    root.Add(command.Describe());
}

return root.Parse(args).Invoke();
