using Microsoft.Extensions.Logging;
using Tessaro.Server.Accounts;
using Tessaro.Server.Connections;
using Tessaro.Server.Features.Lobby;
using Tessaro.Server.Features.Profile;
using Tessaro.Wire;

namespace Tessaro.Server.Features.Store;

/// <summary>The store: the VIP tiers and products before the lobby opens, the sale after it, and the verdict on
/// every purchase that a client reports.</summary>
/// <remarks>
/// A report is checked against the ledger first: a transaction already judged gets the same verdict again and nothing
/// more, however often it comes. A new one is credited when its receipt names a sandbox sale of that product that no
/// transaction has claimed; the credit and its verdict are stored together before the answer goes.
/// </remarks>
internal sealed class StoreFeature : ILobbyFeature
{
    private const int FullPercent = 100;
    private const int MaxTransIdLength = 64;

    private readonly PurchaseLedger ledger;
    private readonly ServerClock clock;
    private readonly ILogger log;

    public StoreFeature(AccountStore store, ServerClock clock, ILogger log)
    {
        ledger = new PurchaseLedger(store);
        this.clock = clock;
        this.log = log;
    }

    public void Register(RequestRouter router)
    {
        router.On(CMDClient.CMD_ADR_PURCHASE, RouteAccess.LoggedIn, (peer, r) =>
        {
            var receipt = r.ReadUTF();
            var signature = r.ReadUTF();
            r.ReadInt();
            Judge(peer, CMDClient.CMD_ADR_PURCHASE, receipt, signature, r.ReadUTF());
        });
        router.On(CMDClient.CMD_IOS_PURCHASE, RouteAccess.LoggedIn, (peer, r) =>
        {
            var receipt = r.ReadUTF();
            r.ReadInt();
            Judge(peer, CMDClient.CMD_IOS_PURCHASE, receipt, null, r.ReadUTF());
        });
    }

    public void BeforeLobby(Peer peer)
    {
        peer.Send(VipCenter());
        peer.Send(ProductList());
    }

    public void AfterLobby(Peer peer)
    {
        var message = new Message(CMDClient.CMD_SPUCHASE_INFO);
        var w = message.writer();
        w.WriteByte(1);
        w.WriteUTF(Catalog.SaleProductId);
        peer.Send(message);
    }

    public static Message VipCenter()
    {
        var message = new Message(CMDClient.CMD_VIP_CENTER);
        var w = message.writer();
        w.WriteByte(Catalog.VipTiers.Count);
        foreach (var tier in Catalog.VipTiers)
        {
            w.WriteUTF(tier.Name);
            w.WriteInt(tier.Points);
            w.WriteInt(tier.ChipPurchaseBonusPercent);
            w.WriteInt(tier.GoldPurchaseBonusPercent);
            w.WriteInt(tier.FriendBonusPercent);
            w.WriteInt(tier.SpinBonusPercent);
            w.WriteBoolean(false);
            w.WriteBoolean(false);
        }
        return message;
    }

    public static Message ProductList()
    {
        var message = new Message(CMDClient.CMD_PUCHASE_INFO);
        var w = message.writer();
        w.WriteByte(Catalog.Products.Count);
        foreach (var product in Catalog.Products)
        {
            w.WriteUTF(product.Id);
            w.WriteByte((int)product.Kind);
            w.WriteInt(product.Price);
            w.WriteInt(product.SalePrice);
            w.WriteLong(product.Value);
            w.WriteInt(product.PercentBonus);
            w.WriteInt(product.VipPoints);
        }
        return message;
    }

    // A report of the other platform's form has no signature; the verdict goes back under the report's own command.
    private void Judge(Peer peer, sbyte command, string receipt, string? signature, string transId)
    {
        var account = peer.LoggedInAccount;
        if (transId.Length is 0 or > MaxTransIdLength || !transId.All(c => char.IsAsciiHexDigit(c) || c == '-'))
        {
            log.LogWarning("Connection {Id}: a purchase report without a usable transaction is refused", peer.Connection.Id);
            peer.Send(Verdict(command, PurchaseVerdict.Refusal, transId.Length > MaxTransIdLength ? "" : transId));
            return;
        }

        if (ledger.VerdictOf(account.Id, transId) is { } known)
        {
            log.LogInformation("Account {Account}: transaction {Trans} was judged before ({Result})", account.Id, transId, known.Result);
            peer.Send(Verdict(command, known, transId));
            return;
        }

        var sale = SandboxSale.Read(receipt);
        var product = sale is { } s ? Catalog.ProductOf(s.ProductId) : null;
        var verdict = PurchaseVerdict.Refusal;
        if (product != null && (signature == null || signature == product.Id))
        {
            var tier = Catalog.VipTierOf(account.VipPoints);
            var bonus = product.Kind == ProductKind.Gold ? tier.GoldPurchaseBonusPercent : tier.ChipPurchaseBonusPercent;
            verdict = new PurchaseVerdict((int)product.Kind, product.Value + product.Value * bonus / FullPercent, product.VipPoints);
        }
        verdict = ledger.Record(account.Id, transId, sale?.SaleId, product, verdict, clock.UnixMilliseconds);
        peer.Send(Verdict(command, verdict, transId));
        if (!verdict.Credited || product == null)
        {
            log.LogWarning("Account {Account}: transaction {Trans} refused", account.Id, transId);
            return;
        }

        if (product.Kind == ProductKind.Gold)
        {
            account.Gold += verdict.Amount;
        }
        else
        {
            account.Money += verdict.Amount;
        }
        account.VipPoints += verdict.VipPoints;
        log.LogInformation("Account {Account}: transaction {Trans} credited {Amount} of {Product}", account.Id, transId, verdict.Amount, product.Id);
        var balance = new Message(product.Kind == ProductKind.Gold ? CMDClient.CMD_UPDATE_GOLD : CMDClient.CMD_UPDATE_MONEY);
        balance.writer().WriteLong(product.Kind == ProductKind.Gold ? account.Gold : account.Money);
        peer.Send(balance);
        // The profile carries the VIP tier and points, which the purchase may have moved.
        peer.Send(ProfileMessage.Build(account));
    }

    private static Message Verdict(sbyte command, PurchaseVerdict verdict, string transId)
    {
        var message = new Message(command);
        var w = message.writer();
        w.WriteByte(verdict.Result);
        w.WriteLong(verdict.Amount);
        w.WriteInt(verdict.VipPoints);
        w.WriteUTF(transId);
        return message;
    }
}
