namespace Tessaro.Client.Tests.Support;

/// <summary>Tests that touch the static game state or the settings singleton run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedStateCollection
{
    public const string Name = "Shared state";
}
