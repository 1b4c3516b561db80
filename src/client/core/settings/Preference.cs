using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Tessaro.Platform.Storage;

namespace Tessaro.Core.Settings;

/// <summary>Loads and saves the settings record: XML in the key-value store, the password in protected storage.</summary>
public sealed class Preference
{
    /// <summary>The store key of the settings record.</summary>
    public const string DATA = "TessaroPokers";

    private const string RootName = nameof(Settings.DataGame);

    private static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

    private static readonly XmlWriterSettings WriterSettings = new()
    {
        OmitXmlDeclaration = true,
        Indent = true,
        // Line breaks inside a value come back as they were written.
        NewLineHandling = NewLineHandling.Entitize,
    };

    private static readonly Field[] Fields =
    [
        Text(nameof(DataGame.UserName), d => d.UserName, (d, v) => d.UserName = v),
        // Written empty: the password lives in protected storage (see ToXml for an older record's).
        new(nameof(DataGame.PassWord), _ => "", (d, v) => { d.PassWord = v; return true; }),
        Flag(nameof(DataGame.IsMusic), d => d.IsMusic, (d, v) => d.IsMusic = v),
        Flag(nameof(DataGame.IsSound), d => d.IsSound, (d, v) => d.IsSound = v),
        Int(nameof(DataGame.Language), d => d.Language, (d, v) => d.Language = v),
        Flag(nameof(DataGame.ChatBubbles), d => d.ChatBubbles, (d, v) => d.ChatBubbles = v),
        Int(nameof(DataGame.TypeLogin), d => d.TypeLogin, (d, v) => d.TypeLogin = v),
        Flag(nameof(DataGame.AutoReBuy), d => d.AutoReBuy, (d, v) => d.AutoReBuy = v),
        Flag(nameof(DataGame.BuyinAtMax), d => d.BuyinAtMax, (d, v) => d.BuyinAtMax = v),
        Flag(nameof(DataGame.SlowTable), d => d.SlowTable, (d, v) => d.SlowTable = v),
        Int(nameof(DataGame.MaxPlayer), d => d.MaxPlayer, (d, v) => d.MaxPlayer = v),
        Int(nameof(DataGame.SitNGo_MaxPlayer), d => d.SitNGo_MaxPlayer, (d, v) => d.SitNGo_MaxPlayer = v),
        Long(nameof(DataGame.SitNGo_LastBuyIn), d => d.SitNGo_LastBuyIn, (d, v) => d.SitNGo_LastBuyIn = v),
        Flag(nameof(DataGame.Rate5), d => d.Rate5, (d, v) => d.Rate5 = v),
    ];

    private static Preference? instance;

    private readonly IKeyValueStore store;
    private readonly IProtectedStorage secrets;
    private readonly ILogger log;

    // The clear-text password of an older record, written on in the record until protected storage has kept it.
    private string? clearTextPassword;

    // Account credentials sent to the server and not yet accepted.
    private (string UserName, string Password)? offeredAccount;
    private string? offeredPassword;

    /// <summary>A preference over the given stores holding defaults; <see cref="LoadData"/> reads the stored record.</summary>
    public Preference(IKeyValueStore store, IProtectedStorage secrets, ILogger log)
    {
        this.store = store;
        this.secrets = secrets;
        this.log = log;
    }

    /// <summary>The singleton; until <see cref="Open"/> is called it keeps its record in memory only.</summary>
    public static Preference Instance =>
        instance ??= Open(new InMemoryKeyValueStore(), new InMemoryProtectedStorage(), NullLogger.Instance);

    /// <summary>The record in memory.</summary>
    public DataGame DataGame { get; private set; } = new();

    /// <summary>Forgets the singleton, so that the game can be started afresh over other stores.</summary>
    internal static void Close() => instance = null;

    /// <summary>Creates the singleton over the given stores and loads the stored record.</summary>
    public static Preference Open(IKeyValueStore store, IProtectedStorage secrets, ILogger log)
    {
        var preference = new Preference(store, secrets, log);
        instance = preference;
        preference.LoadData();
        return preference;
    }

    /// <summary>Reads the stored record; an older record that still holds the password has it moved to protected storage.</summary>
    public void LoadData()
    {
        var text = Get();
        if (text is null)
        {
            SaveData();
            return;
        }

        var data = Parse(text, out var problem);
        if (data is null)
        {
            // Not kept aside: an older record may hold the password in the clear. The next save replaces it.
            log.LogWarning("The stored settings are not readable ({Problem}); defaults are used", problem);
            data = new DataGame();
        }
        else if (problem is not null)
        {
            log.LogWarning("Some stored settings are not readable ({Problem}); they keep their defaults", problem);
        }

        DataGame = data;
        if (data.PassWord.Length > 0)
        {
            log.LogInformation("The password of an older settings record moves to protected storage");
            clearTextPassword = data.PassWord;
            SaveData();
            return;
        }

        DataGame.PassWord = ReadSecret();
    }

    /// <summary>Whether the account password outlasts this run; false where the system has no protected storage, or
    /// it did not answer in time.</summary>
    public bool KeepsPassword
    {
        get
        {
            try
            {
                return secrets.IsPersistent;
            }
            catch (Exception e)
            {
                log.LogWarning("Protected storage could not be asked whether it keeps the password: {Reason}", e.GetType().Name);
                return false;
            }
        }
    }

    /// <summary>An account that a login or registration request names: it becomes the stored login once the server accepts it.</summary>
    public void OfferAccount(string userName, string password) => offeredAccount = (userName, password);

