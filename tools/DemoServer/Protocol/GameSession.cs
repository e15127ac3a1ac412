using DemoServer.Game;

namespace DemoServer.Protocol;

/// <summary>
/// The game dialogue of one connection: decodes each binary request, applies it, and builds the reply.
/// Every refused or malformed request gets an ERROR reply; nothing is thrown to the caller.
/// Used by the connection's receive loop only, one request at a time (each awaited before the next).
/// </summary>
public sealed partial class GameSession
{
    public const int MAX_PLAYER_ID_LENGTH = 64;
    public const ulong MAX_BET = 10_000;

    private readonly PlayerLedger _ledger;
    private readonly SlotMachine _machine;
    private readonly MessageReader _reader = new();
    private readonly MessageWriter _writer = new();
    private PlayerAccount? _account;

    public GameSession(PlayerLedger ledger, SlotMachine machine, bool compress)
    {
        _ledger = ledger;
        _machine = machine;
        Compress = compress;
    }

    /// <summary>Replies travel as zlib streams: asked for on the connection URL or in the login.</summary>
    public bool Compress { get; private set; }

    public PlayerAccount? Account => _account;

    public async ValueTask<SessionReply> HandleAsync(byte[] message)
    {
        ulong type = 0;
        try
        {
            _reader.Load(message);
            type = _reader.ReadUInt("type");
            return new SessionReply(type, type switch
            {
                MessageType.LOGIN => await LoginAsync(),
                MessageType.BALANCE => Balance(),
                MessageType.SPIN => await SpinAsync(),
                MessageType.ECHO => Echo(),
                MessageType.BLOB => Blob(),
                MessageType.BONUS => await BonusAsync(),
                MessageType.VALIDATE_PURCHASE => ValidatePurchase(),
                MessageType.SOCIAL_LOGIN => SocialLogin(),
                MessageType.FRUIT_SPIN => await FruitSpinAsync(),
                MessageType.PAYTABLE => PaytableOf(),
                MessageType.PICK_CARD => await PickCardAsync(),
                MessageType.TOWER_SPIN => await TowerSpinAsync(),
                _ => throw new RequestException(ErrorCode.UNKNOWN_TYPE, $"unknown message type {type}"),
            });
        }
        catch (RequestException refused)
        {
            return new SessionReply(type, Error(type, refused.Code, refused.Message), $"error {refused.Code}: {refused.Message}");
        }
    }

    private async ValueTask<byte[]> LoginAsync()
    {
        string playerId = _reader.ReadString("playerId");
        bool compress = _reader.ReadBool("compress");
        _reader.End();
        if (_account is not null)
            throw new RequestException(ErrorCode.ALREADY_LOGGED_IN, $"this connection is already logged in as '{_account.PlayerId}'");
        if (playerId.Length == 0 || playerId.Length > MAX_PLAYER_ID_LENGTH)
            throw new RequestException(ErrorCode.BAD_REQUEST, $"a player id has 1 to {MAX_PLAYER_ID_LENGTH} characters, not {playerId.Length}");
        _account = await _ledger.OpenAsync(playerId);
        Compress |= compress;
        return _writer.Begin(MessageType.LOGIN_REPLY).String(playerId).UInt(_account.Balance).ToArray();
    }

    private byte[] Balance()
    {
        _reader.End();
        var account = RequireLogin();
        return _writer.Begin(MessageType.BALANCE_REPLY).UInt(account.Balance).ToArray();
    }

    private async ValueTask<byte[]> SpinAsync()
    {
        var (spinId, bet, account) = ReadSpin();
        var settled = await account.SettleAsync(spinId, bet, () => _machine.Play(account.PlayerId, spinId, bet));
        BeginSpinReply(MessageType.SPIN_REPLY, settled);
        WriteUInts(settled.Outcome.Icons);
        return EndWithLineWins(settled.Outcome.LineWins);
    }

    // What every machine's spin request holds: its spin id and a bet per line, from a logged-in connection.
    private (ulong SpinId, ulong Bet, PlayerAccount Account) ReadSpin()
    {
        ulong spinId = _reader.ReadUInt("spinId");
        ulong bet = _reader.ReadUInt("bet");
        _reader.End();
        var account = RequireLogin();
        if (bet == 0 || bet > MAX_BET)
            throw new RequestException(ErrorCode.BAD_BET, $"the bet per line is 1 to {MAX_BET}, not {bet}");
        return (spinId, bet, account);
    }

    // What every machine's spin reply starts with: the spin, its bet and win, the balance and whether it was replayed.
    private void BeginSpinReply(ulong type, SpinSettlement settled) =>
        _writer.Begin(type)
            .UInt(settled.Outcome.SpinId).UInt(settled.Outcome.Bet).UInt(settled.Outcome.TotalBet).UInt(settled.Outcome.Win)
            .UInt(settled.Balance).Bool(settled.Replayed);

    private void WriteUInts(IEnumerable<int> values)
    {
        foreach (int value in values)
            _writer.UInt((ulong)value);
    }

    private byte[] EndWithLineWins(IReadOnlyList<LineWin> lineWins)
    {
        _writer.UInt((ulong)lineWins.Count);
        foreach (var lineWin in lineWins)
            _writer.UInt((ulong)lineWin.Line).UInt((ulong)lineWin.Icon).UInt((ulong)lineWin.Count).UInt(lineWin.Amount);
        return _writer.ToArray();
    }

    private byte[] Echo()
    {
        var payload = _reader.ReadBytes("payload");
        _reader.End();
        return _writer.Begin(MessageType.ECHO_REPLY).Bytes(payload).ToArray();
    }

    private byte[] Blob()
    {
        ulong size = _reader.ReadUInt("size");
        _reader.End();
        if (size > MessageType.MAX_BLOB_BYTES)
            throw new RequestException(ErrorCode.BAD_REQUEST, $"a blob has at most {MessageType.MAX_BLOB_BYTES} bytes, not {size}");
        return _writer.Begin(MessageType.BLOB_REPLY).Bytes(BlobPattern((int)size)).ToArray();
    }

    /// <summary>Byte i of a blob is i mod 251: easy to check, and not so regular that it compresses to nothing.</summary>
    public static byte[] BlobPattern(int size)
    {
        var bytes = new byte[size];
        for (var i = 0; i < size; i++)
            bytes[i] = (byte)(i % 251);
        return bytes;
    }

    private PlayerAccount RequireLogin() =>
        _account ?? throw new RequestException(ErrorCode.NOT_LOGGED_IN, "log in first");

    private byte[] Error(ulong requestType, ulong code, string text) =>
        _writer.Begin(MessageType.ERROR).UInt(requestType).UInt(code).String(text).ToArray();
}
