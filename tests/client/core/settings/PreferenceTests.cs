/*
 * Checks how Preference loads and saves the player's settings: an XML record in a key-value store,
 * with the password held apart in protected storage. Load builds a new Preference over the same
 * two in-memory stores, so calling it again acts as a restart that sees only what was saved. The
 * tests cover first start, round trips, the move of a clear password out of older records, account
 * changes that wait for the server, and damaged input or failing storage. Throughout, they look at
 * the raw record and the log to see where the password ends up.
 */
using Microsoft.Extensions.Logging;
using Tessaro.Core.Settings;
using Tessaro.Platform.Storage;
using Tessaro.Tests.Support;

namespace Tessaro.Client.Tests.Core.Settings;

/// <summary>
/// xUnit creates a new instance for each test, so the stores and the log start empty every time.
/// </summary>
public sealed class PreferenceTests
{
    private const string Key = "TessaroPokers";

    private readonly InMemoryKeyValueStore store = new();
    /// <summary>
    /// IsPersistent decides whether a clear password may leave the record: it is moved only into
    /// storage that outlasts the run.
    /// </summary>
    private readonly InMemoryProtectedStorage secrets = new() { IsPersistent = true };
    private readonly RecordingLogger log = new();

    [Fact]
    public void The_first_start_stores_the_defaults()
    {
        // Loading from an empty store also writes the defaults at once, without a SaveData call,
        // which is why the record can be compared below.
        var data = Load().DataGame;

        Assert.Equal((-1, 9, 5, 1, true, ""), (data.TypeLogin, data.MaxPlayer, data.SitNGo_MaxPlayer, data.Language, data.IsSound, data.PassWord));
        Assert.Equal(
            "<DataGame><UserName /><PassWord /><IsMusic>true</IsMusic><IsSound>true</IsSound>"
            + "<Language>1</Language><ChatBubbles>true</ChatBubbles><TypeLogin>-1</TypeLogin><AutoReBuy>true</AutoReBuy>"
            + "<BuyinAtMax>true</BuyinAtMax><SlowTable>true</SlowTable><MaxPlayer>9</MaxPlayer><SitNGo_MaxPlayer>5</SitNGo_MaxPlayer>"
            + "<SitNGo_LastBuyIn>0</SitNGo_LastBuyIn><Rate5>false</Rate5></DataGame>",
            Compact(store.Get(Key)!));
    }

    [Fact]
    public void Every_field_survives_a_round_trip_and_the_password_stays_out_of_the_record()
    {
        var preference = Load();
        var data = preference.DataGame;
        // The line break and the trailing spaces are the hard part. An XML reader turns a raw CR
        // LF into LF, so the name comes back equal only if the carriage return is written as a
        // character reference and nothing is trimmed.
        data.UserName = "Zoë <&> \"x\"\r\n  ";
        data.PassWord = "s3cret<&>";
        data.TypeLogin = 2;
        (data.IsMusic, data.IsSound, data.ChatBubbles, data.AutoReBuy, data.BuyinAtMax, data.SlowTable, data.Rate5) = (false, false, false, false, false, false, true);
        (data.Language, data.MaxPlayer, data.SitNGo_MaxPlayer, data.SitNGo_LastBuyIn) = (7, 5, 9, long.MaxValue);
        preference.SaveData();

        Assert.DoesNotContain("s3cret", store.Get(Key), StringComparison.Ordinal);
        Assert.Equal("s3cret<&>", secrets.Read());

        // Read through a second Preference, so the values come from the stores and not from the
        // object just changed; the password comes back from protected storage.
        var again = Load().DataGame;
        Assert.Equal(
            (data.UserName, data.PassWord, data.TypeLogin, data.IsMusic, data.IsSound, data.ChatBubbles, data.AutoReBuy, data.BuyinAtMax, data.SlowTable, data.Rate5),
            (again.UserName, again.PassWord, again.TypeLogin, again.IsMusic, again.IsSound, again.ChatBubbles, again.AutoReBuy, again.BuyinAtMax, again.SlowTable, again.Rate5));
        Assert.Equal((7, 5, 9, long.MaxValue), (again.Language, again.MaxPlayer, again.SitNGo_MaxPlayer, again.SitNGo_LastBuyIn));
    }

    [Fact]
    public void An_empty_password_removes_the_protected_entry()
    {
        // This first load stores a default record. The next one then finds a record with an empty
        // PassWord and fills it from protected storage, which gives "old".
        Load();
        secrets.Write("old");
        var preference = Load();
        Assert.Equal("old", preference.DataGame.PassWord);

        preference.DataGame.PassWord = "";
        preference.SaveData();
        Assert.Null(secrets.Read());
    }

