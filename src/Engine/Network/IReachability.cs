namespace Brambleguard.Engine.Network;

/// <summary>Whether the machine can reach a network at all. It only asks the machine: nothing is sent.</summary>
public interface IReachability
{
    bool IsReachable { get; }
}