    /// <summary>The server accepted the login or registration of the offered account: the next start and a
    /// reconnection log it in.</summary>
    public void AcceptAccount()
    {
        if (offeredAccount is not var (userName, password))
            return;
        offeredAccount = null;
        DataGame.UserName = userName;
        DataGame.PassWord = password;
        DataGame.TypeLogin = DataGame.LOGIN_ACCOUNT;
        SaveData();
    }

    /// <summary>The server refused the offered account: the stored login stays as it was.</summary>
    public void RefuseAccount() => offeredAccount = null;

    /// <summary>A new password that a change request names: it replaces the kept one once the server confirms the change.</summary>
    public void OfferPassword(string password) => offeredPassword = password;

    /// <summary>The server confirmed the password change.</summary>
    public void AcceptPassword()
    {
        if (offeredPassword is not { } password)
            return;
        offeredPassword = null;
        DataGame.PassWord = password;
        SaveData();
    }

    /// <summary>Writes the password to protected storage and the record, without it, to the key-value store.</summary>
    public void SaveData()
    {
        try
        {
            if (DataGame.PassWord.Length == 0)
            {
                secrets.Clear();
            }
            else
            {
                secrets.Write(DataGame.PassWord);
            }

            if (secrets.IsPersistent)
            {
                clearTextPassword = null;
            }
        }
        catch (Exception e)
        {
            // The exception text never carries the secret; the password stays in memory for this run.
            log.LogWarning("The password could not be kept in protected storage: {Reason}", e.GetType().Name);
        }

        // An older record's password stays where it was until protected storage has it, so that a keyring that was
        // only late this run costs no login; a password changed since is never written in the clear.
        if (clearTextPassword is not null && clearTextPassword != DataGame.PassWord)
        {
            clearTextPassword = null;
        }

        Set(DATA, ToXml(DataGame, clearTextPassword));
    }

    /// <summary>The stored text of a record: the root element with one child per field, the password empty unless
    /// <paramref name="clearTextPassword"/> is kept from an older record.</summary>
    internal static string ToXml(DataGame data, string? clearTextPassword = null)
    {
        var text = new StringBuilder();
        using (var w = XmlWriter.Create(text, WriterSettings))
        {
            w.WriteStartElement(RootName);
            foreach (var field in Fields)
            {
                string value = field.Name == nameof(DataGame.PassWord) && clearTextPassword is not null ? clearTextPassword : field.Write(data);
                w.WriteElementString(field.Name, XmlSafe(value));
            }

            w.WriteEndElement();
        }

        return text.ToString();
    }

    /// <summary>The record of a stored text, or null when it is none; <paramref name="problem"/> names what was not read.</summary>
    internal static DataGame? Parse(string text, out string? problem)
    {
        problem = null;
        XElement root;
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), ReaderSettings);
            root = XElement.Load(reader, LoadOptions.PreserveWhitespace);
        }
        catch (XmlException e)
        {
            problem = "XML error at line " + e.LineNumber.ToString(CultureInfo.InvariantCulture);
            return null;
        }

        if (root.Name.LocalName != RootName)
        {
            problem = "another root element";
            return null;
        }

        var data = new DataGame();
        foreach (var element in root.Elements())
        {
            var field = Array.Find(Fields, f => f.Name == element.Name.LocalName);
            if (field is not null && !field.Read(data, element.Value))
            {
                problem = "the value of " + field.Name + " is not readable";
            }
        }

        return data;
    }

    // XML cannot carry every character; those it cannot are left out rather than failing the save.
    private static string XmlSafe(string value)
    {
        if (value.All(XmlConvert.IsXmlChar))
        {
            return value;
        }

        var safe = new StringBuilder(value.Length);
        for (var i = 0; i < value.Length; i++)
        {
            if (XmlConvert.IsXmlChar(value[i]))
            {
                safe.Append(value[i]);
            }
            else if (i + 1 < value.Length && XmlConvert.IsXmlSurrogatePair(value[i + 1], value[i]))
            {
                safe.Append(value, i, 2);
                i++;
            }
        }

        return safe.ToString();
    }

    private string? Get()
    {
        try
        {
            return store.Get(DATA);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError(e, "The settings could not be read; defaults are used");
            return "";
        }
    }

    private void Set(string key, string text)
    {
        try
        {
            store.Set(key, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError(e, "The settings could not be stored");
        }
    }

    private string ReadSecret()
    {
        try
        {
            return secrets.Read() ?? "";
        }
        catch (Exception e)
        {
            log.LogWarning("The password could not be read from protected storage: {Reason}", e.GetType().Name);
            return "";
        }
    }

    private static Field Text(string name, Func<DataGame, string> get, Action<DataGame, string> set) =>
        new(name, get, (d, v) => { set(d, v); return true; });

    private static Field Flag(string name, Func<DataGame, bool> get, Action<DataGame, bool> set) =>
        new(name, d => get(d) ? "true" : "false", (d, v) =>
        {
            switch (v.Trim())
            {
                case "true" or "1":
                    set(d, true);
                    return true;
                case "false" or "0":
                    set(d, false);
                    return true;
                default:
                    return false;
            }
        });

    private static Field Int(string name, Func<DataGame, int> get, Action<DataGame, int> set) =>
        new(name, d => get(d).ToString(CultureInfo.InvariantCulture), (d, v) =>
        {
            var ok = int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n);
            if (ok)
            {
                set(d, n);
            }

            return ok;
        });

    private static Field Long(string name, Func<DataGame, long> get, Action<DataGame, long> set) =>
        new(name, d => get(d).ToString(CultureInfo.InvariantCulture), (d, v) =>
        {
            var ok = long.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n);
            if (ok)
            {
                set(d, n);
            }

            return ok;
        });

    private sealed record Field(string Name, Func<DataGame, string> Write, Func<DataGame, string, bool> Read);
}