    [Fact]
    public void An_older_record_with_the_password_has_it_moved_to_protected_storage()
    {
        // Elements missing here take their defaults, the unknown one is skipped, and the utf-16
        // declaration does no harm because the record is read from a string.
        store.Set(Key, """
            <?xml version="1.0" encoding="utf-16"?>
            <DataGame xmlns:xsd="http://www.w3.org/2001/XMLSchema" xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance">
              <UserName>carol</UserName>
              <PassWord>hunter2</PassWord>
              <TypeLogin>2</TypeLogin>
              <MaxPlayer>5</MaxPlayer>
              <Unknown>ignored</Unknown>
            </DataGame>
            """);

        var data = Load().DataGame;

        Assert.Equal(("carol", "hunter2", 2, 5), (data.UserName, data.PassWord, data.TypeLogin, data.MaxPlayer));
        Assert.Equal((false, 0L), (data.Rate5, data.SitNGo_LastBuyIn));
        Assert.Equal("hunter2", secrets.Read());
        // Loading alone rewrites the record: the password is gone from it while the user name
        // stays, although nothing called SaveData.
        Assert.Contains("<PassWord />", Compact(store.Get(Key)!), StringComparison.Ordinal);
        Assert.Contains("<UserName>carol</UserName>", Compact(store.Get(Key)!), StringComparison.Ordinal);
        Assert.DoesNotContain("hunter2", store.Get(Key), StringComparison.Ordinal);
        Assert.DoesNotContain("hunter2", log.AllText, StringComparison.Ordinal);
    }

    [Fact]
    public void An_older_record_keeps_its_clear_password_until_protected_storage_outlasting_the_run_has_it()
    {
        store.Set(Key, "<DataGame><UserName>carol</UserName><PassWord>hunter2</PassWord><TypeLogin>2</TypeLogin></DataGame>");

        // A run whose keyring was late, or missing: the password serves this run and stays in the record.
        var late = new Preference(store, new InMemoryProtectedStorage(), log);
        // With storage that does not persist, saving must leave the clear password in the record,
        // or it would be lost when the run ends.
        late.LoadData();
        late.SaveData();
        Assert.Equal("hunter2", late.DataGame.PassWord);
        Assert.Contains("<PassWord>hunter2</PassWord>", store.Get(Key), StringComparison.Ordinal);

        // A password changed meanwhile is never written in the clear.
        late.DataGame.PassWord = "newer";
        late.SaveData();
        // After the change neither password is in the record: the old one is no longer valid and
        // the new one may not be written there, so the new one lasts for this run only.
        Assert.DoesNotContain("newer", store.Get(Key), StringComparison.Ordinal);
        Assert.DoesNotContain("hunter2", store.Get(Key), StringComparison.Ordinal);

        // The save above removed the clear password, so the older record is put back before a run
        // with persistent storage takes the password over.
        store.Set(Key, "<DataGame><UserName>carol</UserName><PassWord>hunter2</PassWord><TypeLogin>2</TypeLogin></DataGame>");
        var data = Load().DataGame;
        Assert.Equal("hunter2", data.PassWord);
        Assert.Equal("hunter2", secrets.Read());
        Assert.DoesNotContain("hunter2", store.Get(Key), StringComparison.Ordinal);
    }

    [Fact]
    public void An_offered_account_or_password_is_stored_only_once_the_server_accepts_it()
    {
        var preference = Load();
        var data = preference.DataGame;
        (data.UserName, data.PassWord, data.TypeLogin) = ("old@example.com", "old", DataGame.LOGIN_GUEST);

        // An offer is held aside and leaves DataGame alone. Refusing drops it, so the accept that
        // follows has nothing to apply and the old account stays.
        preference.OfferAccount("new@example.com", "typo");
        preference.RefuseAccount();
        preference.AcceptAccount();
        Assert.Equal(("old@example.com", "old", DataGame.LOGIN_GUEST), (data.UserName, data.PassWord, data.TypeLogin));

        preference.OfferAccount("new@example.com", "right");
        // Accepting writes into the same DataGame object, so the reference taken earlier sees the
        // new values. It also sets TypeLogin to LOGIN_ACCOUNT and saves both the record and the
        // password.
        preference.AcceptAccount();
        Assert.Equal(("new@example.com", "right", DataGame.LOGIN_ACCOUNT), (data.UserName, data.PassWord, data.TypeLogin));
        Assert.Equal("right", secrets.Read());
        Assert.Contains("new@example.com", store.Get(Key), StringComparison.Ordinal);

        preference.OfferPassword("refused");
        Assert.Equal("right", data.PassWord);
        // A later offer replaces an earlier one that was never answered, so the accept takes
        // "changed" and not "refused".
        preference.OfferPassword("changed");
        preference.AcceptPassword();
        Assert.Equal(("changed", "changed"), (data.PassWord, secrets.Read()));
    }

