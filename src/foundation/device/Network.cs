using Quillmar.Engine;

namespace Quillmar;

/// <summary>What the host knows of the device's connection.</summary>
public interface INetworkStatus
{
    bool IsReachable { get; }
}

public static class Network
{
    /// <summary>Whether the device has a network at all. If the host cannot tell, it is worth a try.</summary>
    public static bool IsReachable => Application.FindFacility<INetworkStatus>()?.IsReachable ?? true;
}
