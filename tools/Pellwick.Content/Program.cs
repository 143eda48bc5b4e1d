/*
 * Runs the content tool: "generate" rewrites the tables, while "bake" and "check" both run the
 * bakers and then the checks, "check" adding only a closing message. The exit code is 0 for
 * success, 1 for content errors and 2 for wrong arguments.
 */
using Pellwick.Content;
using Pellwick.Content.Generation;

if (args is ["generate", var contentDir])
{
    TableGenerator.Write(Path.Combine(contentDir, "tables"));
    return 0;
}

if (args is not [("bake" or "check") and var command, var sourceDir, var outputDir])
{
    Console.Error.WriteLine("usage: Pellwick.Content bake|check SOURCE_DIR OUTPUT_DIR, or generate SOURCE_DIR");
    return 2;
}

var content = new ContentBuild(Path.GetFullPath(sourceDir), Path.GetFullPath(outputDir));
Parallel.ForEach(All<IBaker>(), baker => baker.Bake(content));
if (!content.HasErrors)
{
    content.RemoveStaleOutputs();
    foreach (var check in All<IContentCheck>())
    {
        check.Check(content);
    }
}

foreach (var error in content.Errors)
{
    Console.Error.WriteLine(error);
}

if (command == "check" && !content.HasErrors)
{
    Console.WriteLine("The content is sound.");
}

return content.HasErrors ? 1 : 0;

// Creates each type through its public parameterless constructor, so a new baker or check needs
// one. Sorting by name keeps the order fixed.
static IEnumerable<T> All<T>() => typeof(ContentBuild).Assembly.GetTypes()
    .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
    .OrderBy(type => type.Name, StringComparer.Ordinal)
    .Select(type => (T)Activator.CreateInstance(type)!);
