/*
 * Finds the concrete Generator subclasses by reflection and runs those named in the arguments, or
 * the whole set when there are none, by Stage and then name, whatever order was typed.
 */
using Tilewright.Content;

var generators = typeof(Generator).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Generator)) && !type.IsAbstract)
    .Select(type => (Generator)Activator.CreateInstance(type)!)
    .OrderBy(generator => generator.Stage).ThenBy(generator => generator.Name, StringComparer.Ordinal)
    .ToList();

if (args.Except(generators.Select(generator => generator.Name)).Any())
{
    Console.Error.WriteLine($"usage: scripts/content [{string.Join(" | ", generators.Select(g => g.Name))}]...");
    return 2;
}

foreach (var generator in generators.Where(generator => args.Length == 0 || args.Contains(generator.Name)))
{
    Console.WriteLine($"making {generator.Name}");
    // Both paths hang on the working directory, which must hold tools and content.
    generator.Run(Path.GetFullPath("tools/content"), Path.GetFullPath("content"));
}

return 0;
