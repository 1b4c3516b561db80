namespace Tessaro.Client.Tests.Core;

/// <summary>Tests that swap process-wide state (the transport singleton, the log factory) run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "Process-wide state";
}
