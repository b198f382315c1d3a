/*
 * Takes a link down one of two paths: an exact match with a listed edition starts this same
 * executable again for that edition, and otherwise the scheme decides.
 */
using Tilewright.Game;

namespace Tilewright.Desktop;

/// <summary>Opens secure web pages, mails and this program's other editions, and refuses every other link.</summary>
internal sealed class LinkOpener(IPrograms programs, ContentFolder content) : ILinks
{
    public const string EditionScheme = "tilewright:";

    public void Open(string link)
    {
        if (Edition.list_names(content).FirstOrDefault(name => link == EditionScheme + name) is { } edition)
            StartEdition(edition);
        else if (Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "https" or "mailto")
            programs.Open(address);
    }

    private void StartEdition(string edition)
    {
        string program = Environment.ProcessPath!;
        // Under the dotnet host the process path is the host's own, so argument 0, the program's
        // assembly, must come before the edition.
        bool isHosted = Path.GetFileNameWithoutExtension(program) == "dotnet";
        programs.Launch(program, isHosted ? [Environment.GetCommandLineArgs()[0], edition] : [edition]);
    }
}
