using System.Diagnostics;
using Wildmane.Engine.Hosting;

namespace Wildmane;

/// <summary>Opens a page in the desktop's browser with xdg-open, passing the address as one argument and no shell.</summary>
internal sealed class BrowserOpener : IUrlOpener
{
    public void Open(Uri url)
    {
        if (url.Scheme != Uri.UriSchemeHttps) return;
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No desktop opener installed: the button simply does nothing.
        }
    }
}
