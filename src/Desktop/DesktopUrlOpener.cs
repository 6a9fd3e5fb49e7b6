using System.ComponentModel;
using System.Diagnostics;
using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Network;

namespace Brambleguard.Desktop;

/// <summary>
/// Opens a web address with the desktop's opener. Only http and https addresses are opened, and the address is
/// handed over as one argument, never through a shell, so no address can run anything else.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private const string OPENER = "xdg-open";

    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning("url", "not opening \"" + url + "\": only web addresses are opened");
            return;
        }

        try
        {
            var start = new ProcessStartInfo(OPENER) { UseShellExecute = false };
            start.ArgumentList.Add(address.AbsoluteUri);
            using var opener = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning("url", "could not open " + address.AbsoluteUri + ": " + e.Message);
        }
    }
}
