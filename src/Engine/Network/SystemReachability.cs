using System.Net.NetworkInformation;

namespace Brambleguard.Engine.Network;

/// <summary>The machine's own answer: reachable while any network interface other than loopback is up.</summary>
public sealed class SystemReachability : IReachability
{
    public bool IsReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }
}