    /// <summary>
    /// The rows are an unclosed root, plain text, a wrong root name, and two records with a
    /// DOCTYPE. A DOCTYPE makes a record count as damaged whether its entity is internal or points
    /// to a file, so no entity text reaches the user name.
    /// </summary>
    [Theory]
    [InlineData("<DataGame><UserName>a</UserName>")]
    [InlineData("not xml at all")]
    [InlineData("<Other><UserName>a</UserName></Other>")]
    [InlineData("""<!DOCTYPE DataGame [<!ENTITY e "x">]><DataGame><UserName>&e;</UserName></DataGame>""")]
    [InlineData("""<!DOCTYPE DataGame [<!ENTITY e SYSTEM "file:///etc/hostname">]><DataGame><UserName>&e;</UserName></DataGame>""")]
    public void A_damaged_record_is_logged_and_gives_the_defaults(string stored)
    {
        store.Set(Key, stored);
        secrets.Write("pw");

        var data = Load().DataGame;

        Assert.Equal(("", -1, 9), (data.UserName, data.TypeLogin, data.MaxPlayer));
        Assert.True(log.Any(LogLevel.Warning));
        // Unlike a first start, the defaults are not written back: the damaged record stays
        // exactly as it was found.
        Assert.Equal(stored, store.Get(Key));
    }

    [Fact]
    public void A_field_with_an_unreadable_value_keeps_its_default_and_the_rest_loads()
    {
        // Rate5 stands after the two unreadable fields and differs from its default of false, so
        // its true shows that loading went on past them.
        store.Set(Key, "<DataGame><UserName>dave</UserName><MaxPlayer>nine</MaxPlayer><IsSound>maybe</IsSound><Rate5>true</Rate5></DataGame>");

        var data = Load().DataGame;

        Assert.Equal(("dave", 9, true, true), (data.UserName, data.MaxPlayer, data.IsSound, data.Rate5));
        Assert.True(log.Any(LogLevel.Warning));
    }

    [Fact]
    public void Characters_that_XML_cannot_carry_are_left_out_rather_than_failing_the_save()
    {
        var preference = Load();
        // U+0001 is not allowed in XML 1.0 and must be dropped. The last two chars are one
        // surrogate pair for a single valid character, so a filter that judged each char alone
        // would wrongly drop both.
        preference.DataGame.UserName = "a\u0001b\uD83C\uDCA1";
        preference.SaveData();

        Assert.Equal("ab\uD83C\uDCA1", Load().DataGame.UserName);
    }

    [Fact]
    public void Failing_protected_storage_still_saves_the_record_and_keeps_the_password_for_this_run()
    {
        var preference = new Preference(store, new BrokenSecrets(), log);
        preference.LoadData();
        preference.DataGame.UserName = "erin";
        preference.DataGame.PassWord = "topsecret";
        preference.SaveData();

        Assert.Contains("erin", store.Get(Key), StringComparison.Ordinal);
        Assert.DoesNotContain("topsecret", store.Get(Key), StringComparison.Ordinal);
        Assert.Equal("topsecret", preference.DataGame.PassWord);
        Assert.True(log.Any(LogLevel.Warning));
        // BrokenSecrets puts the password into its exception messages, so logging the exception as
        // it is would fail here.
        Assert.DoesNotContain("topsecret", log.AllText, StringComparison.Ordinal);
    }

    private Preference Load()
    {
        var preference = new Preference(store, secrets, log);
        preference.LoadData();
        return preference;
    }

    /// <summary>
    /// Trims each line and joins them, so a record can be compared without its indentation and line
    /// endings.
    /// </summary>
    private static string Compact(string xml) =>
        string.Concat(xml.Split('\n').Select(line => line.Trim()));

    private sealed class BrokenSecrets : IProtectedStorage
    {
        public string? Read() => throw new InvalidOperationException("topsecret is not readable");

        public void Write(string secret) => throw new InvalidOperationException(secret + " is not writable");

        public void Clear() => throw new InvalidOperationException("no storage");

        public bool IsPersistent => true;
    }
}
