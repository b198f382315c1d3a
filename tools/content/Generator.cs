namespace Tilewright.Content;

/// <summary>Makes one kind of content from its sources. The same sources always give the same bytes.</summary>
internal abstract class Generator
{
    /// <summary>The word that picks this generator on the command line.</summary>
    public abstract string Name { get; }

    /// <summary>Generators run from the lowest stage up, so one may read what an earlier one wrote.</summary>
    public virtual int Stage => 0;

    /// <param name="sources">The tool's own folder, where drawings, stories and scores lie.</param>
    /// <param name="content">The folder that ships beside the program.</param>
    public abstract void Run(string sources, string content);
}
