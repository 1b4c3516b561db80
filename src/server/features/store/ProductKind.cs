namespace Tessaro.Server.Features.Store;

/// <summary>What a store product delivers; the number is its type on the wire and the verdict of its purchase.</summary>
internal enum ProductKind
{
    Chips = 1,
    Gold = 2,
}
