namespace Brambleguard.Engine.Network;

/// <summary>A reachability answer that tests and the headless host set; it starts unreachable.</summary>
public sealed class FixedReachability(bool reachable = false) : IReachability
{
    public bool IsReachable { get; set; } = reachable;
}
