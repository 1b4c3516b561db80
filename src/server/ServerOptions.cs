using System.Net;

namespace Tessaro.Server;

/// <summary>How a local server is started: where it listens, where it keeps its data, and how it draws and paces.</summary>
public sealed class ServerOptions
{
    /// <summary>The TCP port to listen on; 0 takes a free port.</summary>
    public int Port { get; init; }

    /// <summary>The address to listen on; loopback unless told otherwise.</summary>
    public IPAddress Listen { get; init; } = IPAddress.Loopback;

    /// <summary>The folder that holds the server's database; created when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Makes cards and choices repeatable; without it the system's secure generator draws them.</summary>
    public int? Seed { get; init; }

    /// <summary>Scales pauses and the house players' thinking: 1 is real time, 0 is no pause at all.</summary>
    public double Pace { get; init; } = 1.0;

    /// <summary>The clock behind every pause and timestamp; tests hand in one that they step.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Frames that may wait for one peer before it counts as too slow and is dropped.</summary>
    public int SendQueueFrames { get; init; } = 4096;
}
