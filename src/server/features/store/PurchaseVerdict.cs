namespace Tessaro.Server.Features.Store;

/// <summary>The server's answer to a reported purchase: credited with the kind of goods, or refused.</summary>
/// <param name="Result">1 chips or 2 gold when credited; <see cref="Refused"/> or <see cref="TooFast"/> otherwise.</param>
/// <param name="Amount">The amount credited.</param>
/// <param name="VipPoints">The VIP points earned.</param>
internal sealed record PurchaseVerdict(int Result, long Amount, int VipPoints)
{
    public const int Refused = -1;
    public const int TooFast = -2;

    public static PurchaseVerdict Refusal { get; } = new(Refused, 0, 0);

    public bool Credited => Result > 0;
}
