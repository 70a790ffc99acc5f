namespace Wildmane.Engine.Hosting;

/// <summary>Opens a web page in the user's browser; the program provides it, headless runs have none.</summary>
public interface IUrlOpener
{
    void Open(Uri url);
}
