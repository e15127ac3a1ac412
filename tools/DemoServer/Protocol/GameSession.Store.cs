/*
 * Handles the two requests that depend on the optional store: validating a purchase and checking a
 * social login token. Both read the whole message before requiring a login, so a malformed message
 * is reported as such even when nobody is logged in.
 */
using DemoServer.Store;

namespace DemoServer.Protocol;

public sealed partial class GameSession
{
    /// <summary>The store purchases and login tokens are checked against; none refuses them.</summary>
    public StoreServices? Store { get; set; }

    private byte[] ValidatePurchase()
    {
        string receipt = _reader.ReadString("receipt");
        string signature = _reader.ReadString("signature");
        string productId = _reader.ReadString("productId");
        string token = _reader.ReadString("purchaseToken");
        _reader.End();
        var account = RequireLogin();
        var store = Store ?? throw new RequestException(ErrorCode.PURCHASE_REFUSED, "this server has no store");
        // A refusal is thrown as a RequestException, which HandleAsync turns into the ERROR reply;
        // a token credited earlier returns normally with 0 coins.
        var verdict = store.Validator.Validate(account, receipt, signature, productId, token);
        return _writer.Begin(MessageType.PURCHASE_REPLY)
            .String(verdict.ProductId).String(verdict.Token).UInt(verdict.Coins).UInt(verdict.Balance).String(verdict.Status)
            .ToArray();
    }

    private byte[] SocialLogin()
    {
        string token = _reader.ReadString("token");
        _reader.End();
        var account = RequireLogin();
        // A missing store and a token that fails verification both give null here, and so the same
        // refusal.
        var identity = Store?.Logins.Verify(token)
            ?? throw new RequestException(ErrorCode.TOKEN_REFUSED, "the login token was not issued by this server");
        if (identity.AccountId != account.PlayerId)
            throw new RequestException(ErrorCode.TOKEN_REFUSED, "the login token names another player");
        return _writer.Begin(MessageType.SOCIAL_REPLY).String(identity.Provider).String(identity.AccountId).ToArray();
    }
}
