namespace Tilewright.Engine;

/// <summary>Opens a link in whatever program answers it. Nothing is told of how that went.</summary>
public interface ILinks
{
    void Open(string link);
}
